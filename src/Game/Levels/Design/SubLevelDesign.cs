namespace Game.Levels.Design;

/// <summary>
/// Builds one generated sub-level at a hardness from 0 to 1000. It starts from a board that plays itself: the stickmen
/// stand in the order their cars call them, the front car's nearest the exit and a generator's queue right after its
/// release cell. The hardness then shifts every stickman from its place, buries the stickmen of cars called early under
/// those of cars called late and sets cars against the board's order, the last two only with their mechanics, each more
/// the harder: the more disorder, the further a player must look to keep the tray clear. Below the first row of
/// stickmen a share of the colours hide under mystery marks, which no foresight sees through.
/// </summary>
static class SubLevelDesign
{
    /// <param name="seed">Every draw of the sub-level comes from it, each kind of draw from a stream of its own, so that
    /// a harder sub-level of one seed is the same board stirred further: its difficulty rises with the hardness.</param>
    public static SubLevelFile Build(GenerationRequest request, DesignKnobs knobs, Theme theme, ulong seed)
    {
        var (colours, tray, rewarded, hardness, _) = knobs;
        var random = SeededRandom.For(seed, 0);
        var mechanics = request.Mechanics;
        var palette = Enumerable.Range(0, GenerationRequest.ColourCount).Select(c => (StickmanColor)c).ToList();
        random.Shuffle(palette);
        palette = [.. palette.Take(colours).Order()];

        var shape = mechanics.HasFlag(Mechanics.Holes)
            ? BoardShape.WithHoles(request.Columns, request.Rows, colours + 1, random)
            : BoardShape.Rectangle(request.Columns, request.Rows);
        if (mechanics.HasFlag(Mechanics.Generators) && request.Rows >= 4 && request.Columns >= 2)
            shape.AddGenerators(Math.Clamp(shape.CellCount / 24, 1, 3), random);
        var queues = shape.Generators.Select(_ => 2 + random.Next(3)).ToArray();
        var places = DigOrder(shape, queues);

        var cars = Cars(places.Count, palette, random);
        var order = cars.SelectMany(c => Enumerable.Repeat(c.Color, c.Seats)).ToArray();
        // A generator's queue keeps the colours of the cars it serves: what comes out of it is for the player to find out,
        // not a trap that no foresight sees.
        var onBoard = Enumerable.Range(0, places.Count).Where(i => places[i].Generator < 0).ToArray();
        var stirred = onBoard.Select(i => order[i]).ToArray();
        Stir(stirred, cars, hardness, mechanics, SeededRandom.For(seed, 1), SeededRandom.For(seed, 2));
        for (int i = 0; i < onBoard.Length; i++) order[onBoard[i]] = stirred[i];
        if (mechanics.HasFlag(Mechanics.ContraryCars)) Contrary(cars, hardness, SeededRandom.For(seed, 3));
        var hide = SeededRandom.For(seed, 4);

        int left = (LevelReader.Columns - request.Columns) / 2;
        var rows = new char[request.Rows][];
        for (int r = 0; r < request.Rows; r++)
        {
            rows[r] = Enumerable.Repeat(BoardLegend.Hole, LevelReader.Columns).ToArray();
            for (int c = 0; c < request.Columns; c++) if (shape.Cells[r][c]) rows[r][left + c] = BoardLegend.Empty;
        }
        foreach (var g in shape.Generators) rows[g.Row][left + g.Column] = BoardLegend.DirectionArrows[(int)g.Direction];
        int mystery = mechanics.HasFlag(Mechanics.Mystery) ? knobs.Mystery : 0;
        var generated = new Dictionary<string, string[]>();
        var queued = shape.Generators.Select(_ => new List<string>()).ToArray();
        for (int i = 0; i < places.Count; i++)
        {
            var letter = BoardLegend.Letter(order[i]);
            var (row, column, generator) = places[i];
            if (generator >= 0) queued[generator].Add(letter.ToString());
            else rows[row][left + column] = hide.Chance(mystery) && row > 1 ? char.ToLowerInvariant(letter) : letter;
        }
        for (int g = 0; g < queued.Length; g++) generated[$"{shape.Generators[g].Row + 1},{left + shape.Generators[g].Column + 1}"] = [.. queued[g]];

        // A lowered board sinks by half a cell to a cell and a half, into the rows the grid has free below it, so that its
        // last row stays clear of the buttons.
        int sink = Math.Min(3, LevelReader.Rows - request.Rows);
        bool lowered = mechanics.HasFlag(Mechanics.LoweredBoard) && sink > 0;
        return new SubLevelFile
        {
            customLevelSpace = lowered,
            height = lowered ? 0.5f * (1 + random.Next(sink)) : 0,
            theme = theme.ToString(),
            traySlotCount = tray,
            rewardedSlotCount = rewarded,
            levelColors = [.. palette.Select(c => BoardLegend.Letter(c).ToString())],
            bigLevel = request.Rows >= 8,
            cars = [.. cars.Select(c => $"{BoardLegend.Letter(c.Color)}{c.Seats}")],
            board = [.. rows.Select(r => new string(r))],
            generators = generated.Count == 0 ? null : generated,
        };
    }

    /// <summary>Where the stickmen stand, in the order a board that plays itself calls them: the cells below the exit row
    /// from the exit down, each row from the middle out, and a generator's queue (generator index, cell −1) right after
    /// the cell it releases onto.</summary>
    static List<(int Row, int Column, int Generator)> DigOrder(BoardShape shape, int[] queues)
    {
        var middleOut = Enumerable.Range(0, shape.Columns).OrderBy(c => Math.Abs(2 * c - (shape.Columns - 1))).ThenBy(c => c).ToArray();
        var places = new List<(int, int, int)>();
        for (int r = 1; r < shape.Rows; r++)
            foreach (var c in middleOut)
            {
                if (!shape.Cells[r][c] || shape.IsGenerator(r, c)) continue;
                places.Add((r, c, -1));
                int g = shape.Generators.FindIndex(g => BoardShape.Release(g) == (r, c));
                if (g >= 0) for (int k = 0; k < queues[g]; k++) places.Add((-1, -1, g));
            }
        return places;
    }

    /// <summary>Disorder by hardness: with its mechanic, some cars of the early calls have their stickmen swapped into the
    /// deepest third of the board; then every stickman is moved from its place by up to a span that grows with the
    /// hardness (a sort by place plus a random shift), so that a harder board asks the tray to hold more stickmen out of
    /// turn at once.</summary>
    static void Stir(StickmanColor[] order, List<Car> cars, int hardness, Mechanics mechanics, SeededRandom shifts, SeededRandom bury)
    {
        int n = order.Length;
        if (mechanics.HasFlag(Mechanics.BuriedColours) && n >= 6)
        {
            int at = 0, deep = n - n / 3;
            foreach (var car in cars.Take(cars.Count / 2))
            {
                bool buried = bury.Chance(hardness / 3);
                for (int k = 0; k < car.Seats && at + k < deep; k++)
                {
                    int b = deep + bury.Next(n - deep);
                    if (buried) (order[at + k], order[b]) = (order[b], order[at + k]);
                }
                at += car.Seats;
            }
        }
        long span = (long)hardness * n / 1000;
        var keys = new long[n];
        for (int i = 0; i < n; i++) keys[i] = 1000L * i + shifts.Next(1000) * span;
        var moved = Enumerable.Range(0, n).OrderBy(i => keys[i]).ThenBy(i => i).Select(i => order[i]).ToArray();
        moved.CopyTo(order, 0);
    }

    /// <summary>Cars swapped with the one behind them, more the harder, so that the board offers colours out of turn.</summary>
    static void Contrary(List<Car> cars, int hardness, SeededRandom random)
    {
        for (int i = 0; i + 1 < cars.Count; i++)
            if (random.Chance(hardness / 4) && cars[i].Color != cars[i + 1].Color)
                (cars[i], cars[i + 1]) = (cars[i + 1], cars[i]);
    }

    /// <summary>A car queue seating exactly <paramref name="stickmen"/>: one car of each colour first in a shuffled order,
    /// then cars of random colours, mostly of three seats.</summary>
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
