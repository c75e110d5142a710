using Desktop.Audio;
using Desktop.Hosting;
using Desktop.Input;
using Engine;
using Engine.Resources;
using Engine.Storage;
using Engine.Timing;
using Raylib_cs;

namespace Desktop.Editor;

/// <summary>
/// The window in editor mode: the editor's picture and input, and, while a level is play-tested, the real game in
/// the same window until the level ends or Esc is pressed. Scripts, screenshots and the frame limit count the editor's
/// frames, drawn 60 a second; the play-tested game keeps its fixed step.
/// </summary>
public static class EditorHost
{
    // How long the outcome of a play-test stays on screen before the editor comes back.
    const int OutcomeFrames = 90;

    static void Log(string line) => Console.Error.WriteLine(line);

    public static int Run(HostOptions options)
    {
        if (!Display.IsAvailable(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(Display.Missing);
            return 2;
        }
        using var runLog = RunLog.Start(DataFolder.Resolve(options.DataDir));
        using var window = GameWindow.Open(options, Log);
        using var audio = DesktopHost.OpenAudio(runLog);
        var devices = DesktopHost.Devices(options, audio);
        // The editor needs no content of its own; without it a new level has nowhere to be saved by default.
        string? content = null;
        try { content = ContentFolder.FindProject(); }
        catch (ContentException e) { Log(e.Message); }
        var runtime = new Runtime(devices with { ContentFolder = content });
        runtime.Resources.Register(GameTemplates.CreateReferences());
        LevelDocument document;
        try { document = options.EditorFile is { } file ? LevelDocument.Open(file) : LevelDocument.New(); }
        catch (EditorFileException e)
        {
            // The file named on the command line cannot be edited at all: a mistake in what was typed, as for --taps.
            Console.Error.WriteLine($"--editor {e.Message}");
            return HostCommand.UsageExit;
        }
        var levels = content is null ? null : Path.Combine(content, GameLevelSystem.LevelsFolder);
        return Loop(new EditorController(new LevelEditor(document) { NewLevelFolder = levels }), runtime, devices, options, window, audio);
    }

    static int Loop(EditorController controller, Runtime editorRuntime, RuntimeOptions devices, HostOptions options, GameWindow window, RaylibAudio audio)
    {
        int exitCode = 0;
        var editing = new HostInput(controller);
        var script = new ScriptSchedule(options.Script);
        var screenshots = options.Screenshots.ToLookup(s => s.Frame, s => s.Path);
        var painter = new EditorPainter(window.Text);
        Runtime? playing = null;
        HostInput? playInput = null;
        var playSteps = new FixedStep();
        bool back = false, wasClosing = false;
        int overFor = 0;
        string? shownTitle = null;
        Raylib.SetTargetFPS(60);

        int frame = 0;
        while (!controller.ShouldClose && (options.Frames is not { } limit || frame < limit))
        {
            frame++;
            // The close button asks once per click, however long the window reports it; a play-test ends first.
            bool closing = Raylib.WindowShouldClose();
            if (closing && !wasClosing)
            {
                back = true;
                controller.RequestClose();
            }
            wasClosing = closing;
            window.Conventions.Frame();
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            void Shots()
            {
                if (!ScreenCapture.SaveAll(screenshots[frame], frame, Log)) exitCode = 1;
            }

            if (playing is { } game)
            {
                if (Raylib.IsWindowResized()) game.Screen.Resize(width, height);
                playInput!.Poll(script.TakeFrame(frame, (column, row) => ColorCommuteGame.CellOnScreen(game, column, row), Log));
                // The game keeps its fixed step here too; the editor's script and pictures count the editor's frames.
                playSteps.Add(Raylib.GetFrameTime());
                while (playSteps.TryTake()) game.Step(FixedStep.StepSeconds);
                audio.Update();
                window.Draw(game, Shots);
                var outcome = PlayTest.Outcome();
                overFor = outcome == null ? 0 : overFor + 1;
                if (back || overFor >= OutcomeFrames)
                {
                    audio.ReleaseAll();
                    editorRuntime.MakeCurrent();
                    controller.Editor.Tell(outcome == null ? "Back from the play-test; the edits are as they were" : $"Play-test {outcome}; the edits are as they were");
                    playing = null;
                }
                continue;
            }

            editing.Poll(script.TakeFrame(frame, (col, row) => controller.Screen.Centre(new GridPlace(row, col)), Log));
            if (Raylib.GetMouseWheelMove() is var wheel and not 0) controller.Editor.ScrollProblems(wheel > 0 ? -1 : 1);
            if (controller.TakeGameRequest() is { } number) GameLaunch.Start(number, options.DataDir, Log);
            window.Draw(() => painter.Draw(controller, width, height), Shots);
            var title = $"{controller.Editor.Title} - Color Commute level editor";
            if (title != shownTitle) Raylib.SetWindowTitle(shownTitle = title);
            if (controller.TakePlayRequest() is not { } level) continue;
            try { playing = PlayTestGame(devices, level, width, height); }
            catch (GameStartException e)
            {
                editorRuntime.MakeCurrent();
                controller.Editor.Tell($"Cannot play: {e.Message}");
                continue;
            }
            back = false;
            overFor = 0;
            playSteps = new FixedStep();
            playInput = new HostInput(new PlayTestSink(new EngineInputSink(playing.Input), () => back = true));
        }
        editorRuntime.MakeCurrent();
        if (script.Missed) exitCode = 1;
        if (controller.ShouldClose) Console.WriteLine($"The editor closed after {frame} frames.");
        return exitCode;
    }

    /// <summary>The real game on the one level, straight into play, with a store of its own so that the player's progress and settings stay as they are.</summary>
    static Runtime PlayTestGame(RuntimeOptions devices, GameLevel level, int width, int height) =>
        ColorCommuteGame.Start(devices with { Store = new MemoryKeyValueStore(), ScreenWidth = width, ScreenHeight = height },
            new GameOptions { Levels = PlayTest.Levels(level), StartFromMainMenu = false });
}
