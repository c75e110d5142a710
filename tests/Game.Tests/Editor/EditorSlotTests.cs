/*
 * Checks the editor's layout cell and the guide grid on scene objects built in memory. Cell()
 * makes a cell, optionally below a parent. The tests of its looks set the type, colour and
 * direction fields and then call UpdateSlots, which carries them over to sprite, tint, scale,
 * rotation and name. The two commands, MoveIfOverlapping and SetRandomColor, need a LevelTemplate
 * above the cell to work with, so their tests build such a root first.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

/// <summary>How a layout cell shows what it holds, and the two authoring commands.</summary>
public class EditorSlotTests
{
    public EditorSlotTests() => EditorRuntime.Create();

    static EditorSlot Cell(SceneObject? parent = null, Vector3 at = default)
    {
        var obj = SceneObject.Template("cell");
        if (parent != null) obj.SetParent(parent, worldPositionStays: false);
        // A local position; the roots used here stay at the origin, so the world positions checked
        // later have the same numbers.
        obj.LocalPosition = at;
        return obj.AddComponent<EditorSlot>();
    }

    // 1 when two rotations turn alike (a quaternion and its negation are the same turn).
    static float Likeness(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b));

    /// <summary>
    /// The last row casts 99, which is none of the listed colours, to reach the white fallback.
    /// </summary>
    public static TheoryData<StickmanColor, float, float, float> Tints => new()
    {
        { StickmanColor.Red, 1, 0, 0 }, { StickmanColor.Orange, 1, 0.65f, 0 }, { StickmanColor.Yellow, 1, 1, 0 },
        { StickmanColor.Pink, 1, 0.3f, 1 }, { StickmanColor.Blue, 0, 0, 1 }, { StickmanColor.Purple, 0.5f, 0, 0.5f },
        { StickmanColor.Green, 0, 1, 0 }, { (StickmanColor)99, 1, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Tints))]
    public void Each_colour_has_its_tint_and_anything_else_is_white(StickmanColor color, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b, 1), EditorSlot.GetColor(color));

    /// <summary>
    /// The angles turn about Z, counter-clockwise when positive. Unturned, the generator faces
    /// down, (0, -1); a turn of 90 degrees takes that to (1, 0), which is right.
    /// </summary>
    [Theory]
    [InlineData(GeneratorDirection.Up, 180)]
    [InlineData(GeneratorDirection.Down, 0)]
    [InlineData(GeneratorDirection.Left, -90)]
    [InlineData(GeneratorDirection.Right, 90)]
    public void A_stickman_turned_generator_goes_white_and_faces_its_direction_and_back(GeneratorDirection direction, float degrees)
    {
        var cell = Cell();
        (cell.type, cell.stickmanColor) = (SlotType.Stickman, StickmanColor.Green);
        cell.UpdateSlots();
        var sprite = cell.SceneObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal((Color.Green, "SlotStickman", 0.8f), (sprite.Color, sprite.Sprite, cell.SceneObject.LocalScale.X));

        (cell.type, cell.generatorDirection) = (SlotType.Generator, direction);
        cell.UpdateSlots();
        Assert.Equal((Color.White, "SlotGenerator", "Generator"), (sprite.Color, sprite.Sprite, cell.SceneObject.Name));
        // The axis-angle call takes radians, hence PI / 180. Likeness makes the check independent
        // of the quaternion's sign.
        Assert.Equal(1, Likeness(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180), cell.SceneObject.Rotation), 4);

        // The colour is not set again: stickmanColor kept Green while the generator was drawn
        // white, and the rotation has to go back to none.
        cell.type = SlotType.Stickman;
        cell.UpdateSlots();
        Assert.Equal((Color.Green, Quaternion.Identity, "Stickman_Green"), (sprite.Color, cell.SceneObject.Rotation, cell.SceneObject.Name));
    }

    [Fact]
    public void Names_say_what_the_cell_holds()
    {
        var cell = Cell();
        (cell.type, cell.stickmanColor, cell.isMystery) = (SlotType.Stickman, StickmanColor.Blue, true);
        cell.UpdateSlots();
        Assert.Equal("Stickman_Blue_Mystery", cell.SceneObject.Name);
        cell.isMystery = false;
        cell.UpdateSlots();
        Assert.Equal("Stickman_Blue", cell.SceneObject.Name);
        // stickmanColor is still Blue here, yet an empty cell shows neither its name nor its tint,
        // and the scale returns from a stickman's 0.8 to 1.
        cell.type = SlotType.Empty;
        cell.UpdateSlots();
        Assert.Equal(("Empty", Color.White, 1f), (cell.SceneObject.Name, cell.SceneObject.GetComponent<SpriteRenderer>()!.Color, cell.SceneObject.LocalScale.Y));
    }

    [Fact]
    public void Two_cells_on_one_spot_end_one_unit_apart_upwards()
    {
        var root = SceneObject.Template("sub-level");
        root.AddComponent<LevelTemplate>();
        var under = Cell(root, new Vector3(1, 2, 0));
        var moved = Cell(root, new Vector3(1, 2, 0));
        // Only the cell the command is called on moves. With both on one spot there is no
        // direction to push in, so it goes up: y from 2 to 3.
        moved.MoveIfOverlapping();
        Assert.Equal(new Vector3(1, 3, 0), moved.SceneObject.Position);
        Assert.Equal(new Vector3(1, 2, 0), under.SceneObject.Position);
    }

    [Fact]
    public void A_cell_half_a_unit_to_the_right_ends_one_unit_to_the_right()
    {
        var root = SceneObject.Template("sub-level");
        root.AddComponent<LevelTemplate>();
        Cell(root, new Vector3(-2, 0.5f, 0));
        var moved = Cell(root, new Vector3(-1.5f, 0.5f, 0));
        // The cell sits 0.5 to the right of its neighbour and is pushed on in that direction until
        // the gap is 1: -2 + 1 = -1.
        moved.MoveIfOverlapping();
        Assert.Equal(new Vector3(-1, 0.5f, 0), moved.SceneObject.Position);
    }

    [Fact]
    public void Cells_a_unit_apart_or_without_a_template_stay_as_they_are()
    {
        var root = SceneObject.Template("sub-level");
        root.AddComponent<LevelTemplate>();
        Cell(root, Vector3.Zero);
        // A gap of exactly 1 already counts as apart; otherwise neighbours in a regular grid would
        // push each other away.
        var neighbour = Cell(root, Vector3.UnitX);
        neighbour.MoveIfOverlapping();
        Assert.Equal(Vector3.UnitX, neighbour.SceneObject.Position);

        // This cell has no parent and so no template: there are no neighbours to compare with and
        // no colours to draw from.
        var loose = Cell();
        loose.MoveIfOverlapping();
        Assert.Equal(Vector3.Zero, loose.SceneObject.Position);
        loose.stickmanColor = StickmanColor.Pink;
        loose.SetRandomColor();
        Assert.Equal(StickmanColor.Pink, loose.stickmanColor);
    }

    [Fact]
    public void A_random_colour_comes_from_the_templates_level_colours()
    {
        var root = SceneObject.Template("sub-level");
        root.AddComponent<LevelTemplate>().levelColors = [StickmanColor.Pink, StickmanColor.Green];
        var cell = Cell(root);
        cell.type = SlotType.Stickman;
        // If both colours are equally likely, 40 draws miss one of them about twice in 2^40 runs.
        var drawn = Enumerable.Range(0, 40).Select(_ => { cell.SetRandomColor(); return cell.stickmanColor; }).ToHashSet();
        // Order sorts by enum value, so the order in which the colours were drawn does not matter.
        Assert.Equal([StickmanColor.Pink, StickmanColor.Green], drawn.Order());
        // SetRandomColor renames the cell by itself; no UpdateSlots call is needed.
        Assert.Equal($"Stickman_{cell.stickmanColor}", cell.SceneObject.Name);
    }

    [Fact]
    public void The_guide_marks_the_9_by_12_grid_and_leaves_a_running_game()
    {
        var points = LevelBorders.GuidePoints().ToList();
        Assert.Equal(108, points.Count);
        // Points one unit apart and centred on the origin: 9 columns from -4 to 4 and 12 rows from
        // -5.5 to 5.5, which gives 9 * 12 = 108.
        Assert.Equal((-4f, 4f, -5.5f, 5.5f), (points.Min(p => p.X), points.Max(p => p.X), points.Min(p => p.Y), points.Max(p => p.Y)));
        Assert.Equal(points.Count, points.Distinct().Count());

        var template = SceneObject.Template("sub-level");
        template.AddComponent<LevelBorders>();
        var host = new Engine.Timing.HeadlessHost(Engine.Runtime.Current);
        var copy = SceneObject.Instantiate(template);
        host.RunFrames(1);
        // The copy runs in the game and loses the component within a frame, while the template it
        // was made from keeps it.
        Assert.Null(copy.GetComponent<LevelBorders>());
        Assert.NotNull(template.GetComponent<LevelBorders>());
    }
}
