using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;
using Engine.Resources;

/// <summary>
/// The busiest moment of play, in the real game on a copy of the shipped settings: a full 9 × 12 board, the filled front
/// car driving off while the three behind move up and a fifth drives in, and ten stickmen walking to the next car and
/// the tray. Every iteration rebuilds that moment and runs one frame of it; a 60 Hz frame has 16.7 ms.
/// The target is under 0.5 ms and no allocation in a frame without a tap.
/// The present's flight is measured the same way: the burst's coins come from the pools made with the scene, so a
/// frame of coins flying into the counter allocates nothing.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 5, iterationCount: 40, invocationCount: 1)]
public class PlayFrameBenchmark
{
    const float Frame = 1f / 60f;
    const int Walkers = 10;

    // The top row holds the one red stickman for the one-seat front car; the blue ones below walk when it leaves.
    static readonly string[] board =
    [
        "RBBBBBBBB",
        "BGYOPGYOP",
        "GYOPGYOPG",
        "YOPGYOPGY",
        "OPGYOPGYO",
        "PGYOPGYOP",
        "GYOPGYOPG",
        "YOPGYOPGY",
        "OPGYOPGYO",
        "PGYOPGYOP",
        "GYOPGYOPG",
        "YOPGYOPGY",
    ];

    string content = null!;
    Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        content = Path.Combine(Path.GetTempPath(), $"play-frame-{Environment.ProcessId}");
        CopyFolder(ContentFolder.Find(), content);
        var levels = Path.Combine(content, "levels");
        Directory.Delete(levels, recursive: true);
        Directory.CreateDirectory(levels);
        File.WriteAllText(Path.Combine(levels, "levels.json"), """{ "levels": ["busy.json"], "restartLevelIndex": 0 }""");
        File.WriteAllText(Path.Combine(levels, "busy.json"), System.Text.Json.JsonSerializer.Serialize(new
        {
            carSkin = 0,
            subLevels = new[]
            {
                new { theme = "Theme1", traySlotCount = 5, rewardedSlotCount = 0, cars = new[] { "R1", "B6", "G6", "Y6", "O6", "P6" }, board },
            },
        }));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(content, recursive: true);

    [IterationSetup(Target = nameof(BusiestFrame))]
    public void BusiestMoment()
    {
        runtime = ColorCommuteGame.Start(new RuntimeOptions { ContentFolder = content }, new GameOptions());
        var board = RunUntil(() => BoardController.Instance is { CanPlay: true } b && b.CurrentRail!.allRails.All(r => r.Car is { IsInPosition: true }));
        var first = board.CurrentRail!.GetCurrentCar();
        board.LoadedStickmans.First(s => s.Color == StickmanColor.Red).OnClick(false);
        RunUntil(() => board.CurrentRail!.GetCurrentCar() != first);
        for (int i = 0; i < Walkers; i++)
            board.LoadedStickmans.First(s => !s.IsTray && board.HasFreeRoute(s)).OnClick(false);
        // The taps' own frame (outline tweens start, routines take their first step) is not the one measured.
        runtime.Step(Frame);
        var walking = runtime.Scenes.FindAll<StickmanSlot>().Count(s => s.Walking);
        var rail = board.CurrentRail!;
        var driving = rail.SceneObject.GetComponentsInChildren<Car>().Count(c => !c.IsInPosition && !rail.levelCars.Contains(c));
        if (walking != Walkers || driving != 5) throw new InvalidOperationException($"{walking} stickmen walk and {driving} cars drive.");
    }

    [Benchmark]
    public void BusiestFrame() => runtime.Step(Frame);

    [IterationSetup(Target = nameof(PresentFlightFrame))]
    public void CoinsInFlight()
    {
        runtime = ColorCommuteGame.Start(new RuntimeOptions { ContentFolder = content }, new GameOptions());
        RunUntil(() => BoardController.Instance is { CanPlay: true });
        UIManager.Instance!.ShowPanel(PanelType.Present);
        var present = (PresentPanel)UIManager.Instance.GetPanel(PanelType.Present)!;
        var badge = present.coinText.SceneObject.Parent!;
        // Burst, scatter, then the flight's first frame (its tweens start) are behind; the coins are on their way.
        RunUntil(() => badge.ActiveSelf && present.coins.Count == 0);
        runtime.Step(Frame);
        var flying = present.SceneObject.Children.Count(c => c.Name == "UICoin" && c.ActiveSelf);
        if (flying != present.numberOfObjects) throw new InvalidOperationException($"{flying} coins fly.");
    }

    /// <summary>A frame of the present's coins flying into the counter.</summary>
    [Benchmark]
    public void PresentFlightFrame() => runtime.Step(Frame);

    [IterationSetup(Target = nameof(OutlineRefresh))]
    public void FullBoard()
    {
        runtime = ColorCommuteGame.Start(new RuntimeOptions { ContentFolder = content }, new GameOptions());
        RunUntil(() => BoardController.Instance is { CanPlay: true });
    }

    /// <summary>The outline refresh every accepted tap makes, on the full board.</summary>
    [Benchmark]
    public void OutlineRefresh() => BoardController.Instance!.ResetOutlines();

    BoardController RunUntil(Func<bool> done)
    {
        for (int frame = 0; !done(); frame++)
        {
            if (frame > 60 * 20) throw new InvalidOperationException("The busy board never reached the moment measured.");
            runtime.Step(Frame);
        }
        return BoardController.Instance!;
    }

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        foreach (var folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
