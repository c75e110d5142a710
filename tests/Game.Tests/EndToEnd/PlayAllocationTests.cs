using System.Numerics;
using Engine;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// Play through the real game allocates nothing a step: the busiest shipped board, a refused tap and an extra place, then
/// its winning line tapped where a player aims as soon as the board is still, its first move into the tray undone and
/// made again, from the open board through the win panel's offer. The first play of a process makes what is made once
/// (shared texts and keys, the thread's spare routines and tweens, compiled code); the same play in a fresh game after
/// it must allocate nothing in any of its steps.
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

    // The step and screen point of each tap and press, and the step of the end, counted from the open board.
    static Play Record()
    {
        var game = new PlayedGame(BusiestLevel, store: Player());
        int openAt = game.Runtime.Clock.FrameCount;
        int Now() => game.Runtime.Clock.FrameCount - openAt;
        var taps = new List<(int, Vector2)>();
        void Tap(StickmanSlot stickman) => taps.Add((Now(), game.TapOnce(stickman)));
        void Press(UIButton button)
        {
            game.RunUntilStill();
            taps.Add((Now(), game.Press(button)));
            game.RunUntilStill();
        }
        var panel = (InGamePanel)UIManager.Instance!.GetPanel(PanelType.InGame)!;
        var board = game.Board;

        // A tap on a stickman with no way out is refused; the extra place opens the tray's locked place.
        Tap(board.LoadedStickmans.First(s => !board.HasFreeRoute(s)));
        int open = board.LoadedTray.traySlots.Count(p => p.IsUnlocked);
        Press(panel.SlotButton.GetComponent<UIButton>()!);
        Assert.Equal(open + 1, board.LoadedTray.traySlots.Count(p => p.IsUnlocked));
        bool undone = false;
        foreach (var tap in Solver.Solve((GameLevel)LevelSystem.Instance!.levels[BusiestLevel - 1]).SelectMany(s => s.Taps))
        {
            game.RunUntilStill();
            Tap(game.At(tap.Row, tap.Column));
            if (undone) continue;
            game.RunUntilStill();
            if (board.UndoData == null) continue;
            // The line's first move into the tray is taken back and made again.
            Press(panel.UndoButton.GetComponent<UIButton>()!);
            Tap(game.At(tap.Row, tap.Column));
            undone = true;
        }
        Assert.True(undone, "no move of the winning line could be undone");
        game.RunUntil(Offered, "the won level's win panel offered nothing");
        var play = new Play(openAt, [.. taps], game.Runtime.Clock.FrameCount - openAt);
        PlayedGame.Close(game.Runtime);
        return play;
    }

    // The bytes each step of the play allocated, in a fresh game.
    static long[] Replay(Play play)
    {
        var game = ColorCommuteGame.Start(
            new RuntimeOptions { ContentFolder = Shipped.Content, Store = Player() }, new GameOptions { StartLevel = BusiestLevel });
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
        PlayedGame.Close(game);
        return bytes;
    }

    // A player at this level has seen the first-use tutorials long ago (they would make moves of their own) and has
    // the coins for a power-up or two.
    static MemoryKeyValueStore Player()
    {
        var store = new MemoryKeyValueStore();
        foreach (var key in new[] { "TapTutorial", "UndoTutorial", "MagnetTutorial" }) store.SetInt(key, 1);
        store.SetInt(Currency.currencyKey, 1000);
        return store;
    }

    static bool Offered() =>
        UIManager.Instance?.GetPanel(PanelType.Win) is WinPanel { SceneObject.ActiveSelf: true } win && (win.nextButton.ActiveSelf || win.openButton.ActiveSelf);
}
