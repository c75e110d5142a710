/*
 * Maps each HapticType to an engine preset and plays it, unless the flag in the current runtime's
 * store is off. The flag is read at every request, so a change takes effect from the next one.
 */
using Engine.Haptics;

namespace Game.Audio;

/// <summary>Plays short vibrations by kind, behind the player's stored vibration switch.</summary>
public sealed class HapticManager : MonoSingleton<HapticManager>
{
    const string HapticStatusKey = "HapticStatus";

    public static bool HapticEnabled
    {
        get => Runtime.Current.CheckedStore.GetFlag(HapticStatusKey, true);
        set => Runtime.Current.Store.SetInt(HapticStatusKey, value ? 1 : 0);
    }

    public void HapticFeedback(HapticType type)
    {
        if (!HapticEnabled) return;
        // Light and any value outside the enum reach the last arm, so no type throws here.
        Runtime.Haptics.Play(type switch
        {
            HapticType.Medium => HapticPreset.MediumImpact,
            HapticType.Heavy => HapticPreset.HeavyImpact,
            HapticType.Success => HapticPreset.Success,
            HapticType.Failure => HapticPreset.Failure,
            _ => HapticPreset.LightImpact,
        });
    }

    public void UpdateHaptic(bool b) => HapticEnabled = b;
}
