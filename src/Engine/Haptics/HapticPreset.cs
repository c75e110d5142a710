namespace Engine.Haptics;

/// <summary>The vibration patterns a device offers.</summary>
public enum HapticPreset
{
    LightImpact,
    MediumImpact,
    HeavyImpact,
    Success,
    Failure,
}
