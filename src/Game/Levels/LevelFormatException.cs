namespace Game.Levels;

/// <summary>A level file (or the level list) that cannot be used; the message lists every problem found, a lone one on its own line.</summary>
public sealed class LevelFormatException(string file, IReadOnlyList<string> problems)
    : Exception(problems.Count == 1 ? problems[0] : $"{file}: {problems.Count} problems:" + string.Concat(problems.Select(p => "\n  " + p)))
{
    /// <summary>Each problem, naming the sub-level, the row and column or the field, and what was expected.</summary>
    public IReadOnlyList<string> Problems { get; } = problems;
}
