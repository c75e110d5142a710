namespace Engine.Haptics;

/// <summary>A headless vibration motor that records what it was asked to play.</summary>
public sealed class RecordingHapticDevice : IHapticDevice
{
    readonly List<HapticPreset> played = [];

    public IReadOnlyList<HapticPreset> Played => played;

    public void Play(HapticPreset preset) => played.Add(preset);

    public void Clear() => played.Clear();
}
