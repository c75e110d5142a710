using System.Text.Json;
using Engine;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;
/// <summary>A clock for the calendar that says what the test tells it.</summary>
sealed class SetClock(DateTime local) : TimeProvider
{
    public DateTime Local = local;
    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Local, DateTimeKind.Unspecified), TimeSpan.Zero);
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}

/// <summary>
/// A copy of the shipped settings with six one-tap levels (a red stickman in the exit row, one red car), played
/// through the real game from a store the test fills, on a clock the test sets.
/// </summary>
public sealed class MenuLevels : IDisposable
{
    public const int Count = 6;
    public string Content { get; } = Directory.CreateTempSubdirectory("cc-menu-").FullName;

    public MenuLevels()
    {
        Shipped.CopySettings(Content);
        var levels = Directory.CreateDirectory(Path.Combine(Content, "levels")).FullName;
        var names = Enumerable.Range(1, Count).Select(i => $"one{i}.json").ToArray();
        File.WriteAllText(Path.Combine(levels, "levels.json"), JsonSerializer.Serialize(new { levels = names, restartLevelIndex = 0 }));
        for (int i = 0; i < Count; i++)
        {
            var theme = $"Theme{Math.Min(i, 4) + 1}";
            File.WriteAllText(Path.Combine(levels, names[i]),
                $$"""{ "carSkin": {{i % 3}}, "subLevels": [ { "theme": "{{theme}}", "traySlotCount": 3, "cars": ["R1"], "board": ["...R....."] } ] }""");
        }
    }

    public void Dispose() => Directory.Delete(Content, recursive: true);
}

sealed class MenuGame
{
    public readonly MemoryKeyValueStore Store = new();
    public readonly SetClock Clock;
    public readonly Runtime Runtime;
    public readonly HeadlessHost Host;

    public MenuGame(string content, DateTime? today = null, bool? mainMenu = null, Action<MemoryKeyValueStore>? before = null, bool simulateAds = false)
    {
        Clock = new SetClock(today ?? new DateTime(2026, 3, 12, 9, 0, 0));
        before?.Invoke(Store);
        Runtime = ColorCommuteGame.Start(
            new RuntimeOptions { ContentFolder = content, Store = Store, WallClock = Clock },
            new GameOptions { StartFromMainMenu = mainMenu, SimulateRewardedAds = simulateAds });
        Host = new HeadlessHost(Runtime);
        RunUntil(() => UIManager.Instance != null && UIManager.Instance.allPanels.Any(p => p.SceneObject.ActiveSelf), "no panel ever showed");
        Host.RunFrames(2);
    }

    public UIManager Panels => UIManager.Instance!;
    public T Panel<T>() where T : PanelBase => (T)Panels.allPanels.Single(p => p is T);
    public bool Shown(PanelType type) => Panels.GetPanel(type)!.SceneObject.ActiveInHierarchy;
    public PanelType[] Visible() => Panels.allPanels.Where(p => p.SceneObject.ActiveSelf).Select(p => p.Type).ToArray();
    public int Coins => Currency.Instance!.CurrentCurrency;

    /// <summary>Clicks the middle of <paramref name="button"/> on the screen and runs the frame that takes the click.</summary>
    public void Press(UIButton button)
    {
        Assert.True(button.SceneObject.ActiveInHierarchy, $"the button '{button.SceneObject.Name}' is not shown");
        Runtime.Input.QueueTap(button.UIRect.GetScreenRect().Center);
        Host.RunFrames(1);
    }

    public void Press(PanelType type, string name) =>
        Press(Panels.GetPanel(type)!.GetComponentsInChildren<UIButton>(includeInactive: true).First(b => b.SceneObject.Name == name));

    /// <summary>Taps the level's one stickman once play is open and runs until its win panel offers next or open.</summary>
    public WinPanel WinOneTapLevel()
    {
        RunUntil(() => BoardController.Instance is { CanPlay: true }, "play never opened");
        var stickman = (StickmanSlot)BoardController.Instance!.NodeAtCell(1, 4)!.attachedSlot!;
        stickman.OnClick(false);
        RunUntil(() => Shown(PanelType.Win), "the level was never won");
        var win = Panel<WinPanel>();
        RunUntil(() => win.nextButton.ActiveSelf || win.openButton.ActiveSelf, "the win panel offered nothing");
        return win;
    }

    /// <summary>Plays the level tool's winning line of the level being played and runs until its win panel offers next or open.</summary>
    public WinPanel WinWithSolution()
    {
        var board = BoardController.Instance!;
        var solutions = Game.Levels.Design.Solver.Solve(board.LoadedLevel!);
        foreach (var solution in solutions)
        {
            Assert.True(solution.Winnable, solution.Problem);
            foreach (var tap in solution.Taps)
            {
                RunUntil(() => PlayedGame.IsStill(BoardController.Instance), "the board never came to rest");
                ((StickmanSlot)BoardController.Instance!.NodeAtCell(tap.Row, tap.Column)!.attachedSlot!).OnClick(false);
                Host.RunFrames(1);
            }
        }
        RunUntil(() => Shown(PanelType.Win), "the level was never won");
        var win = Panel<WinPanel>();
        RunUntil(() => win.nextButton.ActiveSelf || win.openButton.ActiveSelf, "the win panel offered nothing");
        return win;
    }

    public void RunUntil(Func<bool> done, string never) => Assert.True(Host.RunUntil(done, maxFrames: 60 * 30) >= 0, never);
}
