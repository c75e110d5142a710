
/// <summary>The levels in content/ load, build, and seat every stickman they hold.</summary>
public class ShippedLevelsTests
{
    static readonly string folder = Path.Combine(AppContext.BaseDirectory, "content", "levels");

    public static TheoryData<string> Files => [.. LevelReader.ReadList(Path.Combine(folder, "levels.json")).levels];

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_sub_level_builds_and_its_stickmen_match_its_seats_colour_by_colour(string file)
    {
        var level = LevelReader.ReadLevel(Path.Combine(folder, file));
        var (_, controller) = TestBoard.NewGame();
        controller.LoadedLevel = level;

        for (int i = 0; i < level.subLevels.Length; i++)
        {
            var template = level.subLevels[i].GetComponent<LevelTemplate>()!;
            var cells = level.subLevels[i].GetComponentsInChildren<EditorSlot>();
            // A random entry has no colour fixed in the file, so the match by colour below needs
            // levels without them.
            Assert.DoesNotContain(cells.SelectMany(c => c.generatorData), d => d.isRandom);
            var stickmen = cells.Where(c => c.type == SlotType.Stickman).Select(c => c.stickmanColor)
                .Concat(cells.SelectMany(c => c.generatorData).Select(d => d.stickmanColor));
            var seats = template.cars.SelectMany(c => Enumerable.Repeat(c.color, c.seats));
            // Sorting both sides compares them as bags: an R3 car gives three Reds, so each colour
            // needs exactly as many stickmen, on the board and in the queues together, as it has
            // seats.
            Assert.Equal(seats.Order(), stickmen.Order());

            controller.InstantiateSubLevel(i);
            // Generators and empty cells get a node too; only holes have none.
            Assert.Equal(cells.Count, controller.LoadedLevelNodes.Count);
            Assert.NotEmpty(controller.GetCurrentJumpNodes());
        }
    }
}
