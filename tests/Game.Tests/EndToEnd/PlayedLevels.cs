using System.Text.Json;

/// <summary>
/// A copy of the shipped settings with small hand-made levels, one board per situation the cases play.
/// The level numbers below are the shown numbers (list position + 1); undo is free at its unlock level 4.
/// </summary>
public sealed class PlayedLevels : IDisposable
{
    public const int TwoSubLevels = 1;
    public const int LostOnSecondSubLevel = 2;
    public const int LockedPlace = 3;
    public const int UndoFree = 4;
    public const int UndoPriced = 5;
    public const int GeneratorUndo = 6;
    public const int Mystery = 7;
    public const int Generator = 8;
    public const int Unwinnable = 9;
    public const int LastPlace = 10;
    public const int SecondTray = 11;

    public string Content { get; } = Path.Combine(Path.GetTempPath(), "color-commute-e2e-" + Guid.NewGuid().ToString("N"));

    public PlayedLevels()
    {
        Shipped.CopySettings(Content);

        // Both stickmen stand in the exit row: each tap sends one into its car.
        var twoInARow = SubLevel(["...R.B..."], ["R1", "B1"]);
        // The blue car waits at the front, so the red stickman has to take the only place.
        var fullTray = SubLevel(["...R.B..."], ["B1", "R1"], tray: 1);
        var generator = new[] { ".........", "...^....." };
        Write(new()
        {
            [TwoSubLevels] = ("two.json", [twoInARow, SubLevel(["...Y.....", "###G#####"], ["Y1", "G1"])]),
            [LostOnSecondSubLevel] = ("lost.json", [twoInARow, fullTray]),
            [LockedPlace] = ("locked.json", [SubLevel(["...R.B..."], ["B1", "R1"], tray: 1, locked: 1)]),
            // The undo tutorial's own first move sends the yellow stickman off, so the free use is still the test's.
            [UndoFree] = ("undo-free.json", [SubLevel(["...R.B..Y"], ["Y1", "B1", "R1"])]),
            [UndoPriced] = ("undo.json", [SubLevel(["...R.B..."], ["B1", "R1"])]),
            [GeneratorUndo] = ("generator-undo.json", [SubLevel(generator, ["B1", "R1"], generators: new() { ["2,4"] = ["R", "B"] })]),
            [Mystery] = ("mystery.json", [SubLevel(["#R#######", "#b#######"], ["R1", "B1"])]),
            [Generator] = ("generator.json", [SubLevel(generator, ["B2", "R1"], generators: new() { ["2,4"] = ["B", "B", "R"] })]),
            // Two blue cars come first, but the second blue stands behind a red: every line puts a red into the only place while a blue seat is free.
            [Unwinnable] = ("unwinnable.json", [SubLevel(["#R#B#####", "#B#R#####"], ["B1", "B1", "R1", "R1"], tray: 1)]),
            [LastPlace] = ("last-place.json", [SubLevel(["...R.B..."], ["B1", "R1"], tray: 2, locked: 1)]),
            [SecondTray] = ("second-tray.json", [twoInARow, SubLevel(["...R.B..."], ["B1", "R1"], tray: 2)]),
        });
    }

    static Dictionary<string, object> SubLevel(string[] board, string[] cars, int tray = 3, int locked = 0, Dictionary<string, string[]>? generators = null)
    {
        var subLevel = new Dictionary<string, object>
        {
            ["theme"] = "Theme1",
            ["traySlotCount"] = tray,
            ["rewardedSlotCount"] = locked,
            ["cars"] = cars,
            ["board"] = board,
        };
        if (generators != null) subLevel["generators"] = generators;
        return subLevel;
    }

    void Write(SortedDictionary<int, (string file, Dictionary<string, object>[] subLevels)> levels)
    {
        var folder = Path.Combine(Content, GameLevelSystem.LevelsFolder);
        Directory.CreateDirectory(folder);
        foreach (var (file, subLevels) in levels.Values)
            File.WriteAllText(Path.Combine(folder, file), JsonSerializer.Serialize(new { carSkin = 0, subLevels }));
        var list = new { levels = levels.Values.Select(l => l.file), restartLevelIndex = 0 };
        File.WriteAllText(Path.Combine(folder, GameLevelSystem.ListFile), JsonSerializer.Serialize(list));
    }

    public void Dispose() => Directory.Delete(Content, recursive: true);
}
