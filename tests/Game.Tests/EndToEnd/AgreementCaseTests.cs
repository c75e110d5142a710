/// <summary>
/// Small boards and the moves that once set the scene and the rules model apart, played side by side; a hurried case
/// makes its moves while the board still moves, as a quick player does, against the game's own model.
/// </summary>
public sealed class AgreementCaseTests : IDisposable
{
    readonly string content = Directory.CreateTempSubdirectory("cc-agreement-").FullName;

    /// <summary>Name; board rows, top first; cars; generator queues as "ROW,COLUMN:COLOURS", space apart; hurried; moves.</summary>
    public static TheoryData<string, string[], string[], string, bool, string[]> Cases => new()
    {
        // The stickman on a generator's release cell goes to the tray; the magnet pulls the generator's last release off
        // that cell before the walk ends, so the arrival records the move, and undo brings the stickman back onto a cell
        // that still names the pulled one.
        { "undo onto a release cell the magnet emptied", ["###R#Y", "###^#b"], ["B2", "Y1", "R1"], "2,4:B", true,
            ["tap 1,4", "wait 1", "magnet", "wait 200", "undo", "wait 200"] },
        // The magnet takes both blue stickmen and both generators release onto their cells: the purple mystery under the
        // second one had a free route only while the first release was made and the second not yet.
        { "no mystery shown between the magnet's releases", ["B........", "^#B<", "##u"], ["B2", "R2", "U1"], "2,1:R 2,4:R", false,
            ["magnet"] },
        // The first red walks a long way to the tray; the second, released onto the same cell, sets off after it, and a
        // third is released behind it. The first one's arrival must not record its move while the second still walks:
        // undone at once, and the second's move undone after its own arrival, two stickmen would claim one cell.
        { "undo waits for every walker off a release cell", ["........B", .. Enumerable.Repeat(".", 6), "R", "^"], ["B1", "R4"], "9,1:RRR", true,
            ["tap 8,1", "wait 16", "tap 8,1", .. Enumerable.Repeat(new[] { "undo", "wait 1" }, 90).SelectMany(m => m), "wait 300"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Scene_and_model_agree(string name, string[] board, string[] cars, string generators, bool hurried, string[] moves)
    {
        var queues = generators.Split(' ').Select(g => g.Split(':')).ToDictionary(g => g[0], g => g[1].Select(c => c.ToString()).ToArray());
        var both = new SideBySide(1, Level(LevelText.One(board, cars, tray: 3, queues)), content, hurried);
        foreach (var move in moves) both.Play(move);
        // The last moves are compared only once the board is at rest.
        Assert.True(both.Still, $"{name}: the board never came to rest after {string.Join("; ", both.Moves.TakeLast(3))}");
    }

    string Level(string json)
    {
        var folder = Directory.CreateDirectory(Path.Combine(content, GameLevelSystem.LevelsFolder)).FullName;
        Shipped.CopySettings(content);
        File.WriteAllText(Path.Combine(folder, "level.json"), json);
        File.WriteAllText(Path.Combine(folder, GameLevelSystem.ListFile), """{ "levels": ["level.json"], "restartLevelIndex": 0 }""");
        return Path.Combine(folder, "level.json");
    }

    public void Dispose() => Directory.Delete(content, recursive: true);
}
