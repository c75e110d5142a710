using System.Diagnostics;
using System.Numerics;
using Desktop.Audio;
using Desktop.Demo;
using Desktop.Input;
using Desktop.Rendering;
using Desktop.Text;
using Engine;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>The window: opens it, runs the frame loop (input → game step → drawing → screenshots) and closes it.</summary>
public static class DesktopHost
{
    /// <summary>Runs the window until it closes or the frame count is reached; returns the exit code.</summary>
    public static int Run(HostOptions options)
    {
        if (!Display.IsAvailable(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(Display.Missing);
            return 2;
        }
        void Log(string line) => Console.Error.WriteLine(line);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (options.Msaa ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(options.Width, options.Height, "Color Commute");
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game (settings popup)
        Raylib.SetTargetFPS(60);

        var runtime = new Runtime(new RuntimeOptions { ScreenWidth = options.Width, ScreenHeight = options.Height });
        int exitCode = 0;
        using (var audio = RaylibAudio.Open(Log))
        using (var meshes = new MeshLibrary())
        using (var painter = new ScenePainter(meshes))
        using (var text = SdfText.Load(Log))
        {
            var demo = new DemoScene(painter, text, audio);
            var input = new HostInput(demo);
            var taps = new TapSchedule(options.Taps);
            var screenshots = options.Screenshots.ToLookup(s => s.Frame, s => s.Path);
            audio.PlayMusic(0.5f);

            var clock = Stopwatch.StartNew();
            int frame = 0;
            while (!Raylib.WindowShouldClose() && (options.Frames is not { } limit || frame < limit))
            {
                frame++;
                if (Raylib.IsKeyPressed(HostInput.FullScreenKey)) Raylib.ToggleBorderlessWindowed();
                if (Raylib.IsWindowResized()) runtime.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

                input.Poll(taps.TakeFrame(frame, demo.CellToScreen, Log));
                var dt = Raylib.GetFrameTime();
                runtime.Step(dt);
                demo.Update(dt);
                audio.Update();

                Raylib.BeginDrawing();
                demo.Draw();
                foreach (var path in screenshots[frame])
                {
                    if (ScreenCapture.Save(path)) Console.WriteLine($"Screenshot of frame {frame}: {path}");
                    else { Log($"Could not save the screenshot {path}."); exitCode = 1; }
                }
                Raylib.EndDrawing();
            }
            var seconds = clock.Elapsed.TotalSeconds;
            Console.WriteLine($"{frame} frames in {seconds:0.00} s: {frame / Math.Max(seconds, 1e-6):0.0} FPS at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
        }
        Raylib.CloseWindow();
        return exitCode;
    }
}
