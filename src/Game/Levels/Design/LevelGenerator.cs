namespace Game.Levels.Design;

/// <summary>
/// Builds a level of a wanted difficulty. Each sub-level is built by <see cref="SubLevelDesign"/> at a hardness from 0
/// (a board that plays itself) to 1000, with the tray the request or the difficulty gives. Each candidate is a board of
/// its own; the search moves the hardness towards the wanted figure after each one and takes the first that the gauge
/// puts within <see cref="BandThousandths"/>, whose player looking four taps ahead loses about as often as the figure
/// asks, and that the solver proves winnable. Every draw comes from the request's seed
/// and difficulty and every decision is made in integers, so a request gives the same level on every machine and two
/// difficulties never give the same board.
/// </summary>
public static class LevelGenerator
{
    /// <summary>How far the gauge may land from the wanted figure, in thousandths.</summary>
    public const int BandThousandths = 100;
    /// <summary>Stickmen the search may place in all its candidates before it settles for the nearest one: a small board
    /// gauges fast and, having few ways to be hard, needs more tries to land in the band.</summary>
    public const int BudgetStickmen = 1800;
    /// <summary>Candidates the search builds at the least and at the most, whatever their size.</summary>
    public const int FewestCandidates = 16, MostCandidates = 96;
    /// <summary>Plays per player while searching.</summary>
    const int SearchPlays = 8;
    /// <summary>Plays per player of the reading that judges a candidate in the band and comes with the level found:
    /// fewer than the gauge's usual plays, since a level is generated while a player waits.</summary>
    public const int ReadingPlays = 32;
    /// <summary>How far the hardness moves after the first candidate, and the least it moves after the later ones.</summary>
    const int FirstStep = 250, LeastStep = 40;
    const int MinTray = 2;
    /// <summary>The share of mystery stickmen the search starts from, its step and its most, in thousandths.</summary>
    const int FirstVeil = 150, VeilStep = 100, MostVeil = 700;
    /// <summary>The loss rate wanted of the player looking four taps ahead, in thousandths of the figure, give or take the slack.</summary>
    const int ForesightShare = 600, ForesightSlack = 200;
    /// <summary>Candidates in the band but off that window the search passes over before it takes the nearest of them.</summary>
    const int ShapeTries = 4;

    /// <summary>A level for <paramref name="request"/>; when the band cannot be reached the nearest level comes with the reason.</summary>
    public static GenerationResult Generate(GenerationRequest request)
    {
        if (request.Problem() is { } problem) return new GenerationResult(null, null, problem);
        int target = request.DifficultyThousandths, low = target - BandThousandths, high = target + BandThousandths;
        int colours = request.Colours ?? Math.Clamp(2 + target * 3 / 1000, 1, Math.Min(GenerationRequest.ColourCount, request.Stickmen));
        // The difficulty takes part in every draw, so that no two difficulties share a board.
        ulong seed = request.Seed ^ (ulong)target * 0x9E37_79B9_7F4A_7C15UL;
        var look = SeededRandom.For(seed, 0xC0FFEE);
        int carSkin = look.Next(3), rewarded = look.Next(GenerationRequest.MaxRewardedSlots + 1);
        var theme = (Theme)look.Next(5);
        carSkin = request.CarSkin ?? carSkin;
        rewarded = request.RewardedSlots ?? rewarded;

        (LevelFile file, GaugeReading gauge, int off)? nearest = null;
        (LevelFile file, GaugeReading gauge, int off)? unshapely = null;
        int tray = request.TraySlots ?? Tray(target, colours);
        int hardness = Math.Min(target, 1000), step = FirstStep, veil = FirstVeil;
        bool veiled = request.Mechanics.HasFlag(Mechanics.Mystery);
        int misshapen = 0;
        // Every candidate is a board of its own at the hardness the search has come to: one that gauges too easy moves
        // the hardness up, one too hard moves it down, by steps that shrink as the search closes in. A hardness pushed
        // to its end gives way to a narrower or wider tray, unless the request fixed the tray. A candidate in the band
        // whose most foresighted player loses too seldom or too often for the figure hides more or fewer colours next.
        int budget = Budget(request);
        int built = 0;
        for (; built < budget; built++)
        {
            var knobs = new DesignKnobs(colours, tray, rewarded, hardness, veiled ? Math.Clamp(veil + hardness / 4, 0, MostVeil) : 0);
            var file = Candidate(request, knobs, theme, carSkin, SeededRandom.For(seed, (ulong)built).NextULong());
            var puzzles = Puzzles(file);
            int miss = DifficultyGauge.MeasureWithin(puzzles, low, high, SearchPlays, request.Seed);
            if (miss == 0 && puzzles.All(p => Solver.FindWin(p) != null))
            {
                var gauge = DifficultyGauge.Measure(puzzles, ReadingPlays);
                int off = Math.Abs(gauge.DifficultyThousandths - target);
                if (off <= BandThousandths)
                {
                    int shape = veiled ? ForesightMiss(gauge, target) : 0;
                    if (shape == 0) return Done(file, gauge, null, built + 1);
                    if (unshapely == null || Math.Abs(shape) < unshapely.Value.off) unshapely = (file, gauge, Math.Abs(shape));
                    if (++misshapen == ShapeTries) break;
                    veil = Math.Clamp(veil - Math.Sign(shape) * VeilStep, 0, MostVeil);
                    continue;
                }
                if (nearest == null || off < nearest.Value.off) nearest = (file, gauge, off);
                miss = Math.Sign(gauge.DifficultyThousandths - target);
            }
            if (miss == 0) continue;
            hardness += miss < 0 ? step : -step;
            step = Math.Max(LeastStep, step * 2 / 3);
            if (hardness > 900 && request.TraySlots == null && tray > MinTray) (tray, hardness, step) = (tray - 1, 500, FirstStep);
            else if (hardness < 100 && request.TraySlots == null && tray < GenerationRequest.MaxTraySlots) (tray, hardness, step) = (tray + 1, 500, FirstStep);
            hardness = Math.Clamp(hardness, 0, 1000);
        }
        int tried = Math.Min(built + 1, budget);
        if (unshapely is { } inBand) return Done(inBand.file, inBand.gauge, null, tried);
        var wanted = $"difficulty {target / 1000.0:0.000} ± {BandThousandths / 1000.0:0.0##}";
        if (nearest is not { } found)
            return new GenerationResult(null, null, $"no winnable level came within {wanted} in {tried} candidates; try another size, colour count, tray or seed") { Candidates = tried };
        return Done(found.file, found.gauge, $"the nearest winnable level found gauges {found.gauge.Difficulty:0.000}, outside {wanted}, after {tried} candidates", tried);
    }

    /// <summary>The candidates a search for <paramref name="request"/> may build.</summary>
    public static int Budget(GenerationRequest request) =>
        Math.Clamp(BudgetStickmen / (request.Stickmen * request.SubLevels), FewestCandidates, MostCandidates);

    /// <summary>How far the most foresighted player's loss rate lies below (negative) or above (positive) the window
    /// that rises with the figure, in thousandths; 0 within it. A harder level should be harder for every player,
    /// not only for those who look less far ahead.</summary>
    static int ForesightMiss(GaugeReading gauge, int target)
    {
        int lost = 1000 - 1000 * gauge.FourAheadWins / gauge.Plays, wanted = ForesightShare * target / 1000;
        return lost < wanted - ForesightSlack ? lost - (wanted - ForesightSlack) : lost > wanted + ForesightSlack ? lost - (wanted + ForesightSlack) : 0;
    }

    static GenerationResult Done(LevelFile file, GaugeReading gauge, string? problem, int candidates) =>
        new(LevelReader.Build(file, "generated.json"), gauge, problem) { Candidates = candidates };

    /// <summary>The tray width a search starts from: the more colours, the wider; the harder, the narrower.</summary>
    static int Tray(int difficulty, int colours) => Math.Clamp(colours + 2 - (3 * difficulty + 500) / 1000, MinTray, GenerationRequest.MaxTraySlots);

    static IReadOnlyList<Puzzle> Puzzles(LevelFile file) =>
        [.. LevelReader.Build(file, "candidate.json").subLevels.Select(Puzzle.FromTemplate)];

    static LevelFile Candidate(GenerationRequest request, DesignKnobs knobs, Theme theme, int carSkin, ulong family)
    {
        var subs = new SubLevelFile[request.SubLevels];
        for (int i = 0; i < subs.Length; i++)
            subs[i] = SubLevelDesign.Build(request, knobs, theme, SeededRandom.For(family, (ulong)i).NextULong());
        return new LevelFile { carSkin = carSkin, subLevels = subs };
    }
}
