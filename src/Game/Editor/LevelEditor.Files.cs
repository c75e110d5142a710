namespace Game.Editor;

/// <summary>Saving, proving and play-testing the document.</summary>
public sealed partial class LevelEditor
{
    /// <summary>Where a level opened without a file is saved: the first free levelNNN.json here.</summary>
    public string? NewLevelFolder { get; set; }

    /// <summary>Writes the level through a temporary file; on failure the edits stay and the message says why.</summary>
    public bool Save()
    {
        if (LevelChecks.Layout(Document) is { Count: > 0 } layout) { Tell("Not saved: " + layout[0].Text); return false; }
        var path = Document.Path ?? FreeName();
        if (path == null) { Tell("Not saved: the level has no file; start the editor with --editor FILE"); return false; }
        try
        {
            // A file that was broken when opened is kept beside the new one: what could not be read is not lost.
            if (Document.OpenProblems.Count > 0 && Document.Path == path && File.Exists(path) && !File.Exists(path + ".bak"))
                File.Copy(path, path + ".bak");
            LevelWriter.WriteFile(Document.ToLevel(), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Tell($"Not saved, the edits are kept: {path} cannot be written ({e.Message})");
            return false;
        }
        Document.Path = path;
        History.MarkSaved();
        var blocking = Problems.Count(p => !p.IsRule);
        Tell(blocking == 0 ? $"Saved {path}" : $"Saved {path}; with its {blocking} format problem(s) the game will not load it yet");
        return true;
    }

    string? FreeName()
    {
        if (NewLevelFolder is not { } folder) return null;
        for (int n = 1; ; n++)
        {
            var candidate = Path.Combine(folder, $"level{n:000}.json");
            if (!File.Exists(candidate)) return candidate;
        }
    }

    /// <summary>The level as the loader reads it back from the written text, or null (with the message) while the format refuses it.</summary>
    GameLevel? Written(string refusal)
    {
        if (Problems.FirstOrDefault(p => !p.IsRule) is { } blocking)
        {
            Tell($"{refusal}: {blocking.Text}");
            return null;
        }
        return LevelReader.ParseLevel(LevelWriter.Write(Document.ToLevel()), Document.FileName);
    }

    // ---- proving ----

    /// <summary>Starts the solver on every sub-level off the main thread.</summary>
    public void Prove()
    {
        if (Written("Cannot prove") is not { } level) return;
        Proof?.Cancel();
        Line = null;
        Proof = LevelProof.Start([.. level.subLevels.Select(Puzzle.FromTemplate)]);
        Tell(ProvingMessage);
    }

    const string ProvingMessage = "Proving...";

    static string Verdict(LevelProof proof)
    {
        if (proof.Failure is { } failure) return $"The proof broke off: {failure}";
        var lost = (proof.Verdicts ?? []).Where(v => !v.Solution.Winnable).Select(v => v.SubLevel).ToList();
        return lost.Count == 0 ? "Proven: every sub-level is winnable" : $"Proven: sub-level {string.Join(", ", lost)} NOT winnable";
    }

    public void CancelProof()
    {
        if (Proof is not { IsRunning: true } proof) return;
        proof.Cancel();
        Proof = null;
        Tell("Proof cancelled");
    }

    /// <summary>Shows the winning line of the shown sub-level on the board, or steps it on by <paramref name="taps"/>.</summary>
    public void StepLine(int taps)
    {
        if (Line == null)
        {
            if (Proof?.Verdicts?.FirstOrDefault(v => v.SubLevel == SubLevel + 1) is not { Solution.Winnable: true } verdict)
            {
                Tell("Prove the level first: a winnable sub-level shows its line");
                return;
            }
            Line = new ProofLine(verdict.Puzzle, verdict.Solution.Taps);
            if (taps < 0) return;
        }
        Line.Move(taps);
        Tell("");
    }

    public void HideLine() => Line = null;

    // ---- play-test ----

    /// <summary>
    /// The level to play from the editor's unsaved state: the shown sub-level alone, or the whole level. It is read back
    /// from the written text, so the game gets the templates the loader would give it and the document stays untouched.
    /// </summary>
    public GameLevel? PlayTestLevel(bool wholeLevel)
    {
        if (Written("Cannot play") is not { } level) return null;
        if (!wholeLevel) level.subLevels = [level.subLevels[SubLevel]];
        Tell(wholeLevel ? "Playing the level: Esc comes back" : $"Playing sub-level {SubLevel + 1}: Esc comes back");
        return level;
    }
}
