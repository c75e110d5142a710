/*
 * Compares the outline width on each stickman's renderer with what the current board calls for.
 * Each test changes the board, runs 0.4 s so that the width can reach its final value, and then
 * reads it. Two tests use the small PlayFixture board, where the widths are 0 and 1; the sub-level
 * test plays a whole PlayedGame and takes the widths from its settings.
 */
using System.Numerics;
using Engine.Rendering;

/// <summary>Outlines follow the board after every change: an undo, a stickman seated, a new sub-level; never on one that has left.</summary>
public sealed class OutlineRefreshTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of this class for each test, so these levels belong
    /// to one test and are disposed after it.
    /// </summary>
    readonly PlayedLevels levels = new();

    public void Dispose() => levels.Dispose();

    static float Outline(StickmanSlot s) => s.MeshRenderer.GetFloat(ShaderProperty.OutlineWidth);

    [Fact]
    public void An_undo_gives_the_outlines_back_as_the_board_now_stands()
    {
        var f = PlayFixture.Build(["B", "R"]);
        var (blue, red) = (f.At(1, 1), f.At(2, 1));
        blue.OnClick(false);
        f.RunUntil(() => !blue.Walking);
        f.Host.RunSeconds(0.4f);
        // Blue has left the exit row, which opens the way for red below it: blue 0, red 1. The
        // undo must swap the two.
        Assert.Equal((0f, 1f), (Outline(blue), Outline(red)));

        f.Controller.Undo();
        f.Host.RunSeconds(0.4f);

        Assert.Equal((1f, 0f), (Outline(blue), Outline(red)));
    }

    [Fact]
    public void Stickmen_in_the_tray_or_a_car_never_show_an_outline()
    {
        var f = PlayFixture.Build(["RB", "R."]);
        // The car takes red only, so the red stickman is seated while the blue one waits in the
        // tray. The third, still on the board, now has a free way out and is the one to be
        // outlined.
        f.PlaceCar(0, StickmanColor.Red, 2, new Vector3(4f, 33f, 0f));
        var (seated, waiting, last) = (f.At(1, 1), f.At(1, 2), f.At(2, 1));
        seated.OnClick(false);
        waiting.OnClick(false);
        f.RunUntil(() => !seated.Walking && !waiting.Walking);
        f.Controller.ResetOutlines();
        f.Host.RunSeconds(0.4f);

        Assert.Equal((0f, 0f, 1f), (Outline(seated), Outline(waiting), Outline(last)));
    }

    [Fact]
    public void A_new_sub_level_starts_with_outlines_of_its_own_board()
    {
        var game = new PlayedGame(PlayedLevels.TwoSubLevels, levels.Content);
        game.Tap(game.At(1, 4));
        game.Tap(game.At(1, 6));
        // Waits for stillness as well as for the new index, so that nothing is moving when the
        // widths are read.
        game.RunUntil(() => BoardController.CurrentSubLevelIndex == 1 && game.Still, "the second sub-level never opened");
        game.Host.RunSeconds(0.4f);

        var available = AnimationSettings.Instance!.availableOutline;
        // In the new board (1, 4) is in the exit row and can leave, while (2, 4) stands behind it.
        Assert.Equal(available, Outline(game.At(1, 4)), 1e-4f);
        Assert.Equal(AnimationSettings.Instance!.defaultOutline, Outline(game.At(2, 4)), 1e-4f);
    }
}
