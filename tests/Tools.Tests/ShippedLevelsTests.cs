using LevelTool;
using LevelDesign;

/// <summary>Every level in content/ passes the validator and can be won.</summary>
public class ShippedLevelsTests
{
    static readonly string list = Path.Combine(AppContext.BaseDirectory, "content", "levels", "levels.json");

    public static TheoryData<string> Files => [.. LevelReader.ReadList(list).levels];

    [Theory]
    [MemberData(nameof(Files))]
    public void The_level_validates_and_every_sub_level_is_winnable(string file)
    {
        var path = Path.Combine(Path.GetDirectoryName(list)!, file);
        Assert.Empty(Validator.ValidateFile(path));
        var solutions = Solver.Solve(LevelReader.ReadLevel(path));
        Assert.All(solutions, s => Assert.True(s.Winnable, s.Problem ?? "every line loses"));
    }
}
