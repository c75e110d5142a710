using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>How tweens end: the last value their update sees, a kill in the middle of an endless yoyo, no duration at all.</summary>
public class TweenEdgeTests
{
    const float Step = 0.25f;
    readonly Runtime runtime = new();

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) runtime.Step(Step);
    }

    // 400 frames are 100 whole cycles: the next two frames are half of a way out, the next six half of a way back.
    [Theory]
    [InlineData(2, 4f)]
    [InlineData(6, 0f)]
    public void Completing_an_endless_yoyo_ends_where_the_current_way_ends(int frames, float expected)
    {
        float value = 0f;
        var tween = Tween.To(() => value, v => value = v, 4f, 1f).SetLoops(-1, LoopType.Yoyo);
        Frames(400 + frames);

        tween.Kill(complete: true);

        Assert.Equal(expected, value);
    }

    [Fact]
    public void A_zero_duration_tween_lands_on_its_end_in_its_first_frame_and_completes_once()
    {
        var obj = new SceneObject("mover");
        int completed = 0;
        obj.MoveTo(new Vector3(1, 2, 3), 0f).OnComplete(() => completed++);
        float value = 5f;
        Tween.To(() => value, v => value = v, 7f, 0f).SetLoops(3, LoopType.Yoyo);

        Frames(2);

        Assert.Equal(new Vector3(1, 2, 3), obj.Position);
        Assert.Equal(7f, value);
        Assert.Equal(1, completed);
        Assert.Equal(0, runtime.Tweens.Count);
    }
}
