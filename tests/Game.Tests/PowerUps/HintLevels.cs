using System.Text.Json;

/// <summary>
/// The shipped settings with the hint unlocked from level 1, and two small boards: level 1 is won only by sending the
/// blue stickman of the exit row first (the red one fills the one place), level 2 can never be won.
/// </summary>
public sealed class HintLevels : IDisposable
{
    public const int Tricky = 1;
    public const int Unwinnable = 2;

    public string Content { get; } = Path.Combine(Path.GetTempPath(), "color-commute-hint-" + Guid.NewGuid().ToString("N"));

    public HintLevels()
    {
        Shipped.CopySettings(Content, ("hintUnlockLevel", 1));
        var levels = Path.Combine(Content, GameLevelSystem.LevelsFolder);
        Directory.CreateDirectory(levels);
        string[] board = ["#R#B#####", "#B#R#####"];
        Write(levels, "tricky.json", board, ["B1", "R1", "B1", "R1"]);
        Write(levels, "unwinnable.json", board, ["B1", "B1", "R1", "R1"]);
        File.WriteAllText(Path.Combine(levels, GameLevelSystem.ListFile),
            JsonSerializer.Serialize(new { levels = new[] { "tricky.json", "unwinnable.json" }, restartLevelIndex = 0 }));
    }

    static void Write(string folder, string file, string[] board, string[] cars)
    {
        var subLevel = new { theme = "Theme1", traySlotCount = 1, rewardedSlotCount = 0, cars, board };
        File.WriteAllText(Path.Combine(folder, file), JsonSerializer.Serialize(new { carSkin = 0, subLevels = new[] { subLevel } }));
    }

    public void Dispose() => Directory.Delete(Content, recursive: true);
}
