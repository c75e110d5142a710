using System.Diagnostics;
using Desktop.Audio;
using Desktop.Input;
using Engine;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Haptics;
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

        int exitCode = 0;
        using (var window = GameWindow.Open(options, Log))
        using (var audio = RaylibAudio.Open(Log))
        {
            try { exitCode = Play(Start(Services(options, audio), options), options, audio, window); }
            catch (GameStartException e)
            {
                Console.Error.WriteLine($"Color Commute cannot start: {e.Message}");
                exitCode = 1;
            }
        }
        return exitCode;
    }

    /// <summary>The frame loop: input, game step, drawing, screenshots; returns the exit code.</summary>
    static int Play(GameSession session, HostOptions options, RaylibAudio audio, GameWindow window)
    {
        int exitCode = 0;
        var runtime = session.Runtime;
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

            window.Draw(runtime, () =>
            {
                foreach (var path in screenshots[frame])
                {
                    if (ScreenCapture.Save(path)) Console.WriteLine($"Screenshot of frame {frame}: {path}");
                    else { Log($"Could not save the screenshot {path}."); exitCode = 1; }
                }
            });
        }
        var seconds = clock.Elapsed.TotalSeconds;
        var measured = frame - (options.Frames ?? 0) / 2;
        Console.WriteLine($"{frame} frames, the last {measured} in {seconds:0.00} s: {measured / Math.Max(seconds, 1e-6):0.0} FPS at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {window.Scene.LastDrawCalls} scene draw calls");
        return exitCode;
    }

    // The player's store lives in --data-dir (or the usual data folder); a missing content folder leaves the resources empty.
    public static RuntimeOptions Services(HostOptions options, IAudioDevice? audio)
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
            Haptics = new NoHapticDevice(),
            ScreenWidth = Raylib.GetScreenWidth(),
            ScreenHeight = Raylib.GetScreenHeight(),
        };
    }
}
