/*
 * Feeds the validator one small level per rule and looks for the message that rule should give.
 * The theory covers broken levels, from unparsable text to clashing generators, and the facts
 * cover sound levels and a missing file. Levels are built as text and written to disk, so reading
 * and parsing are exercised along with the rules.
 */
using LevelTool;

public class ValidatorTests
{
    /// <summary>
    /// LevelText.One takes the rows, the cars, the tray places, the generator queues keyed
    /// "row,column" from 1, and the colours random entries may take. In the case of random entries
    /// that cannot match, R1 and B1 offer 2 seats while the queue holds 3 random entries, so no
    /// assignment of colours can balance them.
    /// </summary>
    public static TheoryData<string, string, string> BrokenLevels => new()
    {
        { "not JSON", "{ \"subLevels\": [", "level.json: not a valid level file" },
        { "a loader problem keeps its place", LevelText.One(["R.X"], ["R1"], 1), "level.json, sub-level 1, row 1, column 3: unknown symbol 'X'" },
        { "no tray place", LevelText.One(["R"], ["R1"], 0), "traySlotCount: expected 1 to 10, found 0" },
        { "a seat count no car model has", LevelText.One(["R"], ["R7"], 1), "car 1 'R7': expected 1 to 6 seats" },
        { "a generator pointing off the board", LevelText.One(["R^"], ["R1"], 1, new() { ["1,2"] = [] }), "row 1, column 2: the generator points up at no cell" },
        { "more stickmen than seats", LevelText.One(["RR"], ["R1"], 1), "level.json, sub-level 1, cars: Red has 2 stickmen (board and queues) but 1 seats" },
        { "seats nobody fills", LevelText.One(["R"], ["R1", "B2"], 1), "cars: Blue has 0 stickmen (board and queues) but 2 seats" },
        { "queue stickmen count", LevelText.One([".", "^"], ["R1"], 1, new() { ["2,1"] = ["R", "B"] }), "cars: Blue has 1 stickmen" },
        { "random entries that cannot match", LevelText.One([".", "^"], ["R1", "B1"], 1, new() { ["2,1"] = ["?", "?", "?"] }, ["R", "B"]), "cars: 0 stickmen and 3 random queue entries but 2 seats" },
        { "random entries of a colour with no seat", LevelText.One([".", "^"], ["R1"], 1, new() { ["2,1"] = ["?"] }, ["B"]), "cars: Red has 0 stickmen (board and queues) but 1 seats" },
        { "nobody can leave at the start", LevelText.One(["..", "##", "R."], ["R1"], 1), "sub-level 1, row 1: no stickman has a free route into the exit row" },
        { "a generator releasing onto a generator", LevelText.One(["R..", "^<."], ["R2"], 1, new() { ["2,1"] = ["R"], ["2,2"] = [] }), "row 2, column 2: the generator releases onto the generator at row 2, column 1" },
        { "two generators sharing a release node", LevelText.One(["R..", ">.<"], ["R1"], 1, new() { ["2,1"] = [], ["2,3"] = [] }), "row 2, column 3: the generator releases onto row 2, column 2, which the generator at row 2, column 1 already releases onto" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_broken_level_is_reported_with_its_place(string because, string text, string expected)
    {
        var problems = Validator.ValidateFile(LevelText.Write(text));
        // A level may break several rules at once, so one matching problem is enough; the others
        // are printed if none matches.
        Assert.True(problems.Exists(p => p.Contains(expected)), $"{because}: expected '{expected}' among:\n{string.Join("\n", problems)}");
    }

    [Fact]
    public void A_sound_level_passes_and_random_entries_may_fill_their_colours_seats()
    {
        Assert.Empty(Validator.ValidateFile(LevelText.Write(LevelText.One(["RB"], ["B1", "R1"], 1))));
        // Blue has one stickman on the board and one in the queue, which fills B2. The random
        // entry is left to take red for R1, so the counts balance.
        Assert.Empty(Validator.ValidateFile(LevelText.Write(LevelText.One([".B", "^."], ["R1", "B2"], 1, new() { ["2,1"] = ["?", "B"] }, ["R", "B"]))));
    }

    [Fact]
    public void An_unreadable_file_is_a_problem_not_an_exception()
    {
        var problems = Validator.ValidateFile(Path.Combine(Path.GetTempPath(), "no-such-folder-for-levels", "missing.json"));
        // Assert.Single also demands that the failed read is the one problem, with no follow-up
        // complaints about the level's content.
        Assert.Contains("missing.json: cannot be read", Assert.Single(problems));
    }
}
