using System.Numerics;
using Engine;
using Engine.Storage;
using Engine.Timing;

/// <summary>
/// Play through the real game allocates nothing a step: the busiest shipped board, a refused tap, then its winning line
/// tapped where a player aims as soon as the board is still, from the open board through the win panel's offer. The first play of a
/// process makes what is made once (shared texts and keys, the thread's spare routines and tweens, compiled code);
/// the same play in a fresh game after it must allocate nothing in any of its steps.
/// </summary>
public class PlayAllocationTests
{
    const int BusiestLevel = 45;

    sealed record Play(int OpenAt, (int Step, Vector2 Point)[] Taps, int Steps);

    [Fact]
    public void A_whole_level_played_again_allocates_nothing_in_its_steps()
    {
        var play = Record();
        Replay(play);

        var bytes = Replay(play);

        var allocating = bytes.Select((b, step) => (step, b)).Where(s => s.b != 0).ToList();
        Assert.True(allocating.Count == 0, $"{allocating.Count} of {play.Steps} steps allocated (step: bytes): {string.Join(", ", allocating.Take(20))}");
    }

    // The steps of each tap and of the end, counted from the open board, as a player would play the solver's line.
    static Play Record()
    {
        var game = new PlayedGame(BusiestLevel, store: TutorialsSeen());
        int openAt = game.Runtime.Clock.FrameCount;
        var level = (GameLevel)LevelSystem.Instance!.levels[BusiestLevel - 1];
        var taps = new List<(int, Vector2)>();
        // First a tap on a stickman with no way out: the refusal plays its reaction.
        var blocked = game.Board.LoadedStickmans.First(s => !game.Board.HasFreeRoute(s));
        taps.Add((0, game.TapOnce(blocked)));
        foreach (var tap in Solver.Solve(level).SelectMany(s => s.Taps))
        {
            game.RunUntilStill();
            int step = game.Runtime.Clock.FrameCount - openAt;
            taps.Add((step, game.TapOnce(game.At(tap.Row, tap.Column))));
        }
        game.RunUntil(Offered, "the won level's win panel offered nothing");
        var play = new Play(openAt, [.. taps], game.Runtime.Clock.FrameCount - openAt);
        Close(game.Runtime);
        return play;
    }

    // The bytes each step of the play allocated, in a fresh game.
    static long[] Replay(Play play)
    {
        var game = ColorCommuteGame.Start(
            new RuntimeOptions { ContentFolder = Shipped.Content, Store = TutorialsSeen() }, new GameOptions { StartLevel = BusiestLevel });
        var host = new HeadlessHost(game);
        host.RunFrames(play.OpenAt);
        var bytes = new long[play.Steps];
        int next = 0;
        for (int step = 0; step < play.Steps; step++)
        {
            while (next < play.Taps.Length && play.Taps[next].Step == step) game.Input.QueueTap(play.Taps[next++].Point);
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(1);
            bytes[step] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(Offered(), "the replayed taps did not play the recorded game");
        Close(game);
        return bytes;
    }

    // A player at this level has seen the first-use tutorials long ago, which would make moves of their own.
    static MemoryKeyValueStore TutorialsSeen()
    {
        var store = new MemoryKeyValueStore();
        foreach (var key in new[] { "TapTutorial", "UndoTutorial", "MagnetTutorial" }) store.SetInt(key, 1);
        return store;
    }

    static bool Offered() =>
        UIManager.Instance?.GetPanel(PanelType.Win) is WinPanel { SceneObject.ActiveSelf: true } win && (win.nextButton.ActiveSelf || win.openButton.ActiveSelf);

    // Ends a game as the next scene would: what it still runs goes back to the thread's spares.
    static void Close(Runtime game)
    {
        foreach (var scene in game.Scenes.LoadedScenes.ToList()) game.Scenes.UnloadScene(scene.Name);
        game.Step(FixedStep.StepSeconds);
    }
}
