using System.Globalization;

namespace LevelTool;

/// <summary>
/// Builds a generated level of the plan: asks the generator for a level near the planned difficulty with the planned
/// mechanics, narrows the tray to the places a win needs, and keeps the first seed whose level meets what the plan
/// asks of it (<see cref="Check"/>).
/// </summary>
public static class CampaignBuilder
{
    /// <summary>Seeds tried per level before the nearest miss is reported.</summary>
    public const int Attempts = 12;
    /// <summary>Plays per player of the reading that judges a candidate: enough to tell a 30 % loss from a 5 % one.</summary>
    public const int CheckPlays = 128;
    /// <summary>How far a candidate's reading may land from the planned difficulty unless the plan says otherwise.</summary>
    public const double Band = 0.1;

    /// <summary>A built level with the seed that gave it, or the reason none of the seeds tried did.</summary>
    public sealed record Built(CampaignEntry Entry, GameLevel? Level, GaugeReading? Gauge, string? Problem);

    public static Built Build(CampaignEntry entry)
    {
        string? nearest = null;
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            var seed = entry.Seed + (ulong)attempt;
            var (candidate, unbuilt) = Candidate(entry, seed);
            if (candidate == null)
            {
                nearest ??= $"seed {seed}: {unbuilt}";
                continue;
            }
            var puzzles = candidate.subLevels.Select(Puzzle.FromTemplate).ToList();
            var solutions = puzzles.Select(p => Solver.Solve(p)).ToList();
            var gauge = solutions.All(s => s.Winnable) ? DifficultyGauge.Measure(puzzles, CheckPlays) : null;
            var miss = Check(entry, solutions, gauge);
            if (miss == null) return new Built(entry with { Seed = seed }, candidate, gauge, null);
            nearest ??= $"seed {seed}: {miss}";
        }
        return new Built(entry, null, null, $"no seed of {entry.Seed} to {entry.Seed + Attempts - 1} met the plan (first miss: {nearest})");
    }

    /// <summary>What keeps a candidate from its plan entry, or null when it fits.</summary>
    static string? Check(CampaignEntry entry, IReadOnlyList<Solution> solutions, GaugeReading? gauge)
    {
        if (gauge == null) return "a sub-level cannot be won";
        if (entry.Breather && gauge.WinRate(SimulatedPlayer.Greedy) < CampaignCriteria.BreatherGreedyWins)
            return $"a breather the greedy player wins only {gauge.WinPercent(SimulatedPlayer.Greedy)}%";
        double fourAheadLoss = 1 - gauge.WinRate(SimulatedPlayer.FourAhead);
        if (fourAheadLoss < entry.FourAheadLoss)
            return $"the 4-ahead player loses {fourAheadLoss * 100:0}%, not {entry.FourAheadLoss * 100:0}%";
        if (!entry.Breather && Math.Abs(gauge.Difficulty - entry.Difficulty) > (entry.Band ?? Band))
            return $"difficulty {gauge.Difficulty:0.000}, not {entry.Difficulty:0.000} ± {entry.Band ?? Band}";
        if (entry.Tray == null && !solutions.All(CampaignCriteria.TrayMatters))
            return "a sub-level is won without the tray or forgives most first taps";
        return null;
    }

    /// <summary>The generator's level for <paramref name="seed"/>, asked for the plan's mechanics, locked places, car
    /// model and tray, or why there is none.</summary>
    static (GameLevel? level, string? problem) Candidate(CampaignEntry entry, ulong seed)
    {
        var (columns, rows) = Size(entry.Size!);
        var planned = (entry.Mechanics ?? []).ToHashSet();
        var request = new GenerationRequest(seed, (int)Math.Round((entry.Ask ?? entry.Difficulty) * 1000), columns, rows, entry.Colours, entry.Subs ?? 1)
        {
            Mechanics = Asked(planned),
            TraySlots = entry.Tray,
            RewardedSlots = entry.Rewarded,
            CarSkin = entry.CarSkin ?? LevelMechanics.PlainBody,
        };
        var generated = LevelGenerator.Generate(request);
        if (generated.Level == null) return (null, "the generator found no level for it");
        var file = LevelMechanics.File(generated.Level);
        // The generator leaves a mechanic out of a board with no room for it (no rows to lower into, no cell to cut).
        var left = planned.Except(LevelMechanics.Of(file)).ToList();
        if (left.Count > 0) return (null, $"the generator's level leaves out {string.Join(", ", left)}");
        file.hard = entry.Hard;
        file.breather = entry.Breather;
        var level = LevelReader.Build(file, entry.File);
        if (LevelValidator.Validate(level, entry.File).FirstOrDefault() is { } invalid) return (null, invalid);
        var narrowed = entry.Tray == null ? Narrowed(file, level) : level;
        return narrowed == null ? (null, "a sub-level cannot be won") : (narrowed, null);
    }

    /// <summary>The generator's mechanics for a plan's: those the player sees come only where the plan brings them in;
    /// buried colours and contrary cars are only disorder, which the difficulty doses, so every level may use them.</summary>
    static Mechanics Asked(IEnumerable<Mechanic> planned) =>
        planned.Aggregate(Mechanics.BuriedColours | Mechanics.ContraryCars, (asked, mechanic) => asked | mechanic switch
        {
            Mechanic.Holes => Mechanics.Holes,
            Mechanic.Mystery => Mechanics.Mystery,
            Mechanic.Generators => Mechanics.Generators,
            Mechanic.LoweredBoard => Mechanics.LoweredBoard,
            _ => Mechanics.None,
        });

    /// <summary>Each sub-level's tray narrowed to one place more than its emptiest winning line ever fills: a stickman
    /// taking the last place loses unless a car takes one of the waiting ones at once.</summary>
    static GameLevel? Narrowed(LevelFile file, GameLevel level)
    {
        var solutions = Solver.Solve(level);
        if (!solutions.All(s => s.Winnable)) return null;
        for (int i = 0; i < solutions.Count; i++)
            file.subLevels![i].traySlotCount = solutions[i].TraySlotCount - Math.Max(solutions[i].MinFreePlaces - 1, 0);
        return LevelReader.Build(file, "narrowed.json");
    }

    static (int columns, int rows) Size(string size)
    {
        var parts = size.Split('x');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
