namespace Desktop.Hosting;

/// <summary>How the window runs, as given on the command line.</summary>
public sealed record HostOptions
{
    /// <summary>Frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }
    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = [];
    /// <summary>Folder of the player's stored data; null uses the user's data folder.</summary>
    public string? DataDir { get; init; }
    /// <summary>Level to start at (1-based as the player sees it); null keeps the stored one.</summary>
    public int? Level { get; init; }
    /// <summary>Taps to play, sorted by frame.</summary>
    public IReadOnlyList<ScriptedTap> Taps { get; init; } = [];
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>Stores whether the game opens on the main menu; null keeps the stored choice.</summary>
    public bool? MainMenu { get; init; }
    /// <summary>Rewarded advertisements simulated offline.</summary>
    public bool SimulateAds { get; init; }
    public bool Msaa { get; init; } = true;
    /// <summary>Holds the game's frame rate; off draws as fast as the machine can, to measure the headroom.</summary>
    public bool FrameCap { get; init; } = true;
}
