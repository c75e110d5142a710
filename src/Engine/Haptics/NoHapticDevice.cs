namespace Engine.Haptics;

/// <summary>The vibration motor of a machine that has none (a desktop): every preset is taken and nothing is kept.</summary>
public sealed class NoHapticDevice : IHapticDevice
{
    public void Play(HapticPreset preset) { }
}
