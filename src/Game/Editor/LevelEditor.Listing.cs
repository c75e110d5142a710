namespace Game.Editor;

/// <summary>The level in the game's list, the problem list's scrolling and the names the editor shows.</summary>
public sealed partial class LevelEditor
{
    /// <summary>The first problem the list shows, from 0.</summary>
    public int ProblemScroll { get; private set; }

    /// <summary>The selected cell as a player would name it: "Red stickman", "Empty cell", or "No cell (hole)".</summary>
    public string SelectedDescription => SelectedCell is { } cell ? Describe(CellContent.Of(cell)) : "No cell (hole)";

    /// <summary>Scrolls the problem list by <paramref name="by"/> problems, within the list.</summary>
    public void ScrollProblems(int by) => ProblemScroll = Math.Clamp(ProblemScroll + by, 0, Math.Max(Problems.Count - 1, 0));

    /// <summary>
    /// Saves the level and puts it into the game's level list beside it; returns its level number (for --level), or
    /// null with the reason in <see cref="Message"/>.
    /// </summary>
    public int? AddToGame()
    {
        if (!Save()) return null;
        try
        {
            var number = GameListEntry.Add(Document.Path!);
            Tell($"{Document.FileName} is level {number} of the game: --level {number} plays it");
            return number;
        }
        catch (EditorFileException e)
        {
            Tell("Not added to the game: " + e.Message);
            return null;
        }
    }
}
