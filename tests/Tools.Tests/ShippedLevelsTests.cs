using System.Collections.Concurrent;
using LevelTool;
using LevelDesign;

/// <summary>Every level in content/ passes the validator and can be won; the levels are checked side by side.</summary>
public class ShippedLevelsTests
{
    static readonly string list = Path.Combine(AppContext.BaseDirectory, "content", "levels", "levels.json");

    [Fact]
    public void Every_level_validates_and_every_sub_level_is_winnable()
    {
        var folder = Path.GetDirectoryName(list)!;
        var failures = new ConcurrentBag<string>();
        Parallel.ForEach(LevelReader.ReadList(list).levels, file =>
        {
            var path = Path.Combine(folder, file);
            foreach (var problem in Validator.ValidateFile(path)) failures.Add(problem);
            var solutions = Solver.Solve(LevelReader.ReadLevel(path));
            for (int i = 0; i < solutions.Count; i++)
                if (!solutions[i].Winnable) failures.Add($"{file}, sub-level {i + 1}: {solutions[i].Problem ?? "every line loses"}");
        });
        Assert.True(failures.IsEmpty, string.Join("\n", failures.Order()));
    }
}
