using System.Numerics;
using Engine.UI;

namespace Desktop.Editor;

/// <summary>The editor's picture laid out for one window size: the board's grid and the widgets of the panels.</summary>
public sealed class EditorScreen(Rect board, float cell, IReadOnlyList<EditorWidget> widgets)
{
    /// <summary>The 9 × 12 grid, in window pixels.</summary>
    public Rect Board { get; } = board;
    /// <summary>The side of one grid place in pixels.</summary>
    public float Cell { get; } = cell;
    public IReadOnlyList<EditorWidget> Widgets { get; } = widgets;

    /// <summary>The grid place under a window point, or null off the grid.</summary>
    public GridPlace? PlaceAt(Vector2 point)
    {
        if (!Board.Contains(point)) return null;
        var place = new GridPlace((int)((point.Y - Board.Y) / Cell) + 1, (int)((point.X - Board.X) / Cell) + 1);
        return place.IsOnGrid ? place : null;
    }

    /// <summary>The window point of a position beneath a sub-level template (a cell's, a guide dot's).</summary>
    public Vector2 ToScreen(Vector3 local) =>
        new(Board.X + (local.X + (LevelReader.Columns - 1) / 2f + 0.5f) * Cell, Board.Y + ((LevelReader.Rows - 1) / 2f - local.Y + 0.5f) * Cell);

    public Vector2 Centre(GridPlace place) => ToScreen(place.Position);

    /// <summary>The topmost widget under a window point that reacts to the pointer.</summary>
    public EditorWidget? WidgetAt(Vector2 point) =>
        Widgets.LastOrDefault(w => w.Rect.Contains(point) && (w.Click != null || w.Look == WidgetLook.Car));
}
