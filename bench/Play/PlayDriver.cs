using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

/// <summary>How the benchmarks play the real game: they wait for a still board and tap a stickman where a player aims.</summary>
static class PlayDriver
{
    /// <summary>Play is open and nothing moves: no stickman walking or growing, every car on its place, none about to leave.</summary>
    public static bool Still() =>
        BoardController.Instance is { CanPlay: true } board
        && board.LoadedStickmans.All(s => !s.Walking && (s.IsTray || s.BoxCollider is { Enabled: true }))
        && (board.CurrentRail?.allRails.All(r => r.Car == null || r.Car.IsInPosition) ?? true)
        && (board.CurrentRail?.GetCurrentCar() is not { } front || !front.IsReadyToGo() && front.seats.All(s => s.IsSeated || !s.IsFull));

    /// <summary>The screen point of the middle of the stickman on (<paramref name="row"/>, <paramref name="column"/>), as a player aims at it.</summary>
    public static Vector2 Aim(int row, int column, string where)
    {
        var stickman = BoardController.Instance!.NodeAtCell(row, column)?.attachedSlot as StickmanSlot
            ?? throw new InvalidOperationException($"{where}: no stickman at row {row}, column {column}");
        var screen = Camera.Main!.WorldToScreenPoint(((BoxCollider)stickman.collider).WorldBounds.Center);
        return new Vector2(screen.X, screen.Y);
    }
}
