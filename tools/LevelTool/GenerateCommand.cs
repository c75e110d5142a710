using System.CommandLine;
using System.Globalization;
using static Engine.Resources.InputLimits;

namespace LevelTool;

/// <summary><c>levels generate</c>: a level of a wanted difficulty, or the day's level, written to a file.</summary>
public static class GenerateCommand
{
    public static Command Create(TextWriter output, TextWriter error)
    {
        var seed = new Option<string?>("--seed") { Description = "Seed of every draw: a whole number from 0." };
        var difficulty = new Option<string?>("--difficulty") { Description = "Wanted gauge figure: 0 (the greedy player wins) to 1 (only a player looking four taps ahead wins), up to 1.25." };
        var size = new Option<string?>("--size") { Description = "Board size COLSxROWS (default 7x8): up to 9 columns and 12 rows, the exit row included." };
        var colours = new Option<string?>("--colours") { Description = "Stickman colours, 1 to 7 (default: from the difficulty)." };
        var subs = new Option<string?>("--subs") { Description = "Sub-levels, 1 to 5 (default 1)." };
        var date = new Option<string?>("--date") { Description = "YYYY-MM-DD: the day's level (seed from the date, middle difficulty); takes no other option but --out." };
        var output_ = new Option<string>("--out") { Description = "The level file to write.", Required = true };
        var command = new Command("generate", "Write a level that validates, that the solver proves winnable and whose gauge lands near the wanted difficulty.")
        {
            seed, difficulty, size, colours, subs, date, output_,
        };
        command.SetAction(result =>
        {
            bool others = result.GetValue(seed) != null || result.GetValue(difficulty) != null || result.GetValue(size) != null
                || result.GetValue(colours) != null || result.GetValue(subs) != null;
            var (generate, problem) = result.GetValue(date) is { } day
                ? Daily(day, others)
                : Request(result.GetValue(seed), result.GetValue(difficulty), result.GetValue(size), result.GetValue(colours), result.GetValue(subs));
            if (problem != null)
            {
                error.WriteLine($"levels generate: {problem}");
                return 2;
            }
            var generated = generate!();
            if (generated.Level == null || (!generated.Reached && result.GetValue(date) == null))
            {
                error.WriteLine($"levels generate: {generated.Problem}");
                return 1;
            }
            var path = result.GetValue(output_)!;
            LevelWriter.WriteFile(generated.Level, path);
            var g = generated.Gauge!;
            output.WriteLine($"{path}: difficulty {g.Difficulty.ToString("0.000", CultureInfo.InvariantCulture)} ({g.Rates()} of {g.Plays} plays won)");
            // The day's level is the game's whether or not it met the band: say so rather than hide it.
            if (generated.Problem != null) output.WriteLine($"note: {generated.Problem}");
            return 0;
        });
        return command;
    }

    static (Func<GenerationResult>?, string?) Daily(string day, bool others)
    {
        if (others) return (null, "--date gives the day's level and takes no --seed, --difficulty, --size, --colours or --subs");
        if (!DateOnly.TryParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            return (null, $"--date '{Quote(day)}': expected a date as YYYY-MM-DD");
        return (() => DailyLevel.Generate(date), null);
    }

    static readonly string MaxDifficulty = (GenerationRequest.MaxDifficultyThousandths / 1000m).ToString("0.0#", CultureInfo.InvariantCulture);

    static (Func<GenerationResult>?, string?) Request(string? seedText, string? difficultyText, string? sizeText, string? coloursText, string? subsText)
    {
        var (colours, subs) = (WholeNumber(coloursText), WholeNumber(subsText));
        if (coloursText != null && colours == null) return (null, $"--colours '{Quote(coloursText)}': expected a whole number from 1 to 7");
        if (subsText != null && subs == null) return (null, $"--subs '{Quote(subsText)}': expected a whole number from 1 to 5");
        if (seedText == null || difficultyText == null) return (null, "expected --seed and --difficulty (or --date)");
        if (!ulong.TryParse(seedText, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
            return (null, $"--seed '{Quote(seedText)}': expected a whole number from 0");
        if (!decimal.TryParse(difficultyText, NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var d))
            return (null, $"--difficulty '{Quote(difficultyText)}': expected a number such as 0.5");
        if (d < 0) return (null, $"--difficulty {Quote(difficultyText)}: a difficulty cannot be negative; expected 0 to {MaxDifficulty}");
        if (d > GenerationRequest.MaxDifficultyThousandths / 1000m) return (null, $"--difficulty {Quote(difficultyText)}: expected 0 to {MaxDifficulty}");
        var request = new GenerationRequest(seed, (int)Math.Round(d * 1000, MidpointRounding.AwayFromZero), Colours: colours, SubLevels: subs ?? 1);
        if (sizeText != null)
        {
            var parts = sizeText.ToLowerInvariant().Split('x');
            if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var columns)
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var rows))
                return (null, $"--size '{Quote(sizeText)}': expected COLSxROWS, such as 7x8");
            request = request with { Columns = columns, Rows = rows };
        }
        return request.Problem() is { } problem ? (null, problem) : (() => LevelGenerator.Generate(request), null);
    }

    static int? WholeNumber(string? text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
}
