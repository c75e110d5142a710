/*
 * Draws the measured levels as one self-contained SVG text that the caller can save. Svg appends
 * elements from back to front: background, grid and axis labels, one dashed line per simulated
 * player, the difficulty curve, the level dots and the legend. X and Y turn a level number and a
 * figure into picture coordinates, and F prints them in a form SVG can read. Win rates and
 * difficulty share the one vertical scale, so a rate of 1 sits at the height of difficulty 1.
 */
using System.Globalization;
using System.Security;
using System.Text;
namespace LevelTool;

/// <summary>The difficulty curve as an SVG picture: the gauge per level, hard levels and breathers marked, over every
/// simulated player's share of plays won.</summary>
public static class CurvePlot
{
    /// <summary>
    /// Picture units. The plot spans x from 56 to 936 and has its baseline at y = 380; the 80 units
    /// below it hold the level numbers, the axis title and the players' legend.
    /// </summary>
    const int Width = 960, Height = 460, Left = 56, Right = 24, Top = 40, Bottom = 80;
    const double MaxDifficulty = GenerationRequest.MaxDifficultyThousandths / 1000.0;

    public static string Svg(IReadOnlyList<LevelStats> levels)
    {
        var svg = new StringBuilder();
        svg.Append($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{Height}\" viewBox=\"0 0 {Width} {Height}\" font-family=\"sans-serif\" font-size=\"12\">\n");
        svg.Append($"  <rect width=\"{Width}\" height=\"{Height}\" fill=\"#fdfaf3\"/>\n");
        svg.Append($"  <text x=\"{Left}\" y=\"24\" font-size=\"16\" font-weight=\"bold\" fill=\"#333\">Difficulty per level (0: the greedy player wins; 1: only a player looking four taps ahead wins) and each player's wins</text>\n");
        // Six grid lines, from 0.00 to 1.25 in steps of 0.25. Y clamps, so a line above
        // MaxDifficulty would fall on the top one.
        for (int t = 0; t <= 5; t++)
        {
            double d = t * 0.25;
            var y = F(Y(d));
            svg.Append($"  <line x1=\"{Left}\" y1=\"{y}\" x2=\"{Width - Right}\" y2=\"{y}\" stroke=\"#e4ddd0\"/>\n");
            svg.Append($"  <text x=\"{Left - 8}\" y=\"{y}\" dy=\"4\" text-anchor=\"end\" fill=\"#666\">{d.ToString("0.00", CultureInfo.InvariantCulture)}</text>\n");
        }
        // At least 1, so an empty list still gives a valid picture with its axes. Levels without a
        // gauge count too and keep their place on the axis.
        int count = Math.Max(levels.Count, 1);
        for (int n = 1; n <= count; n++)
        {
            // Labels level 1 and each multiple of ten: 25 levels get 1, 10 and 20.
            if (n != 1 && n % 10 != 0) continue;
            svg.Append($"  <text x=\"{F(X(n, count))}\" y=\"{Height - Bottom + 18}\" text-anchor=\"middle\" fill=\"#666\">{n}</text>\n");
        }
        svg.Append($"  <text x=\"{(Left + Width - Right) / 2}\" y=\"{Height - Bottom + 36}\" text-anchor=\"middle\" fill=\"#333\">level</text>\n");

        // A level without a gauge has no figure to plot; the lines run straight from its left
        // neighbour to its right one.
        var gauged = levels.Where(l => l.Gauge != null).ToList();
        var players = Enum.GetValues<SimulatedPlayer>();
        for (int p = 0; p < players.Length; p++)
        {
            // The index p picks both the player and its colour, so PlayerColors must hold at least
            // as many entries as SimulatedPlayer has values, in the same order.
            var rates = string.Join(" ", gauged.Select(l => $"{F(X(l.Number, count))},{F(Y(l.Gauge!.WinRate(players[p])))}"));
            svg.Append($"  <polyline points=\"{rates}\" fill=\"none\" stroke=\"{PlayerColors[p]}\" stroke-width=\"1\" stroke-dasharray=\"4 3\"/>\n");
            svg.Append($"  <line x1=\"{Left + 90 * p}\" y1=\"{Height - 16}\" x2=\"{Left + 90 * p + 16}\" y2=\"{Height - 16}\" stroke=\"{PlayerColors[p]}\" stroke-width=\"2\"/><text x=\"{Left + 90 * p + 20}\" y=\"{Height - 12}\" fill=\"#333\">{GaugeReading.Name(players[p])} won</text>\n");
        }
        var line = string.Join(" ", gauged.Select(l => $"{F(X(l.Number, count))},{F(Y(l.Gauge!.Difficulty))}"));
        svg.Append($"  <polyline points=\"{line}\" fill=\"none\" stroke=\"#7a8fb8\" stroke-width=\"2\"/>\n");
        foreach (var l in gauged)
        {
            var (x, y) = (F(X(l.Number, count)), F(Y(l.Gauge!.Difficulty)));
            // Hard is tested first, so a level flagged both hard and breather is drawn as hard.
            var (fill, r) = l.Level.hard ? ("#e0524a", 5) : l.Level.breather ? ("#4cb07a", 5) : ("#3d5a99", 3);
            // The file name is escaped because a character such as & would make the SVG malformed.
            svg.Append($"  <g><title>level {l.Number} ({SecurityElement.Escape(l.File)}): {l.Gauge.Difficulty.ToString("0.000", CultureInfo.InvariantCulture)}</title><circle cx=\"{x}\" cy=\"{y}\" r=\"{r}\" fill=\"{fill}\"/></g>\n");
        }
        int legend = Width - Right - 230;
        svg.Append($"  <circle cx=\"{legend}\" cy=\"{Top + 4}\" r=\"5\" fill=\"#e0524a\"/><text x=\"{legend + 10}\" y=\"{Top + 8}\" fill=\"#333\">hard</text>\n");
        svg.Append($"  <circle cx=\"{legend + 70}\" cy=\"{Top + 4}\" r=\"5\" fill=\"#4cb07a\"/><text x=\"{legend + 80}\" y=\"{Top + 8}\" fill=\"#333\">breather</text>\n");
        svg.Append($"  <circle cx=\"{legend + 160}\" cy=\"{Top + 4}\" r=\"3\" fill=\"#3d5a99\"/><text x=\"{legend + 170}\" y=\"{Top + 8}\" fill=\"#333\">level</text>\n");
        svg.Append("</svg>\n");
        return svg.ToString();
    }

    /// <summary>From the random tapper's pale grey to the four-taps-ahead player's dark green.</summary>
    static readonly string[] PlayerColors = ["#b8b8b8", "#e0a040", "#c8c040", "#80b860", "#40a080", "#207050"];

    /// <summary>
    /// Level 1 falls on the left edge and level count on the right one: with 11 levels, level 2 is
    /// at 56 + 880 / 10 = 144. A single level goes to the middle, 496, which also avoids dividing
    /// by zero.
    /// </summary>
    static double X(int number, int count) => Left + (Width - Left - Right) * (count == 1 ? 0.5 : (number - 1) / (double)(count - 1));
    /// <summary>
    /// SVG's y grows downwards, so the figure is subtracted from the baseline: 0 gives 380 and
    /// MaxDifficulty gives 60. The extra 20 units keep the curve clear of the legend at the top
    /// right.
    /// </summary>
    static double Y(double difficulty) => Height - Bottom - (Height - Top - Bottom - 20) * Math.Clamp(difficulty, 0, MaxDifficulty) / MaxDifficulty;
    /// <summary>
    /// The invariant culture matters here: a decimal comma would break the "x,y" pairs of the
    /// polylines.
    /// </summary>
    static string F(double v) => v.ToString("0.#", CultureInfo.InvariantCulture);
}
