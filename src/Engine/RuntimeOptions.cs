using Engine.Audio;
using Engine.Diagnostics;
using Engine.Haptics;
using Engine.Storage;

namespace Engine;

/// <summary>
/// What a game runs with: the host's devices (log, store, audio, haptics, screen size), the content folder its
/// resource store reads and the seed of its random numbers. Anything left unset gets its headless default.
/// </summary>
public sealed record RuntimeOptions
{
    public DebugLog? Log { get; init; }
    public IKeyValueStore? Store { get; init; }
    public IAudioDevice? Audio { get; init; }
    public IHapticDevice? Haptics { get; init; }
    /// <summary>The date and time of day the game sees; the machine's by default.</summary>
    public TimeProvider? WallClock { get; init; }
    /// <summary>The folder of levels and settings; null gives a resource store of registered assets only.</summary>
    public string? ContentFolder { get; init; }
    public int Seed { get; init; } = 12345;
    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;
    /// <summary>The screen's safe area in pixels from its bottom-left corner; null is the whole screen.</summary>
    public UI.Rect? SafeArea { get; init; }
}
