using System.Globalization;

namespace LevelTool;

/// <summary>
/// Edits a generated sub-level through the level format to show a mechanic the generator left out, keeping every
/// stickman matched by a seat: a stickman turned into a hole takes a seat of its colour with it, a generator's queue
/// brings seats of its own at the back of the car queue.
/// </summary>
public static class LevelEdits
{
    /// <summary>Cuts <paramref name="count"/> holes from the bottom rows (never the row below the exit, so every
    /// stickman that could leave still can), each taking a seat of its stickman's colour from the back of the queue.</summary>
    public static bool CutHoles(SubLevelFile sub, int count, SeededRandom random)
    {
        var board = Board(sub);
        var cars = Cars(sub);
        int cut = 0;
        for (int tries = 0; cut < count && tries < 20; tries++)
        {
            var candidates = Stickmen(board).Where(p => p.row >= board.Length - 2 && p.row >= 2).ToList();
            if (candidates.Count == 0) break;
            var (row, column) = candidates[random.Next(candidates.Count)];
            var color = char.ToUpperInvariant(board[row][column]);
            int car = cars.FindLastIndex(c => c.letter == color);
            // A colour down to its last car of one seat keeps its stickman: the car would go.
            if (car < 0 || cars.Count(c => c.letter == color) == 1 && cars[car].seats == 1) continue;
            board[row][column] = BoardLegend.Hole;
            if (--cars[car].seats == 0) cars.RemoveAt(car);
            cut++;
        }
        Store(sub, board, cars);
        return cut > 0;
    }

    /// <summary>Hides the colour of about <paramref name="thousandths"/> of the stickmen below the first row under a
    /// mystery mark (at least one).</summary>
    public static bool HideColours(SubLevelFile sub, int thousandths, SeededRandom random)
    {
        var board = Board(sub);
        var deeper = Stickmen(board).Where(p => p.row >= 2 && char.IsUpper(board[p.row][p.column])).ToList();
        if (deeper.Count == 0) return false;
        random.Shuffle(deeper);
        int hide = Math.Max(1, deeper.Count * thousandths / 1000);
        foreach (var (row, column) in deeper.Take(hide)) board[row][column] = char.ToLowerInvariant(board[row][column]);
        Store(sub, board, Cars(sub));
        return true;
    }

    /// <summary>Turns a stickman below the first row into a generator releasing upwards onto the cell above it, its
    /// queue the stickman itself and <paramref name="extra"/> more of the last car's colour, who ride in that car.</summary>
    public static bool AddGenerator(SubLevelFile sub, int extra, SeededRandom random)
    {
        var board = Board(sub);
        var cars = Cars(sub);
        var candidates = Stickmen(board).Where(p => p.row >= 2 && !BoardLegend.IsHole(board[p.row - 1][p.column])
            && !BoardLegend.DirectionArrows.Contains(board[p.row - 1][p.column])).ToList();
        if (candidates.Count == 0 || cars.Count == 0) return false;
        var (row, column) = candidates[random.Next(candidates.Count)];
        var last = cars[^1];
        var queue = new List<string> { char.ToUpperInvariant(board[row][column]).ToString() };
        queue.AddRange(Enumerable.Repeat(last.letter.ToString(), extra));
        int room = Math.Min(extra, LevelLimits.MaxSeats - last.seats);
        last.seats += room;
        if (extra > room) cars.Add(new CarSeats(last.letter, extra - room));
        board[row][column] = '^';
        Store(sub, board, cars);
        sub.generators = new Dictionary<string, string[]>(sub.generators ?? [])
        {
            [string.Create(CultureInfo.InvariantCulture, $"{row + 1},{column + 1}")] = [.. queue],
        };
        return true;
    }

    /// <summary>Lowers the board (and its tray) by <paramref name="height"/> units below its usual place.</summary>
    public static void Lower(SubLevelFile sub, float height)
    {
        sub.customLevelSpace = true;
        sub.height = height;
    }

    sealed class CarSeats(char letter, int seats)
    {
        public readonly char letter = letter;
        public int seats = seats;
    }

    static char[][] Board(SubLevelFile sub) => [.. (sub.board ?? []).Select(r => r.ToCharArray())];

    static List<CarSeats> Cars(SubLevelFile sub) =>
        [.. (sub.cars ?? []).Select(c => new CarSeats(c[0], int.Parse(c.AsSpan(1), CultureInfo.InvariantCulture)))];

    static IEnumerable<(int row, int column)> Stickmen(char[][] board) =>
        from r in Enumerable.Range(0, board.Length)
        from c in Enumerable.Range(0, board[r].Length)
        where BoardLegend.TryColor(char.ToUpperInvariant(board[r][c]), out _)
        select (r, c);

    static void Store(SubLevelFile sub, char[][] board, List<CarSeats> cars)
    {
        sub.board = [.. board.Select(r => new string(r))];
        sub.cars = [.. cars.Select(c => string.Create(CultureInfo.InvariantCulture, $"{c.letter}{c.seats}"))];
    }
}
