using System.Numerics;
using Engine;

namespace Desktop.Hosting;

/// <summary>A running game as the window sees it: the Engine runtime it steps and draws, and the hooks it asks the game for.</summary>
public sealed class GameSession(Runtime runtime)
{
    public Runtime Runtime { get; } = runtime;

    /// <summary>
    /// The window position of board cell (column, row) of the current sub-level, or null when there is no such cell;
    /// used by scripted <c>board</c> taps. The game's wiring sets it.
    /// </summary>
    public Func<int, int, Vector2?> BoardToScreen { get; set; } = static (_, _) => null;
}
