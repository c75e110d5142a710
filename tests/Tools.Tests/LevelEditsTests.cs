/*
 * Checks the edits that LevelEdits makes in place on a small sub-level. Sub builds a fresh one for
 * each test, an edit changes it, and Problems builds the result into a game level and returns the
 * validator's complaints. LevelMechanics reads the added mechanic back from the edited data.
 */
using LevelTool;

/// <summary>The edits that add a mechanic to a generated sub-level keep it a level the validator accepts.</summary>
public class LevelEditsTests
{
    /// <summary>
    /// Seats match stickmen by colour: five R for R3 and R2, four B for B4. The edits must keep
    /// that balance, and the counts of 9 below rest on this board.
    /// </summary>
    static SubLevelFile Sub() => new()
    {
        traySlotCount = 3,
        levelColors = ["R", "B"],
        cars = ["R3", "B4", "R2"],
        board = [".........", "RBR######", "BRB######", "RBR######"],
    };

    static List<string> Problems(SubLevelFile sub) =>
        LevelValidator.Validate(LevelReader.Build(new LevelFile { carSkin = 2, subLevels = [sub] }, "edited.json"), "edited.json");

    public static TheoryData<string, Func<SubLevelFile, bool>, Mechanic> Edits => new()
    {
        { "holes", s => LevelEdits.CutHoles(s, 2, new SeededRandom(1)), Mechanic.Holes },
        { "mystery", s => LevelEdits.HideColours(s, 500, new SeededRandom(1)), Mechanic.Mystery },
        { "generator", s => LevelEdits.AddGenerator(s, 2, new SeededRandom(1)), Mechanic.Generators },
        { "lowered", s => { LevelEdits.Lower(s, 1); return true; }, Mechanic.LoweredBoard },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void An_edit_shows_its_mechanic_and_keeps_every_stickman_seated(string because, Func<SubLevelFile, bool> edit, Mechanic mechanic)
    {
        var sub = Sub();
        Assert.True(edit(sub), because);
        Assert.Contains(mechanic, LevelMechanics.Of(new LevelFile { carSkin = 2, subLevels = [sub] }));
        Assert.Empty(Problems(sub));
    }

    [Fact]
    public void Holes_come_from_below_the_first_row_so_the_stickmen_that_could_leave_still_can()
    {
        var sub = Sub();
        LevelEdits.CutHoles(sub, 3, new SeededRandom(5));
        Assert.Equal(Sub().board![..2], sub.board![..2]);
        Assert.Equal(9 - 3, sub.board.Sum(r => r.Count(char.IsLetter)));
        Assert.Equal(9 - 3, sub.cars!.Sum(c => c[1] - '0'));
    }

    [Fact]
    public void A_generator_brings_its_extra_stickmen_seats_in_the_last_car()
    {
        var sub = Sub();
        LevelEdits.AddGenerator(sub, 2, new SeededRandom(3));
        var queue = Assert.Single(sub.generators!).Value;
        // One leading entry plus the 2 stickmen asked for. Both are R like the last car, whose
        // seats grow from 2 to 4.
        Assert.Equal(3, queue.Length);
        Assert.Equal(["R", "R"], queue[1..]);
        Assert.Equal("R4", sub.cars![^1]);
    }
}
