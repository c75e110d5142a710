using System.Text.RegularExpressions;

namespace Game.Editor;

/// <summary>
/// One problem of the level being edited, with the sub-level (from 1) and the cell it names, when it names them. A rule
/// problem (seats, the first move, generators) leaves the level playable; any other keeps it from being played or proven.
/// </summary>
public sealed partial record EditorProblem(string Text, int? SubLevel, GridPlace? Place, bool IsRule = false)
{
    /// <summary>Reads the location out of a loader or validator message ("…, sub-level 2, row 3, column 4: …").</summary>
    public static EditorProblem Located(string text, bool isRule = false)
    {
        var sub = SubLevelPattern().Match(text);
        var cell = CellPattern().Match(text);
        return new EditorProblem(text,
            sub.Success ? int.Parse(sub.Groups[1].Value) : null,
            cell.Success ? new GridPlace(int.Parse(cell.Groups[1].Value), int.Parse(cell.Groups[2].Value)) : null, isRule);
    }

    [GeneratedRegex(@"sub-level (\d+)")]
    private static partial Regex SubLevelPattern();

    [GeneratedRegex(@"row (\d+), column (\d+)")]
    private static partial Regex CellPattern();
}
