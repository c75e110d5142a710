/*
 * Builds the command tree, parses the arguments and runs the chosen subcommand. Validate, solve,
 * stats and format share one path: Files declares the argument, LevelFiles.Expand turns it into
 * paths, and a single problems list gathers what goes wrong along the way. Problems go to the
 * error writer and results to the output writer, and a non-empty problems list makes the exit code
 * 1. An exception from any subcommand ends in Run as one line and exit code 2.
 */
using System.CommandLine;
using System.Text.Json;
namespace LevelTool;

/// <summary>The level tool's command line: validate, solve and stats over level files or level lists.</summary>
public static class LevelCommand
{
    /// <summary>Runs the tool; the exit code is 0 only when every file passes (or every sub-level is winnable), 1 when a check
    /// fails and 2 for a mistake on the command line.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        // Each factory captures the two writers given to Run, so a caller can pass its own writers
        // and read what the command printed.
        var root = new RootCommand("Checks and solves Color Commute levels. Without files, the shipped level list is used.")
        {
            Validate(output, error), Solve(output, error), Stats(output, error), Format(output, error), GenerateCommand.Create(output, error), CampaignCommand.Create(output, error),
        };
        try
        {
            // Parsing runs no command yet, which leaves room to print the errors in the tool's own
            // form first.
            var parsed = root.Parse(args);
            // A mistake on the command line is one line each, not the help text after it.
            if (parsed.Errors.Count > 0 && !args.Contains("--help") && !args.Contains("-h"))
            {
                // Skipped when help is asked for: the call then goes on to Invoke, which can show
                // the help even if a required option is missing.
                foreach (var e in parsed.Errors) error.WriteLine($"levels: {e.Message}");
                return 2;
            }
            // The library's own exception handler is switched off so that exceptions reach the
            // catch below.
            return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (Exception e)
        {
            // The tool reads arbitrary files; whatever slips past the checks ends here as one line, not a trace.
            error.WriteLine($"levels: {e.Message}");
            // Failures while running, such as a plot file that cannot be written, share this code
            // with command line mistakes.
            return 2;
        }
    }

    /// <summary>
    /// Makes a new argument at each call. A subcommand must register it and read its value through
    /// the same object, which is why each one keeps it in a local.
    /// </summary>
    static Argument<string[]> Files()
    {
        var files = new Argument<string[]>("files")
        {
            Description = "Level files or level lists (default: content/levels/levels.json).",
            Arity = ArgumentArity.ZeroOrMore,
        };
        // Anything that looks like an option and is not one is a mistake, not a file name.
        files.Validators.Add(result =>
        {
            // Without this a mistyped option such as --jsn would be taken as a file, as the
            // argument accepts any number of words. A file whose name does start with a dash can
            // be given as ./-name.
            foreach (var token in result.Tokens)
                if (token.Value.StartsWith('-')) result.AddError($"Unknown option '{token.Value}'.");
        });
        return files;
    }

    /// <summary>
    /// Problems in finding the files and problems within them land in one list, so the count
    /// printed covers both, and one bad file does not stop the others from being checked.
    /// </summary>
    static Command Validate(TextWriter output, TextWriter error)
    {
        var files = Files();
        var command = new Command("validate", "Check level files against the loader and the game's rules.") { files };
        command.SetAction(result =>
        {
            var problems = new List<string>();
            var paths = LevelFiles.Expand(result.GetValue(files) ?? [], problems);
            foreach (var path in paths) problems.AddRange(Validator.ValidateFile(path));
            foreach (var p in problems) error.WriteLine(p);
            output.WriteLine(problems.Count == 0 ? $"{paths.Count} level file(s) valid" : $"{problems.Count} problem(s) in {paths.Count} level file(s)");
            return problems.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// Prints the solutions it has even when other files had problems. Exit code 0 takes both an
    /// empty problems list and a win for each solved sub-level.
    /// </summary>
    static Command Solve(TextWriter output, TextWriter error)
    {
        var files = Files();
        var json = new Option<bool>("--json") { Description = "Print the solutions as JSON: [{file, subLevel, winnable, taps: [{col, row}], ...}]." };
        var command = new Command("solve", "Find a winning tap sequence for every sub-level.") { files, json };
        command.SetAction(result =>
        {
            var (solved, problems) = SolveAll(result.GetValue(files) ?? []);
            foreach (var p in problems) error.WriteLine(p);
            // Problems have gone to the error writer, so the output holds nothing but the JSON and
            // can be piped into another program.
            if (result.GetValue(json)) output.WriteLine(JsonSerializer.Serialize(solved.Select(Json), jsonOptions));
            else foreach (var s in solved) output.WriteLine(Describe(s));
            return problems.Count == 0 && solved.All(s => s.Solution.Winnable) ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// Measures the levels once and uses the same figures for the table or JSON, the plot and the
    /// exit code.
    /// </summary>
    static Command Stats(TextWriter output, TextWriter error)
    {
        var files = Files();
        var json = new Option<bool>("--json") { Description = "Print the figures as JSON: [{level, file, difficulty, breather, hard, plays, winRates: {random, greedy, 1 ahead, ..., 4 ahead}, winnable}]." };
        var plot = new Option<string?>("--plot") { Description = "Also draw the difficulty curve into this SVG file." };
        var command = new Command("stats", "Print a table of every level with its solver figures and its difficulty gauge.") { files, json, plot };
        command.SetAction(result =>
        {
            var problems = new List<string>();
            // Expand runs before Measure and both add to the same list, so the problems are
            // printed only after this line.
            var levels = LevelStats.Measure(LevelFiles.Expand(result.GetValue(files) ?? [], problems), problems);
            foreach (var p in problems) error.WriteLine(p);
            if (result.GetValue(json)) output.WriteLine(JsonSerializer.Serialize(levels.Select(Json), jsonOptions));
            else StatsTable.Write(output, levels);
            // The plot comes in addition to the table or JSON, and is drawn even when there were
            // problems.
            if (result.GetValue(plot) is { } svg) File.WriteAllText(svg, CurvePlot.Svg(levels));
            return problems.Count == 0 && levels.All(l => l.Winnable) ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// The property names are the JSON keys, since jsonOptions sets no naming policy; renaming one
    /// changes what readers of the output see. A level without a gauge keeps the keys difficulty,
    /// plays and winRates with null values.
    /// </summary>
    static object Json(LevelStats l) => new
    {
        level = l.Number,
        file = l.File,
        difficulty = l.Gauge?.Difficulty,
        breather = l.Level.breather,
        hard = l.Level.hard,
        plays = l.Gauge?.Plays,
        winRates = l.Gauge is { } g ? Enum.GetValues<SimulatedPlayer>().ToDictionary(GaugeReading.Name, g.WinRate) : null,
        winnable = l.Winnable,
    };

    /// <summary>
    /// Loads each level and writes it back through LevelWriter. Rewriting files is no failure: the
    /// exit code depends on problems alone.
    /// </summary>
    static Command Format(TextWriter output, TextWriter error)
    {
        var files = Files();
        var command = new Command("format", "Rewrite level files in the layout the level writer gives (generators in board order).") { files };
        command.SetAction(result =>
        {
            var problems = new List<string>();
            var paths = LevelFiles.Expand(result.GetValue(files) ?? [], problems);
            int changed = 0;
            foreach (var (path, level) in LevelFiles.Load(paths, problems))
            {
                // A file that already has the writer's exact text is left untouched, so its
                // timestamp stays and a second run reports 0 rewritten.
                if (LevelWriter.Write(level) == File.ReadAllText(path)) continue;
                LevelWriter.WriteFile(level, path);
                changed++;
            }
            // Printed after the loop so that problems added while loading are included.
            foreach (var p in problems) error.WriteLine(p);
            output.WriteLine($"{changed} of {paths.Count} level file(s) rewritten");
            return problems.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>One solved sub-level of a file.</summary>
    sealed record Solved(string File, int SubLevel, Solution Solution);

    /// <summary>
    /// Loads and solves the files in order, giving one entry per sub-level. The list is filled
    /// completely before the pair is returned, so the problems are complete when Solve prints them.
    /// </summary>
    static (List<Solved>, List<string>) SolveAll(IReadOnlyList<string> args)
    {
        var problems = new List<string>();
        var solved = new List<Solved>();
        // Sub-levels are numbered from 1 within their file, and the name is kept without its
        // folder.
        foreach (var (path, level) in LevelFiles.Load(LevelFiles.Expand(args, problems), problems))
            solved.AddRange(Solver.Solve(level).Select((solution, i) => new Solved(Path.GetFileName(path), i + 1, solution)));
        return (solved, problems);
    }

    static readonly JsonSerializerOptions jsonOptions = new() { WriteIndented = true };

    /// <summary>
    /// Chosen over the other Json by the type of the element. It returns object, which the
    /// serializer writes by its runtime type, so the anonymous type's properties come out in this
    /// order.
    /// </summary>
    static object Json(Solved s) => new
    {
        file = s.File,
        subLevel = s.SubLevel,
        winnable = s.Solution.Winnable,
        taps = s.Solution.Taps.Select(t => new { col = t.Column, row = t.Row }),
        legalFirstMoves = s.Solution.LegalFirstMoves,
        winningFirstMoves = s.Solution.WinningFirstMoves,
        minFreePlaces = s.Solution.MinFreePlaces,
        traySlotCount = s.Solution.TraySlotCount,
        exact = s.Solution.Exact,
        problem = s.Solution.Problem,
    };

    /// <summary>
    /// One line per sub-level for people to read; --json gives the same facts to programs.
    /// </summary>
    static string Describe(Solved s)
    {
        var at = $"{s.File} sub-level {s.SubLevel}";
        var r = s.Solution;
        // A problem named by the solver is shown as it is. Without one, the loss is put down to
        // the search, with the number of positions it went through: 120 states read "every line
        // loses; 120 positions searched".
        if (!r.Winnable) return $"{at}: NOT winnable ({r.Problem ?? $"every line loses; {r.States} positions searched"})";
        // When the search was not exact, the tray figure is marked "at least", since the fewest
        // free places come from an unfinished search. The taps are joined as "3,4 5,4", column
        // first, ready to paste into another command.
        return $"{at}: won in {r.Taps.Count} taps; winning first moves {r.WinningFirstMoves} of {r.LegalFirstMoves}; "
            + $"fewest free tray places {r.MinFreePlaces} of {r.TraySlotCount}{(r.Exact ? "" : " (search cut short: at least)")}; taps (column,row, as --taps and --move-test take them): {string.Join(" ", r.Taps.Select(t => $"{t.Column},{t.Row}"))}";
    }
}
