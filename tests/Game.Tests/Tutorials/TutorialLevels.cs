using System.Text.Json;

/// <summary>
/// A copy of the shipped settings in which undo unlocks at level 1, so that the tap and undo tutorials fall due in the
/// same check, with one level of two sub-levels: both stickmen stand in the exit row, the red car comes first.
/// </summary>
public sealed class TutorialLevels : IDisposable
{
    public string Content { get; } = Path.Combine(Path.GetTempPath(), "color-commute-tutorials-" + Guid.NewGuid().ToString("N"));

    public TutorialLevels()
    {
        Shipped.CopySettings(Content, ("undoUnlockLevel", 1));

        var subLevel = new { theme = "Theme1", traySlotCount = 3, cars = new[] { "R1", "B1" }, board = new[] { "...R.B..." } };
        var folder = Path.Combine(Content, GameLevelSystem.LevelsFolder);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "first.json"), JsonSerializer.Serialize(new { carSkin = 0, subLevels = new[] { subLevel, subLevel } }));
        File.WriteAllText(Path.Combine(folder, GameLevelSystem.ListFile), JsonSerializer.Serialize(new { levels = new[] { "first.json" }, restartLevelIndex = 0 }));
    }

    public void Dispose() => Directory.Delete(Content, recursive: true);
}
