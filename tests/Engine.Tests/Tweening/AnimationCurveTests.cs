/*
 * Checks AnimationCurve by evaluating small curves at times whose results can be worked out by
 * hand. The cases cover clamping outside the keys, the Hermite blend between two keys, key order,
 * curves with one key or none, and a JSON round trip. Keyframe takes time, value, in-tangent and
 * out-tangent; the two-argument form gives flat tangents.
 */
using System.Text.Json;
using Engine.Mathematics;

namespace Engine.Tests.Tweening;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(1f, 2f)]
    [InlineData(-3f, 0f)]
    [InlineData(5f, 2f)]
    public void A_linear_curve_is_a_straight_line_clamped_outside_its_keys(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 2f).Evaluate(time), 5);

    /// <summary>
    /// Flat tangents reduce the blend to 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void Two_flat_keys_make_a_smooth_step(float time, float expected) =>
        Assert.Equal(expected, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f)).Evaluate(time), 5);

    [Fact]
    public void Tangents_shape_the_segment_between_keys()
    {
        // Leaving 0 with slope 4: the Hermite blend at a quarter is 0.140625 × 4 + 0.15625 × 1.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(1f, 1f, 0f, 0f));
        Assert.Equal(0.71875f, curve.Evaluate(0.25f), 5);
    }

    [Fact]
    public void Keys_are_kept_in_time_order_and_each_segment_uses_its_own_pair()
    {
        // Keys are passed out of order on purpose. The curve mirrors around 0.5, so a segment that
        // used the wrong pair of keys or tangents would break the equality of 0.25 and 0.75.
        var curve = new AnimationCurve(
            new Keyframe(1f, 0f, -2f, -2f),
            new Keyframe(0f, 0f, 2f, 2f),
            new Keyframe(0.5f, 1f));
        Assert.Equal([0f, 0.5f, 1f], curve.Keys.Select(k => k.Time));
        Assert.Equal(1f, curve.Evaluate(0.5f), 5);
        Assert.Equal(curve.Evaluate(0.25f), curve.Evaluate(0.75f), 5);
        Assert.InRange(curve.Evaluate(0.25f), 0.5f, 1f);
    }

    [Fact]
    public void A_single_key_is_a_constant_and_no_key_is_zero()
    {
        // Times before and after the only key give the same value.
        Assert.Equal(3f, new AnimationCurve(new Keyframe(0.5f, 3f)).Evaluate(0f));
        Assert.Equal(3f, new AnimationCurve(new Keyframe(0.5f, 3f)).Evaluate(9f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
    }

    [Fact]
    public void A_curve_reads_from_json_with_the_default_options()
    {
        // The later key comes first, so the value at 0.25 is right only if reading from JSON also
        // sorts the keys.
        const string json = """
            {"Keys":[{"Time":1,"Value":1,"InTangent":0,"OutTangent":0},{"Time":0,"Value":0,"InTangent":0,"OutTangent":0}]}
            """;
        var curve = JsonSerializer.Deserialize<AnimationCurve>(json)!;
        Assert.Equal(2, curve.Keys.Length);
        Assert.Equal(0.15625f, curve.Evaluate(0.25f), 5);

        var again = JsonSerializer.Deserialize<AnimationCurve>(JsonSerializer.Serialize(curve))!;
        Assert.Equal(curve.Keys, again.Keys);
    }
}
