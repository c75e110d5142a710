/*
 * Runs the campaign command in process against a small plan in a folder of its own and reads the
 * exit code, the two outputs and the files left behind. Plan writes a kept level 1 and a
 * campaign.json whose second entry comes from the test, and Run passes the arguments to
 * LevelCommand. A successful run builds the missing level, writes levels.json and stores the seed
 * that worked in the plan. Requests that cannot be met must end in a failing code and a message
 * that names the cause.
 */
using LevelTool;

/// <summary><c>levels campaign</c> on a small plan of its own: a kept level and a generated one.</summary>
public class CampaignCommandTests
{
    /// <summary>
    /// Passes its own writers to the command, so output and errors can be checked apart without
    /// touching the console.
    /// </summary>
    static (int code, string output, string error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = LevelCommand.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Takes the JSON of the level 2 entry and returns the path of the plan. The plan is put beside
    /// the kept level, because the tests look for the files it names in the plan's own folder.
    /// </summary>
    static string Plan(string generated)
    {
        var kept = LevelText.Write(LevelText.One(["...", "RRB", "BBR"], ["R3", "B3"], 5), "level001.json");
        var plan = Path.Combine(Path.GetDirectoryName(kept)!, "campaign.json");
        File.WriteAllText(plan, $$"""
            { "restartLevelIndex": 1, "levels": [
              { "level": 1, "file": "level001.json", "kept": true },
              {{generated}}
            ] }
            """);
        return plan;
    }

    [Fact]
    public void It_builds_the_missing_level_writes_the_list_and_keeps_the_seed_it_found_in_the_plan()
    {
        var plan = Plan("""{ "level": 2, "file": "level002.json", "size": "5x4", "colours": 2, "tray": 5, "mechanics": ["Holes"], "rewarded": 1, "carSkin": 0, "difficulty": 0, "breather": true, "seed": 40 }""");
        var folder = Path.GetDirectoryName(plan)!;

        // Level 2 has no file yet, so it is missing and gets built without --rebuild.
        var (code, output, error) = Run("campaign", "--plan", plan, "--plays", "0");

        Assert.True(code == 0, error);
        Assert.Contains("level 2: level002.json from seed ", output);
        var list = LevelReader.ReadList(Path.Combine(folder, "levels.json"));
        Assert.Equal(["level001.json", "level002.json"], list.levels);
        Assert.Equal(1, list.restartLevelIndex);
        // TryLoad returns the problems it found, so an empty result means that the level was
        // loaded.
        var built = LevelFiles.TryLoad(Path.Combine(folder, "level002.json"), out var level);
        Assert.Empty(built);
        Assert.True(level!.breather);
        Assert.Equal(0, level.carSkin);
        Assert.Contains(Mechanic.Holes, LevelMechanics.Of(level));
        Assert.Empty(Validator.ValidateFile(Path.Combine(folder, "level002.json")));
        var entry = CampaignPlan.Read(plan).Levels[1];
        // Seeds are tried upwards from the plan's 40 for at most Attempts tries. The one that
        // worked replaces it in the plan.
        Assert.True(entry.Seed >= 40 && entry.Seed < 40 + CampaignBuilder.Attempts);

        // A rerun finds nothing missing and leaves the level as it was.
        var bytes = File.ReadAllBytes(Path.Combine(folder, "level002.json"));
        Assert.Equal(0, Run("campaign", "--plan", plan, "--plays", "0").code);
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder, "level002.json")));
    }

    /// <summary>
    /// Exit code 2 stands for a --rebuild value that cannot be parsed, 1 for a valid request whose
    /// level cannot be built. Seeds 7 to 18 in the last message are twelve tries, starting at the
    /// plan's seed of 7.
    /// </summary>
    public static TheoryData<string, string[], int, string> Refusals => new()
    {
        { "a range backwards", ["--rebuild", "9-3"], 2, "--rebuild '9-3': expected level numbers or ranges such as 21-40,55" },
        { "not a number", ["--rebuild", "x"], 2, "--rebuild 'x'" },
        { "a level out of reach", ["--rebuild", "2"], 1, "level 2: no seed of 7 to 18 met the plan" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_request_it_cannot_meet_gets_one_line_and_a_failing_exit_code(string because, string[] args, int exit, string message)
    {
        // One colour: nobody ever loses, so a difficulty of 1 is out of reach for every seed.
        var plan = Plan("""{ "level": 2, "file": "level002.json", "size": "3x3", "colours": 1, "tray": 3, "difficulty": 1, "seed": 7 }""");
        // With a file in place level 2 is not missing, so only --rebuild can make the command
        // build it.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(plan)!, "level002.json"), LevelText.One(["...", "RRR"], ["R3"], 3));

        var (code, output, error) = Run(["campaign", "--plan", plan, "--plays", "0", .. args]);

        Assert.True(code == exit, $"{because}: exit {code}: {error}");
        Assert.Contains(message, error);
        // A line starting with "   at " would be a stack trace: a refusal must read as a message,
        // not as a crash.
        Assert.DoesNotContain("   at ", error + output);
    }

    [Fact]
    public void A_mechanic_the_generator_has_no_room_for_is_not_left_out_quietly()
    {
        // A generator needs four rows: a 3x3 board has none, so no seed gives the level its plan.
        var plan = Plan("""{ "level": 2, "file": "level002.json", "size": "3x3", "colours": 2, "tray": 3, "mechanics": ["Generators"], "difficulty": 0, "seed": 3 }""");

        var (code, _, error) = Run("campaign", "--plan", plan, "--plays", "0");

        Assert.Equal(1, code);
        // The message gives the range of seeds tried and the reason the first one failed, here a
        // level that came out without its mechanic.
        Assert.Contains("level 2: no seed of 3 to 14 met the plan (first miss: seed 3: the generator's level leaves out Generators)", error);
        // A failed build must leave no level file, since the next run would no longer see the
        // level as missing.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(plan)!, "level002.json")));
    }

    /// <summary>
    /// The first entry must be for level 1. The message counts entries from 1, so the author can
    /// find the wrong one in the plan.
    /// </summary>
    [Fact]
    public void A_plan_whose_entries_are_out_of_order_is_refused_naming_the_entry()
    {
        var plan = LevelText.Write("""{ "restartLevelIndex": 0, "levels": [ { "level": 2, "file": "a.json", "kept": true } ] }""", "campaign.json");
        var (code, _, error) = Run("campaign", "--plan", plan, "--plays", "0");
        Assert.NotEqual(0, code);
        Assert.Contains("entry 1 is for level 2", error);
    }
}
