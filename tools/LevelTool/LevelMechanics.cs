using System.Text.Json;

namespace LevelTool;

/// <summary>Which mechanics a level file shows, read from the file itself.</summary>
public static class LevelMechanics
{
    /// <summary>The car skin of the first levels; any other is a new car model.</summary>
    public const int PlainBody = 2;

    public static HashSet<Mechanic> Of(GameLevel level) => Of(File(level));

    /// <summary>A loaded level as its file says it, to be read or edited field by field.</summary>
    public static LevelFile File(GameLevel level) =>
        JsonSerializer.Deserialize<LevelFile>(LevelWriter.Write(level), Engine.Resources.ContentJson.Options)!;

    public static HashSet<Mechanic> Of(LevelFile level)
    {
        var shown = new HashSet<Mechanic>();
        var subs = level.subLevels ?? [];
        if (subs.Length > 1) shown.Add(Mechanic.SubLevels);
        if (level.carSkin != PlainBody) shown.Add(Mechanic.CarModels);
        foreach (var sub in subs)
        {
            var board = sub.board ?? [];
            if (board.Any(row => row.Any(char.IsLower))) shown.Add(Mechanic.Mystery);
            if (board.Any(row => row.Any(c => BoardLegend.DirectionArrows.Contains(c)))) shown.Add(Mechanic.Generators);
            if (HasHoles(board)) shown.Add(Mechanic.Holes);
            if (sub.customLevelSpace && sub.height != 0) shown.Add(Mechanic.LoweredBoard);
            if (sub.rewardedSlotCount > 0) shown.Add(Mechanic.LockedPlaces);
        }
        return shown;
    }

    /// <summary>A hole is a place without a cell inside the rectangle round the board's cells.</summary>
    static bool HasHoles(string[] board)
    {
        var cells = board.SelectMany((row, r) => row.Select((c, col) => (r, col, c))).Where(p => !BoardLegend.IsHole(p.c)).ToList();
        if (cells.Count == 0) return false;
        int top = cells.Min(p => p.r), bottom = cells.Max(p => p.r), left = cells.Min(p => p.col), right = cells.Max(p => p.col);
        return cells.Count < (bottom - top + 1) * (right - left + 1);
    }
}
