using System.Diagnostics;
using Desktop.Audio;
using Desktop.Input;
using Desktop.Rendering;
using Desktop.Text;
using Desktop.UI;
using Engine;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Storage;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>The window: opens it, runs the frame loop (input → game step → drawing → screenshots) and closes it.</summary>
public static class DesktopHost
{
    static void Log(string line) => Console.Error.WriteLine(line);

    /// <summary>What the window plays.</summary>
    public static GameStart Start { get; set; } = GameWorld.Start;

    /// <summary>Runs the window until it closes or the frame count is reached; returns the exit code.</summary>
    public static int Run(HostOptions options)
    {
        if (!Display.IsAvailable(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(Display.Missing);
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        bool multisampled = OpenWindow(options);
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game (settings popup)

        int exitCode = 0;
        using (var audio = RaylibAudio.Open(Log))
        using (var meshes = new MeshLibrary())
        using (var painter = new ScenePainter())
        using (var text = SdfText.Load(Log))
        // The still layer is a single-sampled picture: over a multisampled screen it would lose the smoothed edges.
        using (var scene = new SceneRenderer(meshes, painter, text, multisampled ? null : new StillLayer()))
        {
            try { exitCode = Play(Start(Services(options, audio), options), options, audio, scene, text); }
            catch (GameStartException e)
            {
                Console.Error.WriteLine($"Color Commute cannot start: {e.Message}");
                exitCode = 1;
            }
        }
        Raylib.CloseWindow();
        return exitCode;
    }

    // Returns true when the window is multisampled: anti-aliasing only where a graphics card draws.
    static bool OpenWindow(HostOptions options)
    {
        bool msaa = options.Msaa && GraphicsDriver.HasDirectRendering();
        if (options.Msaa && !msaa) Log("The display has no direct rendering: drawing in software, without anti-aliasing.");
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (msaa ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(options.Width, options.Height, "Color Commute");
        return msaa;
    }

    /// <summary>The frame loop: input, game step, drawing, screenshots; returns the exit code.</summary>
    static int Play(GameSession session, HostOptions options, RaylibAudio audio, SceneRenderer scene, SdfText text)
    {
        int exitCode = 0;
        var runtime = session.Runtime;
        var ui = new UIRenderer(text, Log);
        var input = new HostInput(new EngineInputSink(runtime.Input));
        var taps = new TapSchedule(options.Taps);
        var screenshots = options.Screenshots.ToLookup(s => s.Frame, s => s.Path);

        var clock = new Stopwatch();
        int frame = 0;
        while (!Raylib.WindowShouldClose() && (options.Frames is not { } limit || frame < limit))
        {
            frame++;
            // The first frames load the game: the measure starts half way through a counted run.
            if (frame == (options.Frames ?? 0) / 2 + 1) clock.Start();
            Raylib.SetTargetFPS(options.FrameCap ? runtime.TargetFrameRate : 0);
            if (Raylib.IsKeyPressed(HostInput.FullScreenKey)) Raylib.ToggleBorderlessWindowed();
            if (Raylib.IsWindowResized()) runtime.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

            input.Poll(taps.TakeFrame(frame, session.BoardToScreen, Log));
            runtime.Step(Raylib.GetFrameTime());
            audio.Update();

            Raylib.BeginDrawing();
            scene.Draw(runtime);
            ui.Draw(runtime);
            foreach (var path in screenshots[frame])
            {
                if (ScreenCapture.Save(path)) Console.WriteLine($"Screenshot of frame {frame}: {path}");
                else { Log($"Could not save the screenshot {path}."); exitCode = 1; }
            }
            Raylib.EndDrawing();
        }
        var seconds = clock.Elapsed.TotalSeconds;
        var measured = frame - (options.Frames ?? 0) / 2;
        Console.WriteLine($"{frame} frames, the last {measured} in {seconds:0.00} s: {measured / Math.Max(seconds, 1e-6):0.0} FPS at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {scene.LastDrawCalls} scene draw calls");
        return exitCode;
    }

    // The player's store lives in --data-dir (or the usual data folder); a missing content folder leaves the resources empty.
    static RuntimeOptions Services(HostOptions options, RaylibAudio audio)
    {
        var log = new DebugLog(Console.Error);
        string? content = null;
        try { content = ContentFolder.Find(); }
        catch (ContentException e) { log.Report(e.Message); }
        return new RuntimeOptions
        {
            Log = log,
            Store = FileKeyValueStore.OpenIn(DataFolder.Resolve(options.DataDir), log),
            Resources = new ResourceStore(log, content),
            Audio = audio,
            ScreenWidth = Raylib.GetScreenWidth(),
            ScreenHeight = Raylib.GetScreenHeight(),
        };
    }
}
