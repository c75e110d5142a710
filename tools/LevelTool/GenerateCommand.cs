/*
 * Turns the command's options into a level file. Daily or Request checks the texts and hands back
 * either a problem or a function that will generate the level, so no generation starts until the
 * command line has been accepted. The action then runs that function, writes the level and reports
 * its gauge. It returns 2 for a refused command line, 1 when no acceptable level came out and 0
 * once the file is written.
 */
using System.CommandLine;
using System.Globalization;
using static Engine.Resources.InputLimits;

namespace LevelTool;

/// <summary><c>levels generate</c>: a level of a wanted difficulty, or the day's level, written to a file.</summary>
public static class GenerateCommand
{
    /// <summary>
    /// Taken from the enum, so a new member shows up in the help and the error messages by itself.
    /// The list includes none and all, which are members too.
    /// </summary>
    static readonly string MechanicNames = string.Join(", ", Enum.GetNames<Mechanics>().Select(n => n.ToLowerInvariant()));

    public static Command Create(TextWriter output, TextWriter error)
    {
        // The options are read as text, not numbers, so that the checks below word the refusals
        // themselves and null can mean "not given".
        var seed = new Option<string?>("--seed") { Description = "Seed of every draw: a whole number from 0 to 18446744073709551615." };
        var difficulty = new Option<string?>("--difficulty") { Description = "Wanted gauge figure: 0 (the greedy player wins) to 1 (only a player looking four taps ahead wins), up to 1.25." };
        var size = new Option<string?>("--size") { Description = "Board size COLSxROWS (default 7x8): up to 9 columns and 12 rows, the exit row included." };
        var colours = new Option<string?>("--colours") { Description = "Stickman colours, 1 to 7 (default: from the difficulty)." };
        var subs = new Option<string?>("--subs") { Description = "Sub-levels, 1 to 5 (default 1)." };
        var tray = new Option<string?>("--tray") { Description = $"Open tray places, 1 to {GenerationRequest.MaxTraySlots} (default: from the difficulty)." };
        var mechanics = new Option<string?>("--mechanics") { Description = $"The mechanics the level may use, separated by commas (default all): {MechanicNames}." };
        var date = new Option<string?>("--date") { Description = "YYYY-MM-DD: the day's level (everything from the date); takes no other option but --out." };
        var output_ = new Option<string>("--out") { Description = "The level file to write.", Required = true };
        var command = new Command("generate", "Write a level that validates, that the solver proves winnable and whose gauge lands near the wanted difficulty.")
        {
            seed, difficulty, size, colours, subs, tray, mechanics, date, output_,
        };
        command.SetAction(result =>
        {
            // The options that contradict --date. One that is added to Request belongs here as
            // well, or --date would silently ignore it.
            Option<string?>[] asked = [seed, difficulty, size, colours, subs, tray, mechanics];
            // The presence of --date alone decides the branch, even when its text turns out to be
            // no date.
            var (generate, problem) = result.GetValue(date) is { } day
                ? Daily(day, asked.Any(o => result.GetValue(o) != null))
                : Request(result.GetValue(seed), result.GetValue(difficulty), result.GetValue(size), result.GetValue(colours),
                    result.GetValue(subs), result.GetValue(tray), result.GetValue(mechanics));
            if (problem != null)
            {
                error.WriteLine($"levels generate: {problem}");
                return 2;
            }
            // Exactly one half of the pair is null, so without a problem there is a function to
            // call.
            var generated = generate!();
            // A level that missed the wanted difficulty is refused when the user asked for that
            // difficulty, but accepted for a date. In the refused case nothing is written, so an
            // existing file at the path stays as it was.
            if (generated.Level == null || (!generated.Reached && result.GetValue(date) == null))
            {
                error.WriteLine($"levels generate: {generated.Problem}");
                return 1;
            }
            var path = result.GetValue(output_)!;
            LevelWriter.WriteFile(generated.Level, path);
            // Relies on the generator giving a gauge reading with every level it returns.
            var g = generated.Gauge!;
            output.WriteLine($"{path}: difficulty {g.Difficulty.ToString("0.000", CultureInfo.InvariantCulture)} ({g.Rates()} of {g.Plays} plays won)");
            // The day's level is the game's whether or not it met the band: say so rather than hide it.
            if (generated.Problem != null) output.WriteLine($"note: {generated.Problem}");
            return 0;
        });
        return command;
    }

    /// <summary>
    /// Gives the generating function or the problem, as Request does. The other options are refused
    /// before the date is parsed, so that message wins when both are wrong.
    /// </summary>
    static (Func<GenerationResult>?, string?) Daily(string day, bool others)
    {
        if (others) return (null, "--date gives the day's level and takes no --seed, --difficulty, --size, --colours, --subs, --tray or --mechanics");
        // The exact format wants four, two and two digits; a month written with one digit is
        // refused.
        if (!DateOnly.TryParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            return (null, $"--date '{Quote(day)}': expected a date as YYYY-MM-DD");
        return (() => DailyLevel.Generate(date), null);
    }

    /// <summary>
    /// At least one decimal and at most two: 1250 thousandths read "1.25", 1000 read "1.0".
    /// </summary>
    static readonly string MaxDifficulty = (GenerationRequest.MaxDifficultyThousandths / 1000m).ToString("0.0#", CultureInfo.InvariantCulture);

    /// <summary>
    /// Checks the texts in a fixed order and reports the first problem only. The optional numbers
    /// and the mechanics come before the required seed and difficulty, so a malformed --colours is
    /// named even when --seed is missing.
    /// </summary>
    static (Func<GenerationResult>?, string?) Request(string? seedText, string? difficultyText, string? sizeText, string? coloursText,
        string? subsText, string? trayText, string? mechanicsText)
    {
        if (WholeNumber("--colours", coloursText, 1, GenerationRequest.ColourCount, out var colours) is { } c) return (null, c);
        if (WholeNumber("--subs", subsText, 1, GenerationRequest.MaxSubLevels, out var subs) is { } s) return (null, s);
        if (WholeNumber("--tray", trayText, 1, GenerationRequest.MaxTraySlots, out var tray) is { } t) return (null, t);
        var (mechanics, mechanicsProblem) = Mechanic(mechanicsText);
        if (mechanicsProblem != null) return (null, mechanicsProblem);
        if (seedText == null || difficultyText == null) return (null, "expected --seed and --difficulty (or --date)");
        // NumberStyles.None takes digits only: no sign, space or separator. A text made of digits
        // can then fail only by its size, as 18446744073709551616 does, and gets its own message;
        // the length test is there because All is true of an empty text.
        if (!ulong.TryParse(seedText, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
            return (null, seedText.All(char.IsAsciiDigit) && seedText.Length > 0
                ? $"--seed '{Quote(seedText)}': too large; a seed is at most {ulong.MaxValue}"
                : $"--seed '{Quote(seedText)}': expected a whole number from 0 to {ulong.MaxValue}");
        // The leading sign is let through so that -0.5 reaches the clearer message about negative
        // difficulties below. Exponents and spaces are refused.
        if (!decimal.TryParse(difficultyText, NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var d))
            return (null, $"--difficulty '{Quote(difficultyText)}': expected a number such as 0.5, from 0 to {MaxDifficulty}");
        if (d < 0) return (null, $"--difficulty {Quote(difficultyText)}: a difficulty cannot be negative; expected 0 to {MaxDifficulty}");
        // Has to come before the conversion to thousandths, which would overflow an int on a huge
        // number.
        if (d > GenerationRequest.MaxDifficultyThousandths / 1000m) return (null, $"--difficulty {Quote(difficultyText)}: expected 0 to {MaxDifficulty}");
        // Decimal arithmetic keeps the typed digits exact, and halves round up: 0.4125 becomes
        // 412.5 and then 413, where the default rounding would give 412. Colours, tray and
        // mechanics pass on as read, while a missing --subs becomes 1.
        var request = new GenerationRequest(seed, (int)Math.Round(d * 1000, MidpointRounding.AwayFromZero), Colours: colours, SubLevels: subs ?? 1)
        {
            TraySlots = tray,
            Mechanics = mechanics,
        };
        // Without --size the request keeps its own default columns and rows.
        if (sizeText != null)
        {
            // Lowercasing first lets 7X8 pass as 7x8. Text with no x, or with two as in 7x8x9,
            // does not split into two parts and is refused.
            var parts = sizeText.ToLowerInvariant().Split('x');
            if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var columns)
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var rows))
                return (null, $"--size '{Quote(sizeText)}': expected COLSxROWS, such as 7x8 (up to {LevelReader.Columns}x{LevelReader.Rows})");
            request = request with { Columns = columns, Rows = rows };
        }
        // The request itself judges the ranges, which the parsing above leaves open; only a
        // request without a problem gets a function that generates.
        return request.Problem() is { } problem ? (null, problem) : (() => LevelGenerator.Generate(request), null);
    }

    /// <summary>Reads an optional whole number, which the request then holds to <paramref name="least"/> to
    /// <paramref name="most"/>; the problem, or null.</summary>
    static string? WholeNumber(string option, string? text, int least, int most, out int? value)
    {
        value = null;
        if (text == null) return null;
        // The bounds appear in the message but are not compared here: 99 for --colours parses and
        // is left to the request's own check. A number too big for an int gets this same message.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            return $"{option} '{Quote(text)}': expected a whole number from {least} to {most}";
        value = n;
        return null;
    }

    /// <summary>Reads a list of mechanic names such as "holes,mystery" (any case), "all" or "none".</summary>
    static (Mechanics, string?) Mechanic(string? text)
    {
        // Leaving the option out allows every mechanic, whereas "none" has to be asked for.
        if (text == null) return (Mechanics.All, null);
        var chosen = Mechanics.None;
        // Names are trimmed but empty ones are kept, so "holes," is refused for its empty second
        // name.
        foreach (var name in text.Split(',', StringSplitOptions.TrimEntries))
        {
            // Compares with the names instead of calling Enum.Parse directly, which would also
            // accept a number such as "3".
            var known = Enum.GetNames<Mechanics>().FirstOrDefault(n => n.Equals(name, StringComparison.OrdinalIgnoreCase));
            if (known == null) return (Mechanics.None, $"--mechanics '{Quote(text)}': '{Quote(name)}' is no mechanic; expected some of {MechanicNames}, separated by commas");
            // The flags are combined, so order and repeats make no difference.
            chosen |= Enum.Parse<Mechanics>(known);
        }
        return (chosen, null);
    }
}
