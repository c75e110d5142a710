using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Game.Levels;

/// <summary>
/// Writes a level in the level-file format that <see cref="LevelReader"/> reads: one field per line, short lists on
/// one line, the board as rows of <see cref="BoardLegend"/> symbols top row first. Reading a written file and writing
/// it again gives the same bytes, so the shipped files, the editor and the generator all share one layout.
/// </summary>
public static class LevelWriter
{
    /// <summary>The text of <paramref name="level"/>'s file, ending with a newline.</summary>
    public static string Write(GameLevel level)
    {
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append($"  \"carSkin\": {level.carSkin},\n");
        if (level.breather) text.Append("  \"breather\": true,\n");
        if (level.hard) text.Append("  \"hard\": true,\n");
        text.Append("  \"subLevels\": [\n");
        for (int i = 0; i < level.subLevels.Length; i++)
        {
            WriteSubLevel(text, level.subLevels[i]);
            text.Append(i < level.subLevels.Length - 1 ? ",\n" : "\n");
        }
        text.Append("  ]\n}\n");
        return text.ToString();
    }

    /// <summary>Writes <paramref name="level"/> to <paramref name="path"/> through a temporary file, so that a failed
    /// write never leaves half a level behind.</summary>
    public static void WriteFile(GameLevel level, string path)
    {
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, Write(level));
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // A full disk leaves part of the temporary file: the level beside it is untouched, the rest goes.
            if (File.Exists(temporary)) File.Delete(temporary);
            throw;
        }
    }

    static void WriteSubLevel(StringBuilder text, SceneObject root)
    {
        var template = root.GetComponent<LevelTemplate>()
            ?? throw new ArgumentException($"'{root.Name}' carries no level template.", nameof(root));
        var cells = root.GetComponentsInChildren<EditorSlot>().Select(slot => (at: GridPlace(slot), slot)).ToList();
        text.Append("    {\n");
        Field(text, "customLevelSpace", Bool(template.customLevelSpace));
        Field(text, "hideEndAnimation", Bool(template.hideEndAnimation));
        Field(text, "height", template.height.ToString("R", CultureInfo.InvariantCulture));
        Field(text, "theme", Quote(template.theme.ToString()));
        Field(text, "traySlotCount", template.traySlotCount.ToString(CultureInfo.InvariantCulture));
        Field(text, "rewardedSlotCount", template.rewardedSlotCount.ToString(CultureInfo.InvariantCulture));
        Field(text, "levelColors", List(template.levelColors.Select(c => BoardLegend.Letter(c).ToString())));
        Field(text, "bigLevel", Bool(template.bigLevel));
        Field(text, "cars", List(template.cars.Select(c => $"{BoardLegend.Letter(c.color)}{c.seats}")));

        var generators = cells.Where(c => c.slot.type == SlotType.Generator).ToList();
        text.Append("      \"board\": [\n");
        var rows = Board(cells);
        for (int r = 0; r < rows.Length; r++)
            text.Append($"        {Quote(rows[r])}{(r < rows.Length - 1 ? "," : "")}\n");
        text.Append(generators.Count == 0 ? "      ]\n" : "      ],\n");
        if (generators.Count == 0)
        {
            text.Append("    }");
            return;
        }
        text.Append("      \"generators\": {\n");
        for (int g = 0; g < generators.Count; g++)
        {
            var ((row, column), slot) = generators[g];
            var queue = slot.generatorData.Select(d => d.isRandom ? BoardLegend.Random.ToString() : BoardLegend.Letter(d.stickmanColor).ToString());
            text.Append($"        {Quote($"{row},{column}")}: {List(queue)}{(g < generators.Count - 1 ? "," : "")}\n");
        }
        text.Append("      }\n    }");
    }

    /// <summary>The rows from the top of the grid down to the lowest cell; every place without a cell is a hole.</summary>
    static string[] Board(List<((int row, int column) at, EditorSlot slot)> cells)
    {
        int height = cells.Count == 0 ? 0 : cells.Max(c => c.at.row);
        var rows = Enumerable.Range(0, height).Select(_ => Enumerable.Repeat(BoardLegend.Hole, LevelReader.Columns).ToArray()).ToArray();
        foreach (var ((row, column), slot) in cells) rows[row - 1][column - 1] = Symbol(slot);
        return [.. rows.Select(r => new string(r))];
    }

    static char Symbol(EditorSlot slot) => slot.type switch
    {
        SlotType.Empty => BoardLegend.Empty,
        SlotType.Generator => BoardLegend.DirectionArrows[(int)slot.generatorDirection],
        _ => slot.isMystery ? char.ToLowerInvariant(BoardLegend.Letter(slot.stickmanColor)) : BoardLegend.Letter(slot.stickmanColor),
    };

    /// <summary>The cell's (row, column) from 1 on the authoring grid, from where the reader placed it.</summary>
    static (int row, int column) GridPlace(EditorSlot slot)
    {
        var p = slot.SceneObject.LocalPosition;
        var (row, column) = LevelReader.GridPlace(p);
        if (row < 1 || row > LevelReader.Rows || column < 1 || column > LevelReader.Columns)
            throw new ArgumentException($"Cell '{slot.SceneObject.Name}' stands at {p}, off the {LevelReader.Columns} × {LevelReader.Rows} authoring grid.");
        return (row, column);
    }

    static void Field(StringBuilder text, string name, string value) => text.Append($"      \"{name}\": {value},\n");
    static string Bool(bool value) => value ? "true" : "false";
    // The arrows stay readable: the file is read by people and by the loader, never embedded in a web page.
    static readonly JsonSerializerOptions quoting = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    static string Quote(string value) => JsonSerializer.Serialize(value, quoting);
    static string List(IEnumerable<string> items) => $"[{string.Join(", ", items.Select(Quote))}]";
}
