using Engine.Audio;
using Engine.Diagnostics;
using Engine.Haptics;
using Engine.Resources;
using Engine.Storage;

namespace Engine;

/// <summary>The services a game runs with; anything left unset gets its headless default.</summary>
public sealed class RuntimeOptions
{
    public DebugLog? Log { get; init; }
    public IKeyValueStore? Store { get; init; }
    public ResourceStore? Resources { get; init; }
    public IAudioDevice? Audio { get; init; }
    public IHapticDevice? Haptics { get; init; }
    /// <summary>The date and time of day the game sees; the machine's by default.</summary>
    public TimeProvider? WallClock { get; init; }
    public int Seed { get; init; } = 12345;
    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;
}
