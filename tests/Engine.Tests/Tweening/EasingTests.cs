/*
 * Checks the easing functions by the properties they share and by a few known values. The lists of
 * eases come from the enum and its member names, so a new member joins the general tests by
 * itself, provided it keeps to the In, Out and InOut naming.
 */
using Engine.Mathematics;

namespace Engine.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory, MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_exactly_at_1(Ease ease)
    {
        // The ends are compared without tolerance: an exponential ease computed plainly as 2^(10t
        // - 10) would give about 0.001 at 0 and fail.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // No jump at the ends (the circle eases are steep there, hence the margin).
        Assert.InRange(Easing.Evaluate(ease, 1e-4f), -0.02f, 0.02f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-4f), 0.98f, 1.02f);
    }

    public static TheoryData<Ease> InOutEases => new(Enum.GetValues<Ease>().Where(e => e.ToString().StartsWith("InOut")));

    [Theory, MemberData(nameof(InOutEases))]
    public void InOut_eases_pass_the_middle_and_mirror_about_it(Ease ease)
    {
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 4);
        foreach (var t in new[] { 0.1f, 0.3f, 0.45f })
            Assert.Equal(1f - Easing.Evaluate(ease, t), Easing.Evaluate(ease, 1f - t), 4);
    }

    public static TheoryData<Ease, Ease> InOutPairs
    {
        get
        {
            var data = new TheoryData<Ease, Ease>();
            // InQuad is paired with OutQuad by swapping the prefix. InOut names also start with
            // In, so they are excluded; an In ease with no Out partner makes Enum.Parse throw.
            foreach (var e in Enum.GetValues<Ease>())
                if (e.ToString() is var n && n.StartsWith("In") && !n.StartsWith("InOut"))
                    data.Add(e, Enum.Parse<Ease>("Out" + n[2..]));
            return data;
        }
    }

    [Theory, MemberData(nameof(InOutPairs))]
    public void Out_is_In_played_backwards(Ease inEase, Ease outEase)
    {
        for (float t = 0.05f; t < 1f; t += 0.1f)
            Assert.Equal(1f - Easing.Evaluate(inEase, 1f - t), Easing.Evaluate(outEase, t), 4);
    }

    /// <summary>
    /// Values worked out from the usual formulas: InSine is 1 - cos(45°) = 0.29289, InExpo is 2^-5
    /// = 0.03125, and InCirc is 1 - √0.75 = 0.13397.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void Springy_outs_overshoot_the_end(Ease ease)
    {
        // The peak lies somewhere inside the range, so it is searched for in steps of 0.01.
        float max = 0f;
        for (float t = 0f; t <= 1f; t += 0.01f) max = MathF.Max(max, Easing.Evaluate(ease, t));
        Assert.True(max > 1.05f, $"{ease} peaks at {max}");
    }
}
