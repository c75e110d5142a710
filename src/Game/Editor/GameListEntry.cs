using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Editor;

/// <summary>Puts a level file into the game's level list (<c>levels.json</c> beside it), so that <c>--level N</c> plays it.</summary>
public static class GameListEntry
{
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// The level number (from 1) of <paramref name="levelFile"/> in the list of its folder: its place when already
    /// listed, else a new last entry, written through a temporary file.
    /// </summary>
    /// <exception cref="EditorFileException">The file is not in a folder with a level list, or the list cannot be read or written.</exception>
    public static int Add(string levelFile)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(levelFile))!;
        var list = Path.Combine(folder, GameLevelSystem.ListFile);
        var name = Path.GetFileName(levelFile);
        try
        {
            if (!File.Exists(list)) throw new EditorFileException($"{name} is not beside a level list ({list} is missing): save it in content/levels to play it in the game.");
            var root = JsonNode.Parse(File.ReadAllText(list)) as JsonObject;
            if (root?["levels"] is not JsonArray levels) throw new EditorFileException($"{list}: expected an object with a \"levels\" list.");
            var names = levels.Select(l => l?.GetValue<string>()).ToList();
            var at = names.IndexOf(name);
            if (at >= 0) return at + 1;
            levels.Add(name);
            var temporary = list + ".tmp";
            File.WriteAllText(temporary, root.ToJsonString(Indented) + "\n");
            File.Move(temporary, list, overwrite: true);
            return levels.Count;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            throw new EditorFileException($"{list}: the level list cannot be read ({e.Message}).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new EditorFileException($"{list} cannot be written: {e.Message}");
        }
    }
}
