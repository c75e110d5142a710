/*
 * Plays a confetti burst frame by frame on a headless host, checking that the pieces rise and
 * spread, then vanish while the burst object itself stays active.
 */
using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.Timing;

public class ConfettiBurstTests
{
    [Fact]
    public void A_shown_burst_throws_its_pieces_up_and_out_then_hides_them_and_can_burst_again()
    {
        var runtime = new Runtime();
        var host = new HeadlessHost(runtime);
        var burst = ConfettiBurst.Build(new SceneObject("rig"), new Vector3(1, 2, -3));
        var pieces = burst.SceneObject.Children;
        Assert.Equal(ConfettiBurst.PieceCount, pieces.Count);
        Assert.False(burst.SceneObject.ActiveSelf);

        // The second round shows that switching the burst off and on restarts it, including pieces
        // hidden at the end of the first.
        for (int round = 0; round < 2; round++)
        {
            burst.SceneObject.SetActive(true);
            host.RunFrames(20);
            // A third of a second in: above their start (height is −z) and spread out around it.
            Assert.All(pieces, p => Assert.True(p.LocalPosition.Z < -0.3f, $"{p.LocalPosition}"));
            Assert.True(pieces.Select(p => new Vector2(p.LocalPosition.X, p.LocalPosition.Y).Length()).Average() > 0.3f);
            // The 20 frames already run make up for the fraction the cast drops, so this ends past
            // the lifetime.
            host.RunFrames((int)(ConfettiBurst.Lifetime * 60));
            Assert.All(pieces, p => Assert.False(p.ActiveSelf));
            Assert.True(burst.SceneObject.ActiveSelf);
            burst.SceneObject.SetActive(false);
        }
    }
}
