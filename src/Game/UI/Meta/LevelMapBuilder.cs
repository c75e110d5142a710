/*
 * Assembles the level map as an inactive panel and hands its cells, arrows and title to the fields
 * of LevelMapPanel. No level data is read here: the panel fills the cells through
 * LevelMapCell.Show when it is enabled or turns a page. The cells, the grid and both arrows each
 * get a tall and a wide position in one spots list, and OrientationLayout moves them to the
 * suitable one in its LateUpdate.
 */
using Engine.UI;
using static Game.UI.InterfaceParts;
using C = Game.UI.InterfaceColors;

namespace Game.UI.Meta;

/// <summary>
/// Builds the level map: a card of twenty levels with page arrows, four across and the arrows below on a tall screen,
/// five across and the arrows beside them on a wide one.
/// </summary>
public static class LevelMapBuilder
{
    /// <summary>
    /// Sets the length of the panel's cells array, from which LevelMapPanel takes its page size.
    /// Keep it divisible by both column counts, since Place finds the rows by whole division.
    /// </summary>
    const int PerPage = 20;
    static readonly Vector2 CellSize = new(160, 148);
    static readonly (int Columns, Vector2 Spacing) Tall = (4, new(210, 200)), Wide = (5, new(176, 160));

    public static void Build(SceneObject root)
    {
        var panel = Fill(root, "LevelMapPanel", active: false).AddComponent<LevelMapPanel>();
        Image(Fill(panel.SceneObject, "Sky"), MenuBuilder.MenuSky);
        var (content, card) = MenuBuilder.StretchedPage(panel.SceneObject, C.Green, "Levels 1-20", out var title);
        panel.pageText = title;
        RoundButton(panel.SceneObject, "CloseButton", TopLeft, new Vector2(100, -100), 120, C.Red, "close", panel.CloseClicked);

        var grid = Box(card, "Grid", Center, Vector2.Zero, Vector2.Zero);
        var spots = new List<OrientationLayout.Spot>();
        panel.cells = new LevelMapCell[PerPage];
        for (int i = 0; i < PerPage; i++)
        {
            var (tall, wide) = (Place(i, Tall), Place(i, Wide));
            panel.cells[i] = Cell(grid, i, tall, panel);
            spots.Add(new() { part = panel.cells[i].SceneObject.GetComponent<UIRect>()!, tall = tall, wide = wide });
        }

        panel.previousButton = Arrow(card, "PreviousPage", "<", panel.PreviousPage);
        panel.nextButton = Arrow(card, "NextPage", ">", panel.NextPage);
        var layout = content.GetComponent<OrientationLayout>()!;
        spots.Add(new() { part = grid.GetComponent<UIRect>()!, tall = new Vector2(0, -10), wide = new Vector2(0, -60) });
        spots.Add(new() { part = panel.previousButton.UIRect, tall = new Vector2(-300, -620), wide = new Vector2(-620, -60) });
        spots.Add(new() { part = panel.nextButton.UIRect, tall = new Vector2(300, -620), wide = new Vector2(620, -60) });
        // Replaces the layout's whole list, so a part needs its own entry above to be moved.
        layout.spots = spots;
    }

    // Level i of the page in a grid of so many columns, centred on the grid's middle.
    static Vector2 Place(int i, (int Columns, Vector2 Spacing) grid)
    {
        var rows = PerPage / grid.Columns;
        var (column, row) = (i % grid.Columns, i / grid.Columns);
        // Y grows upwards, so row 0 is on top. For i = 7, Tall gives column 3, row 1 of 5, thus
        // (315, 200); Wide gives column 2, row 1 of 4, thus (0, 80).
        return new Vector2((column - (grid.Columns - 1) / 2f) * grid.Spacing.X, ((rows - 1) / 2f - row) * grid.Spacing.Y);
    }

    static LevelMapCell Cell(SceneObject grid, int index, Vector2 at, LevelMapPanel panel)
    {
        var size = CellSize;
        var slot = Box(grid, $"Level{index}", Center, at, size);
        var ring = Box(slot, "Current", Center, Vector2.Zero, size + new Vector2(16));
        Image(ring, C.Orange, cornerRadius: 40, catchesPointer: false);
        // Declared before the button because the click handler captures this variable; it is
        // assigned just below and read only when a press comes.
        LevelMapCell cell = null!;
        var button = Button(slot, "Button", Center, Vector2.Zero, size, C.Blue, () => panel.PlayClicked(cell));
        cell = slot.AddComponent<LevelMapCell>();
        cell.button = button;
        cell.currentRing = ring;
        var face = FaceOf(button);
        cell.number = Text(face, "Number", Center, new Vector2(0, 20), new Vector2(130, 80), "1", 66);
        cell.starRow = Box(face, "Stars", Center, new Vector2(0, -44), new Vector2(130, 40));
        cell.stars = new SceneObject[3];
        // Each gold star lies on a dim one at x = -40, 0 or 40. Only the gold ones are stored, so
        // hiding one in Show leaves its dim star visible.
        for (int s = 0; s < 3; s++)
        {
            var x = (s - 1) * 40f;
            Icon(cell.starRow, "star", new Vector2(x, 0), 38, C.Dim);
            cell.stars[s] = Icon(cell.starRow, "star", new Vector2(x, 0), 38, C.Gold).SceneObject;
        }
        cell.lockCover = Fill(face, "Locked");
        Image(cell.lockCover, C.DarkGrey, cornerRadius: size.Y * 0.3f, catchesPointer: false);
        Icon(cell.lockCover, "lock", new Vector2(0, 0), 80, C.White);
        return cell;
    }

    /// <summary>
    /// Made at the card's centre; its real position comes from the spots entry in Build.
    /// </summary>
    static UIButton Arrow(SceneObject card, string name, string caption, Action onClick)
    {
        var button = Button(card, name, Center, Vector2.Zero, new Vector2(150, 150), C.Purple, onClick);
        Text(FaceOf(button), "Caption", Center, Vector2.Zero, new Vector2(120, 120), caption, 100);
        return button;
    }
}
