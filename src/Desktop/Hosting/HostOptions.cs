namespace Desktop.Hosting;

/// <summary>How the window runs, as given on the command line.</summary>
public sealed record HostOptions
{
    /// <summary>Game steps to run before exiting (in the level editor, drawn frames); null runs until the window closes.</summary>
    public int? Frames { get; init; }
    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = [];
    /// <summary>Folder of the player's stored data; null uses the user's data folder.</summary>
    public string? DataDir { get; init; }
    /// <summary>What the command line asks of the game itself (the level to start at, ...).</summary>
    public GameOptions Game { get; init; } = new();
    /// <summary>Taps, keys and drags to play.</summary>
    public InputScript Script { get; init; } = InputScript.Empty;
    /// <summary>Opens the level editor instead of the game.</summary>
    public bool Editor { get; init; }
    /// <summary>The level file the editor opens (created when saved if missing); null edits a new level.</summary>
    public string? EditorFile { get; init; }
    /// <summary>The simulated safe area, in pixels from the window's bottom-left corner; null is the whole window.</summary>
    public Engine.UI.Rect? SafeArea { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>The size was asked for: the window opens at it exactly, not where it was last left.</summary>
    public bool SizeGiven { get; init; }
    public bool Msaa { get; init; } = true;
    /// <summary>
    /// Frames per second the window draws at: null holds the game's own rate, 0 draws as fast as the machine can (to
    /// measure the headroom). The game steps at its fixed rate whatever this is.
    /// </summary>
    public int? FrameRate { get; init; }
    /// <summary>Each drawn frame takes exactly one game step, whatever the clock says: a picture run goes as fast as it can draw.</summary>
    public bool FixedStep { get; init; }
    /// <summary>The day the game's calendar takes for today, instead of the computer's.</summary>
    public DateOnly? Today { get; init; }
}
