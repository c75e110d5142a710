using Engine.Haptics;
using Engine.Storage;
using Engine.Diagnostics;

/// <summary>How a game is started; anything left unset gets its default.</summary>
public sealed class GameOptions
{
    /// <summary>The content folder; by default the one beside the executable or above the current folder.</summary>
    public string? ContentFolder { get; init; }
    /// <summary>The player's settings and progress; by default an in-memory store.</summary>
    public IKeyValueStore? Store { get; init; }
    public IAudioDevice? Audio { get; init; }
    public IHapticDevice? Haptics { get; init; }
    public DebugLog? Log { get; init; }
    /// <summary>The levels to play instead of the content folder's level list (the editor's play-test).</summary>
    public GameLevelSystem? Levels { get; init; }
    /// <summary>A shown level number (from 1) to play, stored as the progress before the start.</summary>
    public int? StartLevel { get; init; }
    /// <summary>Turns on the publisher kit's offline advertisements, whatever its settings say.</summary>
    public bool SimulateRewardedAds { get; init; }
    /// <summary>Development: keeps the debug log on after the first scene has loaded.</summary>
    public bool KeepDebugLog { get; init; }
    public int Seed { get; init; } = 12345;
    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;
}
