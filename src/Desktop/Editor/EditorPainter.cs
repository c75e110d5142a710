/*
 * Draws one frame of the editor with Raylib. Draw has EditorLayout build a new screen from the
 * editor's state and hands it to the controller, so input is matched against the layout last
 * drawn. It then paints from back to front: the board, the cells or the proof's stepped line, the
 * marks, the widgets and whatever is being dragged. No editor state is kept here, and drawing
 * changes nothing in the level. Sizes follow the cell size on the board and the text size
 * elsewhere.
 */
using System.Numerics;
using Desktop.Text;
using Desktop.UI;
using Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Rect = Engine.UI.Rect;

namespace Desktop.Editor;

/// <summary>Draws the editor: the grid with its guide dots and cells, the marks on them, and the panels' widgets.</summary>
public sealed class EditorPainter(SdfText text)
{
    // Text is never drawn smaller than this, in pixels: a longer label is cut instead.
    const float MinimumTextSize = 12;
    static readonly Color Background = new(36, 40, 62, 255);
    static readonly Color BoardColor = new(58, 66, 100, 255);
    static readonly Color Ink = new(236, 238, 248, 255);
    static readonly Color Dim = new(160, 168, 200, 255);
    static readonly Color ButtonColor = new(78, 88, 132, 255);
    static readonly Color ButtonOn = new(246, 180, 60, 255);
    static readonly Color Selection = new(255, 214, 64, 255);
    static readonly Color ProblemColor = new(255, 92, 92, 255);
    static readonly Color LineColor = new(90, 230, 150, 255);
    static readonly Color CellBase = new(96, 106, 150, 255);
    /// <summary>
    /// How many coming taps are ringed on the board, and also the divisor of their fading.
    /// </summary>
    const int UpcomingTaps = 5;

    public void Draw(EditorController controller, int width, int height)
    {
        var editor = controller.Editor;
        var screen = EditorLayout.Build(editor, controller, width, height);
        // The host uses this screen to find the centre of a place for scripted taps, so it has to
        // be replaced whenever the window or the editor changes.
        controller.Screen = screen;
        float t = EditorLayout.TextSize(width, height);
        Raylib.ClearBackground(Background);
        // The icons' shapes are fans of either winding.
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawRectangleRounded(Rl(screen.Board), 0.03f, 6, BoardColor);
        foreach (var dot in LevelBorders.GuidePoints())
            Raylib.DrawCircleV(screen.ToScreen(dot), LevelBorders.DotRadius * screen.Cell, Tint(LevelBorders.DotColor));

        // While a proof's line is stepped, the board shows the puzzle at that step in place of the
        // editable cells.
        if (editor.Line is { } line) DrawLine(screen, line, t);
        else DrawCells(screen, editor, t);
        // Rings the places with problems on the shown sub-level; problems count sub-levels from 1.
        // A problem without a place appears only in the panel's list.
        foreach (var problem in editor.Problems)
            if (problem.SubLevel == editor.SubLevel + 1 && problem.Place is { } place)
                Raylib.DrawRing(screen.Centre(place), screen.Cell * 0.44f, screen.Cell * 0.5f, 0, 360, 24, ProblemColor);
        // The frame is left out while the cars have the focus or a line is stepped. It is 6 % of a
        // cell thick but at least 2 pixels: 3 for a cell of 50.
        if (editor.Focus == EditorFocus.Board && editor.Line == null)
            Raylib.DrawRectangleLinesEx(Rl(PlaceRect(screen, editor.Selected)), MathF.Max(2, screen.Cell * 0.06f), Selection);

        foreach (var widget in screen.Widgets) DrawWidget(widget, t);
        // Drawn after the widgets so that what is dragged stays visible over the panels.
        if (controller.Drag is { } drag) DrawDrag(screen, editor, drag.Pointer, drag.Cell, drag.Car, t);
        // Raylib collects shapes and sends them later, so they must be sent while culling is still
        // off; otherwise the shapes still waiting would be drawn with it on and some could vanish.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawCells(EditorScreen screen, LevelEditor editor, float t)
    {
        // Centres come from each object's own position, not from its grid place, so a cell that
        // has been moved is drawn where it really is. The list is built once because it is walked
        // three times.
        var cells = editor.Document.Cells(editor.SubLevel).Select(cell => (cell, centre: screen.ToScreen(cell.SceneObject.LocalPosition))).ToList();
        // The board's shape first: every cell stands on a place, whatever it holds.
        foreach (var (_, c) in cells)
            Raylib.DrawRectangleRounded(Rl(Inset(Square(c, screen.Cell), 0.04f)), 0.2f, 6, CellBase);
        foreach (var (cell, centre) in cells)
        {
            DrawSlot(cell, centre, screen.Cell, 255);
            // The label is the length of the generator's queue, set slightly above the centre, as
            // y grows downwards on the screen.
            if (cell.type == SlotType.Generator)
                DrawLabel(cell.generatorData.Count.ToString(), centre - new Vector2(0, screen.Cell * 0.06f), t * 0.9f, Ink);
            if (cell is { type: SlotType.Stickman, isMystery: true })
                DrawLabel("?", centre + new Vector2(0, screen.Cell * 0.12f), t * 1.1f, Ink);
        }
        // Cells stacked on one place (after a move) carry their count in the corner.
        foreach (var stack in cells.GroupBy(c => GridPlace.Nearest(c.cell.SceneObject.LocalPosition)).Where(g => g.Count() > 1))
        {
            // Up and to the right of the centre: for a cell of 50 that is 16 pixels each way.
            var corner = screen.Centre(stack.Key) + new Vector2(0.32f, -0.32f) * screen.Cell;
            Raylib.DrawCircleV(corner, t * 0.7f, ProblemColor);
            DrawLabel(stack.Count().ToString(), corner, t * 0.9f, Ink);
        }
    }

    /// <summary>A cell as its <see cref="EditorSlot"/> shows it: the sprite, tint, scale and turn its sprite renderer and object hold.</summary>
    static void DrawSlot(EditorSlot cell, Vector2 centre, float size, byte alpha)
    {
        var sprite = cell.SceneObject.GetComponent<SpriteRenderer>();
        // Without a renderer, a sprite name or an icon of that name nothing is drawn, and only the
        // cell's base shows.
        if (sprite?.Sprite is not { } name || IconSet.Find(name) is not { } parts) return;
        var scale = cell.SceneObject.LocalScale.X * size;
        // The angle about the z axis is taken out of the quaternion. For a quarter turn W and Z
        // are both about 0.707, which gives Atan2(1, 0), or 90 degrees.
        var turn = cell.SceneObject.Rotation;
        // The icon's own y runs down the screen, the board's up it.
        float angle = MathF.Atan2(2 * (turn.W * turn.Z + turn.X * turn.Y), 1 - 2 * (turn.Y * turn.Y + turn.Z * turn.Z));
        DrawIcon(parts, centre, scale, angle, Tint(sprite.Color, alpha));
    }

    /// <summary>
    /// Places an icon whose points run from 0 to 1, with 0.5, 0.5 as its middle; size is the length
    /// of that unit on the screen.
    /// </summary>
    static void DrawIcon(IReadOnlyList<IconPart> parts, Vector2 centre, float size, float angle, Color tint)
    {
        var (sin, cos) = MathF.SinCos(angle);
        Vector2 Map(Vector2 p)
        {
            // Moves the middle to zero and turns y upwards, so a positive angle turns
            // anticlockwise; the minus sign below turns y down again. The top point (0.5, 0)
            // becomes (0, 0.5): it lands half a size above the centre at angle 0 and half a size
            // to the left at 90 degrees.
            var (x, y) = (p.X - 0.5f, 0.5f - p.Y);
            return centre + size * new Vector2(x * cos - y * sin, -(x * sin + y * cos));
        }
        ShapeDrawer.Icon(parts, Map, size, tint);
    }

    /// <summary>
    /// The places come from the proof's puzzle, the men from the line's current step. The order
    /// keeps places below men and the numbered rings on top.
    /// </summary>
    void DrawLine(EditorScreen screen, ProofLine line, float t)
    {
        foreach (var cell in line.Puzzle.Cells)
        {
            var place = new GridPlace(cell.Row, cell.Column);
            Raylib.DrawRectangleRounded(Rl(Inset(PlaceRect(screen, place), 0.08f)), 0.25f, 6, new Color(200, 206, 230, 255));
            // The direction's number is the index into the arrows, so the two must stay in the
            // same order.
            if (cell.Type == SlotType.Generator) DrawLabel(BoardLegend.DirectionArrows[(int)cell.Direction].ToString(), screen.Centre(place), t * 1.2f, Background);
        }
        foreach (var (place, color) in line.Stickmen())
            Raylib.DrawCircleV(screen.Centre(place), screen.Cell * 0.32f, Tint(EditorSlot.GetColor(color)));
        // The next taps, fading with distance: where the line goes from here.
        foreach (var (place, number) in line.Upcoming(UpcomingTaps).Reverse())
        {
            // Falls by 32 a tap: at step 3, tap 4 has 255 and tap 8 has 255 - 160 * 4 / 5 = 127.
            // The loop runs backwards so that nearer taps are drawn over farther ones.
            byte alpha = (byte)(255 - 160 * (number - line.Step - 1) / UpcomingTaps);
            Raylib.DrawRing(screen.Centre(place), screen.Cell * 0.36f, screen.Cell * 0.46f, 0, 360, 24, LineColor with { A = alpha });
            DrawLabel(number.ToString(), screen.Centre(place), t, Ink with { A = alpha });
        }
    }

    /// <summary>
    /// A dragged cell goes before a dragged car. If the place holds no cell and the car's index is
    /// out of range, nothing is drawn.
    /// </summary>
    void DrawDrag(EditorScreen screen, LevelEditor editor, Vector2 pointer, GridPlace? from, int car, float t)
    {
        if (from is { } place && editor.Document.CellAt(editor.SubLevel, place) is { } cell)
        {
            // Frames the place under the pointer; off the board there is none.
            if (screen.PlaceAt(pointer) is { } over) Raylib.DrawRectangleLinesEx(Rl(PlaceRect(screen, over)), 2, Ink);
            DrawSlot(cell, pointer, screen.Cell, 170);
        }
        else if (car >= 0 && car < editor.Template.cars.Length)
        {
            // The car is shown as a dot in its colour with its seats, partly see-through like a
            // dragged cell.
            var c = editor.Template.cars[car];
            Raylib.DrawCircleV(pointer, t * 1.1f, Tint(EditorSlot.GetColor(c.color), 200));
            DrawLabel(c.seats.ToString(), pointer, t, Ink);
        }
    }

    void DrawWidget(EditorWidget widget, float t)
    {
        var r = widget.Rect;
        switch (widget.Look)
        {
            // This case must stand before the plain heading, which would otherwise match the card
            // too. The card's question and buttons are widgets of their own, later in the list.
            case WidgetLook.Heading when widget.Click != null:
                // The unsaved-changes question: a card over everything.
                Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), new Color(0, 0, 0, 140));
                Raylib.DrawRectangleRounded(Rl(r), 0.1f, 8, BoardColor);
                break;
            case WidgetLook.Heading:
                DrawText(widget.Label, r, t * 1.05f, Ink, centred: false, bold: true);
                break;
            case WidgetLook.Text:
                DrawText(widget.Label, r, t, Dim, centred: false);
                break;
            case WidgetLook.Problem:
                // A problem that can be clicked has a solid background, one without a click a
                // fainter one.
                Raylib.DrawRectangleRounded(Rl(r), 0.3f, 6, new Color(92, 44, 56, widget.Click != null ? 255 : 160));
                DrawText(widget.Label, Inset(r, 0.02f), t * 0.9f, Ink, centred: false);
                break;
            case WidgetLook.Swatch:
            case WidgetLook.Car:
                var color = Tint(EditorSlot.GetColor(widget.Color ?? default));
                // The highlight fills the whole rectangle and the colour, inset by 12 %, covers
                // its middle, so a border is left: about 3 pixels on a widget 28.5 high.
                if (widget.On) Raylib.DrawRectangleRounded(Rl(r), 0.35f, 8, Selection);
                Raylib.DrawRectangleRounded(Rl(Inset(r, 0.12f)), 0.35f, 8, color);
                var label = new Color(20, 20, 30, 255);
                // Blue and purple get a light label, the other colours a dark one.
                DrawText(widget.Label, r, t * (widget.Look == WidgetLook.Car ? 1.05f : 0.8f), widget.Color is StickmanColor.Blue or StickmanColor.Purple ? Ink : label, centred: true, bold: true);
                break;
            default:
                Raylib.DrawRectangleRounded(Rl(r), 0.3f, 6, widget.On ? ButtonOn : ButtonColor);
                DrawText(widget.Label, r, t, widget.On ? Background : Ink, centred: true);
                break;
        }
    }

    /// <summary>Text inside a rectangle, made smaller (down to 70 %, never below 12 px) and then cut with an ellipsis to fit its width.</summary>
    void DrawText(string label, Rect r, float size, Color color, bool centred, bool bold = false)
    {
        // Leaves 0.3 of the text size free at each side.
        float room = r.Width - size * 0.6f;
        float width = text.Measure(label, size).X;
        // At size 20 with room for 80, a label 100 wide shrinks to 16; one 200 wide would need 8
        // and stops at 14, 70 %. If it is still too wide, each pass below shortens it by one
        // character: "Generator" becomes "Gener...", then "Gene...".
        if (width > room) size = MathF.Max(MathF.Max(size * 0.7f, size * room / width), MinimumTextSize);
        while (label.Length > 4 && text.Measure(label, size).X > room) label = label[..^4] + "...";
        // Measured again, since the size and the label may both have changed.
        var measured = text.Measure(label, size);
        var at = centred ? r.Center - measured / 2 : new Vector2(r.X + size * 0.3f, r.Center.Y - measured.Y / 2);
        text.Draw(label, at, size, color, new TextStyle(false, false, bold));
    }

    /// <summary>
    /// Centres a bold label on a point. Unlike DrawText it has no width to keep to, so it neither
    /// shrinks nor cuts.
    /// </summary>
    void DrawLabel(string label, Vector2 centre, float size, Color color) =>
        text.Draw(label, centre - text.Measure(label, size) / 2, size, color, new TextStyle(false, false, true));

    static Rect PlaceRect(EditorScreen screen, GridPlace place) => Square(screen.Centre(place), screen.Cell);

    static Rect Square(Vector2 centre, float side) => new(centre.X - side / 2, centre.Y - side / 2, side, side);

    /// <summary>
    /// The margin is a share of the shorter side and the same on all four, so a wide widget keeps
    /// an even border.
    /// </summary>
    static Rect Inset(Rect r, float share)
    {
        var d = MathF.Min(r.Width, r.Height) * share;
        return new Rect(r.X + d, r.Y + d, r.Width - 2 * d, r.Height - 2 * d);
    }

    static Rectangle Rl(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Turns the engine's 0 to 1 channels into bytes. Clamping comes before the cast, so a value
    /// above 1 gives 255 and does not wrap round. The given alpha scales the colour's own: 0.5 with
    /// 170 gives 85.
    /// </summary>
    static Color Tint(Engine.Rendering.Color c, byte alpha = 255) =>
        new((byte)Math.Clamp(c.R * 255, 0, 255), (byte)Math.Clamp(c.G * 255, 0, 255), (byte)Math.Clamp(c.B * 255, 0, 255), (byte)(Math.Clamp(c.A, 0, 1) * alpha));
}
