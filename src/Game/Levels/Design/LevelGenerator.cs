namespace Game.Levels.Design;

/// <summary>
/// Builds a level of a wanted difficulty. Each sub-level starts from a board where the stickmen stand in the order of
/// their cars (the front car's nearest the exit), then the order is stirred by a number of swaps and the tray narrowed:
/// the more swaps and the fewer places, the harder. A search over those two knobs keeps the candidate whose gauge lands
/// nearest the wanted figure; the nearest within <see cref="BandThousandths"/> that the solver proves winnable is taken, and the search stops early at one
/// within <see cref="CloseEnoughThousandths"/>.
/// Every draw comes from the request's seed and every decision is made in integers, so a request gives the same
/// level on every machine.
/// </summary>
public static class LevelGenerator
{
    /// <summary>How far the gauge may land from the wanted figure, in thousandths.</summary>
    public const int BandThousandths = 100;
    /// <summary>A level this near the wanted figure ends the search at once; one further off but within the band is kept
    /// while the search looks for a nearer one.</summary>
    const int CloseEnoughThousandths = 40;
    /// <summary>Candidates the search may build before it settles for the nearest one.</summary>
    public const int Budget = 48;
    /// <summary>Plays per player while searching.</summary>
    const int SearchPlays = 24;
    /// <summary>Plays per player of the reading that judges a candidate in the band and comes with the level found:
    /// fewer than the gauge's usual plays, since a level is generated while a player waits.</summary>
    public const int ReadingPlays = 64;
    const int RewardedSlots = 2;

    /// <summary>A level for <paramref name="request"/>; when the band cannot be reached the nearest level comes with the reason.</summary>
    public static GenerationResult Generate(GenerationRequest request)
    {
        if (request.Problem() is { } problem) return new GenerationResult(null, null, problem);
        int colours = request.Colours ?? Math.Clamp(2 + request.DifficultyThousandths * 3 / 1000, 1, Math.Min(GenerationRequest.ColourCount, request.Stickmen));
        int maxSwaps = 2 * request.Stickmen;
        var look = SeededRandom.For(request.Seed, 0xC0FFEE);
        int carSkin = look.Next(3);
        var theme = (Theme)look.Next(5);

        int target = request.DifficultyThousandths, low = target - BandThousandths, high = target + BandThousandths;
        (LevelFile file, GaugeReading gauge, int off)? nearest = null;
        int built = 0;
        // Each round searches every tray width once, on boards of its own; rounds go on while the budget lasts and
        // nothing within the band has been found.
        while (built < Budget && nearest is not { off: <= BandThousandths })
        {
            foreach (var tray in Trays(target))
            {
                int fewest = 0, most = maxSwaps;
                while (fewest <= most && built < Budget)
                {
                    int swaps = (fewest + most) / 2;
                    var file = Candidate(request, colours, tray, swaps, theme, carSkin, built++);
                    var puzzles = Puzzles(file);
                    int miss = DifficultyGauge.MeasureWithin(puzzles, low, high, SearchPlays, request.Seed);
                    if (miss == 0 && puzzles.All(p => Solver.FindWin(p) != null))
                    {
                        var gauge = DifficultyGauge.Measure(puzzles, ReadingPlays);
                        int off = Math.Abs(gauge.DifficultyThousandths - target);
                        if (off <= CloseEnoughThousandths) return Done(file, gauge, null);
                        if (nearest == null || off < nearest.Value.off) nearest = (file, gauge, off);
                        miss = Math.Sign(gauge.DifficultyThousandths - target);
                    }
                    if (miss < 0) fewest = swaps + 1;
                    else most = swaps - 1;
                }
            }
        }
        var wanted = $"difficulty {target / 1000.0:0.000} ± {BandThousandths / 1000.0:0.0##}";
        if (nearest is not { } found)
            return new GenerationResult(null, null, $"no winnable level came within {wanted} in {built} candidates; try another size, colour count or seed");
        if (found.off <= BandThousandths) return Done(found.file, found.gauge, null);
        return Done(found.file, found.gauge, $"the nearest winnable level found gauges {found.gauge.Difficulty:0.000}, outside {wanted}, after {built} candidates");
    }

    static GenerationResult Done(LevelFile file, GaugeReading gauge, string? problem) =>
        new(LevelReader.Build(file, "generated.json"), gauge, problem);

    /// <summary>The tray widths to try, the one that suits the wanted figure first.</summary>
    static int[] Trays(int difficulty) => difficulty switch
    {
        < 200 => [6, 5, 4],
        < 350 => [5, 6, 4],
        < 800 => [4, 3, 5],
        _ => [3, 4, 5],
    };

    static IReadOnlyList<Puzzle> Puzzles(LevelFile file) =>
        [.. LevelReader.Build(file, "candidate.json").subLevels.Select(Puzzle.FromTemplate)];

    static LevelFile Candidate(GenerationRequest request, int colours, int tray, int swaps, Theme theme, int carSkin, int attempt)
    {
        var subs = new SubLevelFile[request.SubLevels];
        for (int i = 0; i < subs.Length; i++)
            subs[i] = SubLevel(request, colours, tray, swaps, theme, SeededRandom.For(request.Seed, (ulong)attempt + 1, (ulong)i));
        return new LevelFile { carSkin = carSkin, subLevels = subs };
    }

    static SubLevelFile SubLevel(GenerationRequest request, int colours, int tray, int swaps, Theme theme, SeededRandom random)
    {
        var palette = Enumerable.Range(0, GenerationRequest.ColourCount).Select(c => (StickmanColor)c).ToList();
        random.Shuffle(palette);
        palette = palette.Take(colours).Order().ToList();

        int left = (LevelReader.Columns - request.Columns) / 2;
        var board = Shape(request.Columns, request.Rows, random);
        var cells = FillOrder(board);
        // A shape that leaves too few cells for a car of every colour gives way to the whole board (the request was checked).
        if (cells.Count < colours) cells = FillOrder(board = Shape(request.Columns, request.Rows, null));

        var cars = Cars(cells.Count, palette, random);
        // The stickmen in the order their cars call them: a board that plays itself...
        var order = cars.SelectMany(c => Enumerable.Repeat(c.Color, c.Seats)).ToArray();
        // ...then stirred.
        for (int s = 0; s < swaps; s++)
        {
            int a = random.Next(order.Length), b = random.Next(order.Length);
            (order[a], order[b]) = (order[b], order[a]);
        }

        var rows = new char[request.Rows][];
        for (int r = 0; r < request.Rows; r++)
        {
            rows[r] = Enumerable.Repeat(BoardLegend.Hole, LevelReader.Columns).ToArray();
            for (int c = 0; c < request.Columns; c++) if (board[r][c]) rows[r][left + c] = BoardLegend.Empty;
        }
        // Below the first row of stickmen some colours hide under a mystery mark, more of them the harder the level.
        int mystery = Math.Max(0, (request.DifficultyThousandths - 500) / 2);
        for (int i = 0; i < cells.Count; i++)
        {
            var letter = BoardLegend.Letter(order[i]);
            rows[cells[i].row][left + cells[i].column] = cells[i].row > 1 && random.Chance(mystery) ? char.ToLowerInvariant(letter) : letter;
        }

        return new SubLevelFile
        {
            theme = theme.ToString(),
            traySlotCount = tray,
            rewardedSlotCount = RewardedSlots,
            levelColors = [.. palette.Select(c => BoardLegend.Letter(c).ToString())],
            bigLevel = request.Rows >= 8,
            cars = [.. cars.Select(c => $"{BoardLegend.Letter(c.Color)}{c.Seats}")],
            board = [.. rows.Select(r => new string(r))],
        };
    }

    /// <summary>The cells below the exit row from the exit down, each row from the middle out: the front car's stickmen
    /// are laid nearest the exit.</summary>
    static List<(int row, int column)> FillOrder(bool[][] board)
    {
        int columns = board[0].Length;
        var middleOut = Enumerable.Range(0, columns).OrderBy(c => Math.Abs(2 * c - (columns - 1))).ThenBy(c => c).ToArray();
        var cells = new List<(int row, int column)>();
        for (int r = 1; r < board.Length; r++)
            foreach (var c in middleOut)
                if (board[r][c]) cells.Add((r, c));
        return cells;
    }

    /// <summary>Which places of a columns × rows board hold a cell: the whole rectangle, or (drawn from
    /// <paramref name="random"/>) one with its bottom corners cut, a pillar in the middle, or notched sides. The exit
    /// row and the first row below it are always whole, so every cell keeps a way out.</summary>
    static bool[][] Shape(int columns, int rows, SeededRandom? random)
    {
        var board = Enumerable.Range(0, rows).Select(_ => Enumerable.Repeat(true, columns).ToArray()).ToArray();
        switch (random?.Next(4))
        {
            case 1 when rows >= 4 && columns >= 5:
                board[rows - 1][0] = board[rows - 1][columns - 1] = false;
                break;
            case 2 when rows >= 5 && columns >= 5:
                for (int r = 2; r < Math.Min(4, rows - 1); r++) board[r][columns / 2] = board[r][(columns - 1) / 2] = false;
                break;
            case 3 when rows >= 6 && columns >= 6:
                for (int r = rows - 2; r < rows; r++) board[r][0] = board[r][columns - 1] = false;
                break;
        }
        return board;
    }

    /// <summary>A car queue seating exactly <paramref name="stickmen"/>: one car of each colour first in a shuffled order, then
    /// cars of random colours, mostly of three seats.</summary>
    static List<Car> Cars(int stickmen, List<StickmanColor> palette, SeededRandom random)
    {
        var cars = new List<Car>();
        int left = stickmen;
        var first = palette.ToList();
        random.Shuffle(first);
        while (left > 0)
        {
            var color = cars.Count < first.Count ? first[cars.Count] : palette[random.Next(palette.Count)];
            // Keep a stickman for each colour that has no car yet.
            int reserve = Math.Max(0, first.Count - cars.Count - 1);
            int seats = Math.Max(1, Math.Min(SeatCounts[random.Next(SeatCounts.Length)], left - reserve));
            cars.Add(new Car(color, seats));
            left -= seats;
        }
        return cars;
    }

    static readonly int[] SeatCounts = [2, 3, 3, 3, 3, 4];
}
