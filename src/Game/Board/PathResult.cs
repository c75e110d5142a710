namespace Game.Board;

/// <summary>The answer of one path check; created per call and owned by the caller.</summary>
public sealed class PathResult
{
    /// <summary>A free route from the slot's node into the exit row exists.</summary>
    public bool hasPath;
    /// <summary>The tray had a free place when the check was made.</summary>
    public bool trayAvailable;
    /// <summary>The route, first step first, ending in the exit row; null without a route, empty from the exit row.</summary>
    public List<Node>? path;
}
