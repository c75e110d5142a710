using Engine.Diagnostics;

namespace Engine.Haptics;

/// <summary>A headless vibration motor that records what it was asked to play: the latest <see cref="DefaultCapacity"/> presets (or as many as asked), so a long headless run stays flat.</summary>
public sealed class RecordingHapticDevice(int capacity = RecordingHapticDevice.DefaultCapacity) : IHapticDevice
{
    /// <summary>Far more than one level asks for.</summary>
    public const int DefaultCapacity = 1024;

    readonly LatestList<HapticPreset> played = new(capacity);

    public IReadOnlyList<HapticPreset> Played => played;

    public void Play(HapticPreset preset) => played.Add(preset);

    public void Clear() => played.Clear();
}
