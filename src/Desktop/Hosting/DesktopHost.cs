using System.Diagnostics;
using Desktop.Audio;
using Desktop.Haptics;
using Desktop.Input;
using Engine;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Storage;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>The window: opens it, runs the frame loop (input → game step → drawing → screenshots) and closes it.</summary>
public static class DesktopHost
{
    static void Log(string line) => Console.Error.WriteLine(line);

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
            try { exitCode = Play(ColorCommuteGame.Start(Devices(options, audio), options.Game), options, audio, window); }
            catch (GameStartException e)
            {
                Console.Error.WriteLine($"Color Commute cannot start: {e.Message}");
                exitCode = 1;
            }
        }
        return exitCode;
    }

    /// <summary>The frame loop: input, game step, drawing, screenshots; returns the exit code.</summary>
    static int Play(Runtime runtime, HostOptions options, RaylibAudio audio, GameWindow window)
    {
        int exitCode = 0;
        var input = new HostInput(new EngineInputSink(runtime.Input));
        var script = new ScriptSchedule(options.Script);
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

            input.Poll(script.TakeFrame(frame, (column, row) => ColorCommuteGame.CellOnScreen(runtime, column, row), Log,
                name => ColorCommuteGame.ButtonOnScreen(runtime, name)));
            runtime.Step(options.FixedStep ? 1f / runtime.TargetFrameRate : Raylib.GetFrameTime());
            audio.Update();

            window.Draw(runtime, () =>
            {
                if (!ScreenCapture.SaveAll(screenshots[frame], frame, Log)) exitCode = 1;
            });
        }
        var seconds = clock.Elapsed.TotalSeconds;
        var measured = frame - (options.Frames ?? 0) / 2;
        Console.WriteLine($"{frame} frames, the last {measured} in {seconds:0.00} s: {measured / Math.Max(seconds, 1e-6):0.0} FPS at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {window.Scene.LastDrawCalls} scene draw calls");
        return exitCode;
    }

    /// <summary>
    /// The window's devices: the player's store in --data-dir (or the usual data folder), the sound output, no
    /// vibration, the log on standard error and the window's size. The game finds its content folder itself.
    /// </summary>
    public static RuntimeOptions Devices(HostOptions options, IAudioDevice? audio)
    {
        var log = new DebugLog(Console.Error);
        return new RuntimeOptions
        {
            Log = log,
            Store = FileKeyValueStore.OpenIn(DataFolder.Resolve(options.DataDir), log),
            Audio = audio,
            Haptics = new NoVibration(),
            ScreenWidth = Raylib.GetScreenWidth(),
            ScreenHeight = Raylib.GetScreenHeight(),
            SafeArea = options.SafeArea,
            WallClock = options.Today is { } day ? new FixedClock(day) : null,
        };
    }
}
