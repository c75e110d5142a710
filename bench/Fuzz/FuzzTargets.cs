using System.Text.Json;
using Desktop.Hosting;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Storage;
using LevelTool;

/// <summary>
/// The readers the fuzz run feeds, each with the shipped files it mutates: level files, the level list, every settings
/// file, the store, the editor's documents, the game's command line with its tap scripts, and the level tool's.
/// An exception that escapes a reader is a crash; the runner catches and counts it.
/// </summary>
static class FuzzTargets
{
    static readonly string content = ContentFolder.Find();
    static readonly string levelsFolder = Path.Combine(content, GameLevelSystem.LevelsFolder);
    static readonly string[] levelTexts = [.. Directory.GetFiles(levelsFolder, "level*.json").Order().Select(File.ReadAllText)];
    static readonly string listText = File.ReadAllText(Path.Combine(levelsFolder, GameLevelSystem.ListFile));
    static readonly (Type Type, string Text)[] settings =
    [
        .. SettingsLimits.Bounds.Types
            .Select(t => (t, Path.Combine(content, ResourceStore.SettingsFolder, t.Name + ".json")))
            .Where(s => File.Exists(s.Item2))
            .Select(s => (s.t, File.ReadAllText(s.Item2))),
    ];
    static readonly string storeText = """
        {
          "ints": { "level": 12, "virtualLevel": 40, "currency": 350, "SoundStatus": 0, "_zone_color": 2, "_speed_upgrade_level": 3 },
          "floats": { "PresentProgress": 0.75 },
          "strings": { "lastDaily": "2026-12-24" }
        }
        """;

    public static readonly (string Name, Func<Random, FuzzScratch, FuzzOutcome> Run)[] All =
    [
        ("level file", LevelFile),
        ("level list", LevelList),
        ("settings file", SettingsFile),
        ("store", Store),
        ("editor file", EditorFile),
        ("game command line", GameCommandLine),
        ("tool command line", ToolCommandLine),
    ];

    /// <summary>One mutation or a few on top of each other: single ones find the shallow faults, stacked ones reach past the first check.</summary>
    static string Mutate(string text, Random random)
    {
        // The mutator needs something to cut or flip: an emptied text stays empty.
        for (int i = 0, n = 1 + random.Next(3); i < n && text.Length > 0; i++) text = JsonMutator.Mutate(text, random);
        return text;
    }

    static string Pick(string[] texts, Random random) => texts[random.Next(texts.Length)];

    // What the loader takes must write back to a file it takes again.
    static FuzzOutcome LevelFile(Random random, FuzzScratch scratch)
    {
        GameLevel level;
        try { level = LevelReader.ParseLevel(Mutate(Pick(levelTexts, random), random), "fuzz.json"); }
        catch (LevelFormatException) { return FuzzOutcome.Refused; }
        try { LevelReader.ParseLevel(LevelWriter.Write(level), "again.json"); }
        catch (LevelFormatException) { return FuzzOutcome.SilentAccept; }
        return FuzzOutcome.Accepted;
    }

    static readonly string[] levelNames = [.. Directory.GetFiles(levelsFolder, "level*.json").Select(Path.GetFileName).Order()!];

    static FuzzOutcome LevelList(Random random, FuzzScratch scratch)
    {
        // The list names files that must stand beside it; empty ones do, as only their names are read.
        var path = scratch.File(Path.Combine("list", GameLevelSystem.ListFile));
        if (!File.Exists(scratch.File(Path.Combine("list", levelNames[0]))))
            foreach (var name in levelNames) File.WriteAllText(scratch.File(Path.Combine("list", name!)), "");
        File.WriteAllText(path, Mutate(listText, random));
        try
        {
            var list = LevelReader.ReadList(path);
            return list.levels.Length is > 0 and <= LevelLimits.MaxLevels && list.restartLevelIndex >= 0 && list.restartLevelIndex < list.levels.Length
                ? FuzzOutcome.Accepted : FuzzOutcome.SilentAccept;
        }
        catch (LevelFormatException) { return FuzzOutcome.Refused; }
    }

    // A settings file is refused when it does not parse or a value is past its bound; what is taken holds within them.
    static FuzzOutcome SettingsFile(Random random, FuzzScratch scratch)
    {
        var (type, text) = settings[random.Next(settings.Length)];
        object? asset;
        try { asset = JsonSerializer.Deserialize(Mutate(text, random), type, ContentJson.Options); }
        catch (JsonException) { return FuzzOutcome.Refused; }
        if (asset == null || SettingsRanges.Problems(asset, SettingsLimits.Bounds).Count > 0) return FuzzOutcome.Refused;
        if (asset is UpgradeConfig upgrades && upgrades.Problems().Count > 0) return FuzzOutcome.Refused;
        return FuzzOutcome.Accepted;
    }

    // A store file that opens without a word keeps every key it holds; one that is reported names the file.
    static FuzzOutcome Store(Random random, FuzzScratch scratch)
    {
        var path = scratch.File(Path.Combine("store", FileKeyValueStore.FileName));
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(path)!)) File.Delete(file);
        var text = Mutate(storeText, random);
        File.WriteAllText(path, text);
        var log = new DebugLog { Enabled = false };
        var store = FileKeyValueStore.Open(path, log);
        store.SetInt("level", 1);
        if (log.Entries.Count > 0)
            return log.Entries.All(e => e.Message.Contains(path)) ? FuzzOutcome.Refused : FuzzOutcome.SilentAccept;
        using var document = JsonDocument.Parse(text);
        var kept = document.RootElement.EnumerateObject().All(section => section.Value.EnumerateObject().All(entry => store.HasKey(entry.Name)));
        return kept && FileKeyValueStore.Open(path, log).GetInt("level") == 1 ? FuzzOutcome.Accepted : FuzzOutcome.SilentAccept;
    }

    static FuzzOutcome EditorFile(Random random, FuzzScratch scratch)
    {
        var path = scratch.File("edited.json");
        File.WriteAllText(path, Mutate(Pick(levelTexts, random), random));
        scratch.EditorRuntime();
        try
        {
            var document = LevelDocument.Open(path);
            return document.SubLevels.Count > 0 ? (document.OpenProblems.Count > 0 ? FuzzOutcome.Refused : FuzzOutcome.Accepted) : FuzzOutcome.SilentAccept;
        }
        catch (EditorFileException) { return FuzzOutcome.Refused; }
    }

    static readonly string[] options =
        ["--frames", "--screenshot", "--data-dir", "--level", "--taps", "--editor", "--size", "--main-menu", "--no-main-menu",
         "--simulate-ads", "--debug-keys", "--safe-area", "--move-test", "--no-msaa", "--no-frame-cap", "--bogus", "-x", "--"];
    static readonly string[] values =
        ["1", "0", "-1", "60", "2147483647", "2147483648", "99999999999", "1e3", "0x10", "abc", "", " ", "540x960", "100x100",
         "99x8193", "8192x8192", "0x0", "x", "10:/dev/null/shot.png", "0:a.png", "5:", ":x", "4,2", "4,1;5,2", "0,0", "1,2,3",
         "0,0,540,960", "0,0,9999,1", "-1,0,5,5", "/dev/zero", "/", new string('9', 300), "é", "\0"];
    static readonly string[] tapWords = ["board", "screen", "key", "drag", "Escape", "Ctrl+S", "5", "#", "1", "0", "-3", "2.5", "1e39", "NaN", "99999999999"];

    /// <summary>Random words from the options and values above, with a tap script of random lines where one is named.</summary>
    static string[] Words(Random random, string[] pool, int most) =>
        [.. Enumerable.Range(0, random.Next(most + 1)).Select(_ => random.Next(3) == 0 ? values[random.Next(values.Length)] : pool[random.Next(pool.Length)])];

    // Taken options hold what the window relies on: a size it can open, counts from 1, pictures within the run.
    static FuzzOutcome GameCommandLine(Random random, FuzzScratch scratch)
    {
        var script = scratch.File("fuzz.taps");
        File.WriteAllLines(script, Enumerable.Range(0, random.Next(6)).Select(_ => string.Join(' ', Words(random, tapWords, 8))));
        var args = Words(random, options, 6).Select(w => w == "/" ? script : w).ToArray();
        HostOptions read;
        try { read = new HostCommand(_ => 0).ReadOptions(args); }
        catch (OptionsError) { return FuzzOutcome.Refused; }
        bool sound = read.Width is >= 100 and <= 8192 && read.Height is >= 100 and <= 8192
            && read.Frames is null or > 0 && read.Game.StartLevel is null or > 0
            && read.Screenshots.All(s => s.Frame > 0 && (read.Frames is not { } last || s.Frame <= last))
            && read.Script.Taps.All(t => t.Frame >= 0 && float.IsFinite(t.X) && float.IsFinite(t.Y));
        return sound ? FuzzOutcome.Accepted : FuzzOutcome.SilentAccept;
    }

    static readonly string[] toolWords = ["validate", "solve", "stats", "--json", "--bogus", "FILE", "FILE", "FOLDER", "/no/such.json", "-"];

    // Exit 2 only for a mistake on the command line, said as one; 0 or 1 otherwise. A level the tool reads is mutated.
    static FuzzOutcome ToolCommandLine(Random random, FuzzScratch scratch)
    {
        var file = scratch.File("tool.json");
        File.WriteAllText(file, Mutate(Pick(levelTexts, random), random));
        var words = Words(random, toolWords, 4).Select(w => w == "FILE" ? file : w == "FOLDER" ? scratch.Folder : w);
        // Solving a mutated board could search for long; validate reads it the same way.
        string[] args = ["validate", .. words.Where(w => w is not ("solve" or "stats"))];
        var error = new StringWriter();
        var code = LevelCommand.Run(args, TextWriter.Null, error);
        var said = error.ToString();
        if (code == 2 && !said.Contains("Unknown option") && !said.Contains("Unrecognized")) throw new InvalidOperationException($"the tool exited 2 without a usage mistake: {said.Trim()}");
        return code == 0 ? FuzzOutcome.Accepted : FuzzOutcome.Refused;
    }
}
