/*
 * Tests the editor's proof of a level, which runs in the background, the stepping through the
 * winning line it finds, and the play-test that hands the level to the real game. Each test gets
 * an editor on its own copy of a shipped level. ProveShown starts a proof, waits for it and
 * returns the verdict of the sub-level on show; the tests then step that line, edit the level to
 * drop the proof, cancel it, or replay its taps in a running game.
 */
using Engine.Timing;

/// <summary>Proving off the main thread, stepping the line, and the play-test hand-off to the real game.</summary>
public class EditorProofTests : IDisposable
{
    static readonly string levelsFolder = Path.Combine(Shipped.Content, "levels");

    readonly LevelEditor editor;
    readonly string folder = Directory.CreateTempSubdirectory("editor-proof-").FullName;

    /// <summary>
    /// A test may end while its proof is still running, so the proof is cancelled before the folder
    /// goes. Proof is null after an edit or a cancel.
    /// </summary>
    public void Dispose()
    {
        editor.Proof?.Cancel();
        Directory.Delete(folder, recursive: true);
    }

    public EditorProofTests()
    {
        // Comes before the document is opened. The folder already exists here, because field
        // initialisers run ahead of the constructor's body.
        EditorRuntime.Create();
        var copy = Path.Combine(folder, "level006.json");
        File.Copy(Path.Combine(levelsFolder, "level006.json"), copy);
        editor = new LevelEditor(LevelDocument.Open(copy));
    }

    // Only a guard against a proof that never ends: a machine busy with other builds may take minutes over it.
    static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(5);

    LevelProof.Verdict ProveShown()
    {
        editor.Prove();
        var proof = editor.Proof!;
        Assert.True(proof.Wait(HangGuard));
        Assert.Equal(proof.Total, proof.Done);
        // Verdicts count sub-levels from 1, while the editor counts them from 0.
        return proof.Verdicts!.Single(v => v.SubLevel == editor.SubLevel + 1);
    }

    [Fact]
    public void A_winnable_level_is_proven_and_its_line_steps_from_the_start_to_the_last_car_gone()
    {
        var verdict = ProveShown();
        Assert.True(verdict.Solution.Winnable);
        Assert.Equal("Proven: every sub-level is winnable", editor.Message);
        // The file can stand in for the document here because nothing has been edited yet.
        Assert.Equal(Game.Levels.Design.DifficultyGauge.Measure([.. LevelReader.ReadLevel(editor.Document.Path!).subLevels.Select(Puzzle.FromTemplate)]), editor.Proof!.Gauge);

        // A step of 0 opens the line at its start without playing a tap.
        editor.StepLine(0);
        var line = editor.Line!;
        Assert.Equal((0, verdict.Solution.Taps.Count), (line.Step, line.Length));
        var first = verdict.Solution.Taps[0];
        var next = line.Upcoming(1).Single().Place;
        Assert.Equal(new GridPlace(first.Row, first.Column), next);
        // Kept as text, so that the stickmen after the first tap can be compared with those before
        // it.
        var start = string.Join(", ", line.Stickmen());
        Assert.Contains(line.Stickmen(), s => s.Place == next);

        editor.StepLine(1);
        Assert.Equal(1, line.Step);
        Assert.NotEqual(start, string.Join(", ", line.Stickmen()));
        // Steps past either end must stop there: Length + 5 lands on Length, where no car, tap or
        // tray stickman is left, and the way back lands on 0.
        editor.StepLine(line.Length + 5);
        Assert.Equal((line.Length, null), (line.Step, line.FrontCar));
        Assert.Empty(line.Upcoming(1));
        Assert.Empty(line.Tray());
        editor.StepLine(-line.Length - 5);
        Assert.Equal(0, line.Step);
    }

    [Fact]
    public void An_edit_drops_the_proof_and_an_unwinnable_sub_level_says_so()
    {
        ProveShown();
        // One car too many of the front colour: its stickmen are too few to ever fill it.
        var front = editor.Template.cars[0];
        // The new car goes in behind the selected one and takes its colour, as the last check
        // shows.
        editor.SelectCar(0);
        editor.AddCar();
        Assert.Null(editor.Proof);
        // A broken rule, unlike a level the format refuses, does not keep the proof from running;
        // its verdict is then that the sub-level cannot be won.
        Assert.Contains(editor.Problems, p => p.IsRule);
        var verdict = ProveShown();
        Assert.False(verdict.Solution.Winnable);
        Assert.Equal($"Proven: sub-level {verdict.SubLevel} NOT winnable", editor.Message);
        // Without a winnable level there is no difficulty to gauge and no line to step.
        Assert.Null(editor.Proof!.Gauge);
        editor.StepLine(1);
        Assert.Null(editor.Line);
        Assert.Contains("Prove", editor.Message);
        Assert.Equal(front.color, editor.Template.cars[1].color);
    }

    [Fact]
    public void A_cancelled_proof_shows_nothing_and_a_level_the_format_refuses_is_not_proven()
    {
        editor.Prove();
        // Held on to here, because CancelProof clears the editor's own reference and the proof's
        // end is still to be checked.
        var proof = editor.Proof!;
        editor.CancelProof();
        Assert.Null(editor.Proof);
        Assert.True(proof.IsCancelled);
        // Cancelling only asks the work to stop, so the test waits for its end before reading the
        // results. A cancel must leave neither verdicts nor a failure.
        Assert.True(proof.Wait(HangGuard));
        Assert.Null(proof.Verdicts);
        Assert.Null(proof.Failure);

        editor.Select(new GridPlace(12, 1));
        editor.PlaceGenerator();
        editor.Prove();
        Assert.Null(editor.Proof);
        Assert.StartsWith("Cannot prove", editor.Message);
        Assert.Null(editor.PlayTestLevel(wholeLevel: true));
    }

    [Fact]
    public void A_cancel_reaches_into_the_search_and_the_gauge()
    {
        using var cancelled = new CancellationTokenSource();
        // Cancelled before the search starts, so the outcome does not depend on timing. A short
        // search could finish without ever looking at the token, hence the puzzle of more than
        // 10,000 states.
        cancelled.Cancel();
        // A sub-level whose search runs long enough to look at the token on its way.
        var puzzle = Directory.GetFiles(levelsFolder, "level*.json").Order()
            .SelectMany(f => LevelReader.ReadLevel(f).subLevels.Select(Game.Levels.Design.Puzzle.FromTemplate))
            .First(p => Game.Levels.Design.Solver.Solve(p).States > 10_000);
        Assert.ThrowsAny<OperationCanceledException>(() => Game.Levels.Design.Solver.Solve(puzzle, cancel: cancelled.Token));
        Assert.ThrowsAny<OperationCanceledException>(() => Game.Levels.Design.DifficultyGauge.Measure([puzzle], cancel: cancelled.Token));
    }

    [Fact]
    public void The_play_test_plays_the_unsaved_sub_level_in_the_real_game_and_leaves_the_document_as_it_was()
    {
        var path = editor.Document.Path!;
        var saved = File.ReadAllText(path);
        // An unsaved edit the game must see: the tray one place larger.
        editor.SetTraySlots(editor.Template.traySlotCount + 1);
        // Taken after the edit and before the play-test, as the measure for the document at the
        // end.
        var written = EditorRuntime.Written(editor);
        var verdict = ProveShown();
        // Starting the game makes its own runtime the current one, so the editor's is kept here
        // and made current again before the document is read.
        var editorRuntime = Engine.Runtime.Current;

        var level = editor.PlayTestLevel(wholeLevel: false)!;
        Assert.Single(level.subLevels);
        var runtime = ColorCommuteGame.Start(new Engine.RuntimeOptions { ContentFolder = Shipped.Content }, new GameOptions { Levels = PlayTest.Levels(level), StartFromMainMenu = false });
        var host = new HeadlessHost(runtime);
        host.RunUntil(() => BoardController.Instance is { CanPlay: true }, maxFrames: 60 * 10);
        // The larger tray shows that the game plays the unsaved document and not the file.
        Assert.Equal(editor.Template.traySlotCount, BoardController.Instance!.CurrentLevelTemplate!.traySlotCount);
        foreach (var tap in verdict.Solution.Taps)
        {
            // The stickman of a later tap may not be in its cell yet, so the test waits until one
            // stands there that is not already in the tray. The taps must keep the order of the
            // solution, since each relies on the board the earlier ones left.
            host.RunUntil(() => BoardController.Instance!.NodeAtCell(tap.Row, tap.Column)?.attachedSlot is StickmanSlot { IsTray: false }, maxFrames: 60 * 10);
            var stickman = (StickmanSlot)BoardController.Instance!.NodeAtCell(tap.Row, tap.Column)!.attachedSlot!;
            stickman.OnClick(true);
            host.RunFrames(30);
        }
        host.RunUntil(() => PlayTest.Outcome() != null, maxFrames: 60 * 60);
        Assert.Equal("won", PlayTest.Outcome());

        editorRuntime.MakeCurrent();
        Assert.Equal(written, EditorRuntime.Written(editor));
        Assert.Equal(saved, File.ReadAllText(path));
        Assert.True(editor.History.IsDirty);
    }
}
