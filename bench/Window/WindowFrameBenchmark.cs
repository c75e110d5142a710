using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Desktop.Hosting;
using Engine;
using Raylib_cs;

/// <summary>
/// The window's frame on the busiest shipped board (level 45: 9 × 12, 99 figures), at 540 × 960 and 1080 × 1920, against
/// two bare Raylib loops drawing the same meshes (<see cref="BareLoop"/>), in one run: one DrawMesh per object, and
/// every object merged into one mesh per material. Each operation is one whole frame, shown: game step, scene,
/// interface, buffer swap. "Still" is the board between taps; "moving camera" nudges the camera every frame, so
/// nothing drawn before can be reused (the camera's glide to the next sub-level). Two moments of their own, measured
/// against the same two loops: the finish (the level won on that board: the camera's glide, the train, its confetti)
/// and the present's flight (the box bursting, the coins flying to the counter over the board). Each iteration is
/// <see cref="MomentFrames"/> frames, and the moments start afresh before each, from where they are worth watching.
/// Targets: the still frame at most 0.35 × the plain loop's, the moving-camera frame at most 0.8 × the merged loop's.
/// Needs a display large enough for the window: run it under xvfb-run -s "-screen 0 1200x2000x24" where there is none.
/// <see cref="WindowFrameRounds"/> takes the same moments in turn in one process, for a machine whose load drifts.
/// </summary>
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 15)]
[InvocationCount(MomentFrames)]
[FramesPerSecondColumn]
public class WindowFrameBenchmark
{
    const int BusiestLevel = 45;
    const float Frame = 1f / 60f;
    // The boot scene, the level's loading and its cars' arrival, with time to spare.
    const int SettleFrames = 420;
    const int MomentFrames = 60;
    // Into the finish: the train is coming into view and the still scenery has been baked.
    const int FinishLeadFrames = 36;
    // Into the present: the box has popped in and is about to burst.
    const float PresentLead = PresentBox.BurstTime - 0.1f;

    string dataDir = null!;
    GameWindow window = null!;
    Runtime runtime = null!;
    Runtime moment = null!;
    HostOptions options = null!;
    BareLoop bare = null!;
    BareLoop merged = null!;
    int frame;

    [Params("540x960", "1080x1920")]
    public string Size { get; set; } = "540x960";

    [GlobalSetup]
    public void Setup()
    {
        if (!Display.IsAvailable(Environment.GetEnvironmentVariable)) throw new InvalidOperationException(Display.Missing);
        dataDir = Path.Combine(Path.GetTempPath(), $"window-frame-{Environment.ProcessId}");
        var (width, height) = (int.Parse(Size.Split('x')[0]), int.Parse(Size.Split('x')[1]));
        options = new HostOptions { Game = new GameOptions { StartLevel = BusiestLevel }, DataDir = dataDir, FrameRate = 0, Width = width, Height = height };
        window = GameWindow.Open(options, Console.Error.WriteLine);
        Raylib.SetTargetFPS(0);
        runtime = ColorCommuteGame.Start(DesktopHost.Devices(options, audio: null), options.Game);
        for (int i = 0; i < SettleFrames; i++) OurFrame();
        bare = new BareLoop(runtime);
        merged = new BareLoop(runtime, merged: true);
        Console.WriteLine($"// {bare.DrawCount} meshes on screen, {merged.DrawCount} merged meshes; our frame drew them in {window.Scene.LastDrawCalls} scene draw calls");
    }

    // A new game on the busiest board, stepped until it has settled (not drawn).
    Runtime Settled()
    {
        var game = ColorCommuteGame.Start(DesktopHost.Devices(options, audio: null), options.Game);
        for (int i = 0; i < SettleFrames; i++) game.Step(Frame);
        return game;
    }

    [IterationSetup(Target = nameof(FinishFrame))]
    public void StartFinish()
    {
        moment = Settled();
        BoardController.Instance!.FinishLevel();
        for (int i = 0; i < FinishLeadFrames; i++) Step(moment);
    }

    [IterationSetup(Target = nameof(PresentFlightFrame))]
    public void StartPresent()
    {
        moment = Settled();
        UIManager.Instance!.ShowPanel(PanelType.Present);
        for (int i = 0; i < PresentLead * 60; i++) Step(moment);
    }

    void Step(Runtime game)
    {
        game.Step(Frame);
        window.Draw(game);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bare.Dispose();
        merged.Dispose();
        window.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "bare Raylib loop")]
    public void BareFrame() => bare.Frame();

    [Benchmark(Description = "bare Raylib, merged by material")]
    public void MergedFrame() => merged.Frame();

    [Benchmark(Description = "our frame, still")]
    public void OurFrame()
    {
        runtime.Step(Frame);
        window.Draw(runtime);
    }

    [Benchmark(Description = "our frame, finish")]
    public void FinishFrame() => Step(moment);

    [Benchmark(Description = "our frame, present flight")]
    public void PresentFlightFrame() => Step(moment);

    [Benchmark(Description = "our frame, moving camera")]
    public void OurFrameMovingCamera()
    {
        runtime.Step(Frame);
        // After the step, which may place the camera itself.
        var camera = runtime.Render.MainCamera!.SceneObject;
        camera.Position += new Vector3(0, 0, (frame++ % 2 == 0 ? 1 : -1) * 1e-3f);
        window.Draw(runtime);
    }
}
