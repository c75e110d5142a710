using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Desktop.Hosting;
using Engine;
using Raylib_cs;

/// <summary>
/// The window's frame on the busiest shipped board (level 33: 9 × 12, full), at 540 × 960, against a bare Raylib loop
/// drawing the same meshes (<see cref="BareLoop"/>), in one run. Each operation is one whole frame, shown: game step,
/// scene, interface, buffer swap. "Still" is the board between taps; "moving camera" nudges the camera every frame, so
/// nothing drawn before can be reused (the camera's glide to the next sub-level). Targets: at least 60 FPS, and our
/// frame at most 1.3 × the bare loop's. Needs a display: run it under xvfb-run where there is none.
/// </summary>
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 15)]
[FramesPerSecondColumn]
public class WindowFrameBenchmark
{
    const int BusiestLevel = 33;
    const float Frame = 1f / 60f;
    // The boot scene, the level's loading and its cars' arrival, with time to spare.
    const int SettleFrames = 420;

    string dataDir = null!;
    GameWindow window = null!;
    Runtime runtime = null!;
    BareLoop bare = null!;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        if (!Display.IsAvailable(Environment.GetEnvironmentVariable)) throw new InvalidOperationException(Display.Missing);
        dataDir = Path.Combine(Path.GetTempPath(), $"window-frame-{Environment.ProcessId}");
        var options = new HostOptions { Game = new GameOptions { StartLevel = BusiestLevel }, DataDir = dataDir, FrameCap = false };
        window = GameWindow.Open(options, Console.Error.WriteLine);
        Raylib.SetTargetFPS(0);
        runtime = ColorCommuteGame.Start(DesktopHost.Devices(options, audio: null), options.Game);
        for (int i = 0; i < SettleFrames; i++) OurFrame();
        bare = new BareLoop(runtime);
        Console.WriteLine($"// {bare.DrawCount} meshes on screen; our frame drew them in {window.Scene.LastDrawCalls} scene draw calls");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bare.Dispose();
        window.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "bare Raylib loop")]
    public void BareFrame() => bare.Frame();

    [Benchmark(Description = "our frame, still")]
    public void OurFrame()
    {
        runtime.Step(Frame);
        window.Draw(runtime);
    }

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
