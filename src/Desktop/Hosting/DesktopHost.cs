using System.Diagnostics;
using Desktop.Audio;
using Desktop.Haptics;
using Desktop.Input;
using Engine;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Timing;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>The window: opens it, runs the frame loop (input → fixed game steps → drawing → screenshots) and closes it.</summary>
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
        using var runLog = RunLog.Start(DataFolder.Resolve(options.DataDir));
        using (var window = GameWindow.Open(options, Log))
        using (var audio = OpenAudio(runLog))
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

    /// <summary>
    /// The frame loop: input, as many fixed game steps as the real time since the last frame asks for, drawing,
    /// screenshots; returns the exit code. The script, the screenshots and the frame limit count game steps, so a run
    /// plays the same at any drawing rate; a step with a screenshot is drawn before the next one runs.
    /// </summary>
    static int Play(Runtime runtime, HostOptions options, RaylibAudio audio, GameWindow window)
    {
        int exitCode = 0;
        var input = new HostInput(new EngineInputSink(runtime.Input), new GamepadInput(Log));
        var conventions = window.Conventions;
        var script = new ScriptSchedule(options.Script);
        var screenshots = options.Screenshots.ToLookup(s => s.Frame, s => s.Path);
        var steps = new FixedStep();
        bool More(int step) => options.Frames is not { } limit || step < limit;

        var clock = new Stopwatch();
        int step = 0, frames = 0, measuredFrames = 0;
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested && More(step))
        {
            frames++;
            // The first steps load the game: the measure starts half way through a counted run.
            if (step >= (options.Frames ?? 0) / 2 && !clock.IsRunning) clock.Start();
            if (clock.IsRunning) measuredFrames++;
            Raylib.SetTargetFPS(options.FrameRate ?? runtime.TargetFrameRate);
            conventions.Frame();
            if (Raylib.IsWindowResized()) runtime.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

            audio.Paused = conventions.Paused;
            int before = step;
            if (!conventions.Paused)
            {
                input.PollDevices();
                steps.Add(options.FixedStep ? FixedStep.StepSeconds : Raylib.GetFrameTime());
                while (More(step) && steps.TryTake())
                {
                    step++;
                    input.Play(script.TakeFrame(step, (column, row) => ColorCommuteGame.CellOnScreen(runtime, column, row), Log,
                        name => ColorCommuteGame.ButtonOnScreen(runtime, name)));
                    runtime.Step(FixedStep.StepSeconds);
                    if (screenshots.Contains(step)) break;
                }
                audio.Update();
                conventions.PointAt(runtime.Input.PointerOverPressable);
            }

            window.Draw(runtime, () =>
            {
                if (step > before && !ScreenCapture.SaveAll(screenshots[step], step, Log)) exitCode = 1;
            });
        }
        if (script.Missed) exitCode = 1;
        var seconds = clock.Elapsed.TotalSeconds;
        // A counted run is a measurement: it says how fast it drew. A player's run ends quietly.
        if (options.Frames != null)
            Console.WriteLine($"{step} steps in {frames} frames, the last {measuredFrames} frames in {seconds:0.00} s: {measuredFrames / Math.Max(seconds, 1e-6):0.0} FPS at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {window.Scene.LastDrawCalls} scene draw calls");
        return exitCode;
    }

    /// <summary>The sound device, with the back-end's chatter kept off the console (it goes to the log file).</summary>
    public static RaylibAudio OpenAudio(RunLog? runLog) => RaylibAudio.Open(Log, line => runLog?.Quiet(line));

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
