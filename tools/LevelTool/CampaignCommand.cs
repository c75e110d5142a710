/*
 * Runs the campaign from plan to report in a fixed order: parse the rebuild ranges, build the
 * wanted levels, write the level list, then measure the levels through that list. Build searches
 * for levels in parallel, but records each result under one lock and hands back the plan with the
 * new seeds. Report reads the list from disk, so WriteList must come before it. The exit code is 2
 * for ranges that do not parse, 1 when a build or a criterion fails, and 0 otherwise.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;

namespace LevelTool;

/// <summary>
/// <c>levels campaign</c>: builds the plan's generated levels that are missing (or named by <c>--rebuild</c>), writes
/// the level list from the plan, and reports the campaign's criteria over every level.
/// </summary>
public static class CampaignCommand
{
    public static Command Create(TextWriter output, TextWriter error)
    {
        var plan = new Option<string?>("--plan") { Description = "The campaign plan (default: content/levels/campaign.json)." };
        var rebuild = new Option<string?>("--rebuild") { Description = "Levels to build again although their files exist: 21-40,55." };
        var plays = new Option<int>("--plays") { Description = "Plays per player of the report's gauge (default 512; 0 leaves the report out).", DefaultValueFactory = _ => DifficultyGauge.DefaultPlays };
        var plot = new Option<string?>("--plot") { Description = "Also draw the report's difficulty curve into this SVG file." };
        var command = new Command("campaign", "Build the campaign's missing or changed levels from its plan and report its criteria.") { plan, rebuild, plays, plot };
        command.SetAction(result =>
        {
            var planPath = result.GetValue(plan) ?? CampaignPlan.DefaultPath();
            var campaign = CampaignPlan.Read(planPath);
            // Parsed before anything is built or written, so a mistyped range leaves the files as
            // they were.
            var again = Ranges(result.GetValue(rebuild));
            if (again == null)
            {
                error.WriteLine($"levels campaign: --rebuild '{result.GetValue(rebuild)}': expected level numbers or ranges such as 21-40,55");
                return 2;
            }
            // The list sits beside the plan, in the folder where Build looks for the level files.
            var list = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(planPath))!, "levels.json");
            bool built = Build(campaign, planPath, again, output, error, out var updated);
            // Written even after a failed build, and it names every level of the plan.
            WriteList(updated, list);
            int reportPlays = result.GetValue(plays);
            if (reportPlays <= 0) return built ? 0 : 1;
            // Report stands left of the && so that it runs even when a build failed.
            return Report(list, reportPlays, result.GetValue(plot), output, error) && built ? 0 : 1;
        });
        return command;
    }

    /// <summary>Builds the levels wanted, side by side; each level kept goes into the plan file at once with its seed, so
    /// an interrupted run loses none of the levels it found.</summary>
    static bool Build(CampaignPlan campaign, string planPath, HashSet<int> again, TextWriter output, TextWriter error, out CampaignPlan updated)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(planPath))!;
        var entries = campaign.Levels.ToArray();
        // A kept level is not built even if --rebuild names it; when its file is absent it is
        // reported below and fails the run.
        var wanted = entries.Where(e => !e.Kept && (again.Contains(e.Level) || !File.Exists(Path.Combine(folder, e.File)))).ToList();
        var missing = entries.Where(e => e.Kept && !File.Exists(Path.Combine(folder, e.File))).ToList();
        foreach (var e in missing) error.WriteLine($"level {e.Level}: the kept level {e.File} is missing");
        var failed = 0;
        var gate = new object();
        // A third of the processors, but at least one: 8 processors build 2 levels at a time.
        Parallel.ForEach(wanted, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 3) }, entry =>
        {
            var built = CampaignBuilder.Build(entry);
            // The search above runs outside the lock. The lock guards the shared entries, the
            // failure count, the plan file and both writers.
            lock (gate)
            {
                // A level that fails keeps its old plan entry and any file it already has. The
                // return ends only this level's turn; the others go on.
                if (built.Level == null)
                {
                    error.WriteLine($"level {entry.Level}: {built.Problem}");
                    failed++;
                    return;
                }
                LevelWriter.WriteFile(built.Level, Path.Combine(folder, entry.File));
                // Needs a plan that lists its levels from 1 without gaps: level 21 is at index 20.
                entries[entry.Level - 1] = built.Entry;
                // Rewrites the whole plan, including the seeds found so far by the other levels.
                File.WriteAllText(planPath, (campaign with { Levels = entries }).Write());
                output.WriteLine($"level {entry.Level}: {entry.File} from seed {built.Entry.Seed}, difficulty {built.Gauge!.Difficulty.ToString("0.000", CultureInfo.InvariantCulture)} ({built.Gauge.Rates()} of {built.Gauge.Plays} plays won)");
            }
        });
        updated = campaign with { Levels = entries };
        return failed == 0 && missing.Count == 0;
    }

    /// <summary>
    /// True only if every level could be read, won and gauged and each criterion holds. The
    /// criteria are not checked while a level is in doubt.
    /// </summary>
    static bool Report(string list, int plays, string? plot, TextWriter output, TextWriter error)
    {
        var problems = new List<string>();
        var stats = LevelStats.Measure(LevelFiles.Expand([list], problems), problems, plays);
        // Drawn before the checks below, so the curve is there even when the report fails.
        if (plot != null) File.WriteAllText(plot, CurvePlot.Svg(stats));
        foreach (var p in problems) error.WriteLine(p);
        var unwinnable = stats.Where(s => !s.Winnable || s.Gauge == null).ToList();
        foreach (var s in unwinnable) error.WriteLine($"level {s.Number}: {s.File} cannot be won or gauged");
        if (problems.Count > 0 || unwinnable.Count > 0) return false;
        var results = CampaignCriteria.Check([.. stats.Select(CampaignLevel.From)], CampaignCriteria.Margins.None);
        foreach (var r in results) output.WriteLine($"{(r.Holds ? "ok  " : "FAIL")}  {r.Criterion}: {r.Found}");
        return results.All(r => r.Holds);
    }

    /// <summary>
    /// File names go into the JSON unescaped, so they must hold no quotes or backslashes. The line
    /// ends are the same on every platform.
    /// </summary>
    static void WriteList(CampaignPlan campaign, string path)
    {
        var text = new StringBuilder("{\n  \"levels\": [\n");
        text.AppendJoin(",\n", campaign.Levels.Select(e => $"    \"{e.File}\""));
        text.Append($"\n  ],\n  \"restartLevelIndex\": {campaign.RestartLevelIndex}\n}}\n");
        File.WriteAllText(path, text.ToString());
    }

    /// <summary>"21-40,55" as the set of its numbers; empty for none, null when it does not parse.</summary>
    static HashSet<int>? Ranges(string? text)
    {
        var numbers = new HashSet<int>();
        if (string.IsNullOrWhiteSpace(text)) return numbers;
        foreach (var part in text.Split(','))
        {
            var ends = part.Split('-');
            // For a lone number the first and last parts are the same, so "55" runs from 55 to 55.
            // NumberStyles.None refuses signs and spaces: "21-40, 55" gives null, as do "40-21"
            // and a trailing comma.
            if (ends.Length > 2 || !int.TryParse(ends[0], NumberStyles.None, CultureInfo.InvariantCulture, out var from)
                || !int.TryParse(ends[^1], NumberStyles.None, CultureInfo.InvariantCulture, out var to) || to < from) return null;
            // Overlapping ranges merge in the set: "1-3,2-4" gives 1 to 4.
            for (int n = from; n <= to; n++) numbers.Add(n);
        }
        return numbers;
    }
}
