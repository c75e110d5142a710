/*
 * Reads the sound state from SoundManager and flips it there, holding no copy itself.
 */
namespace Game.UI;

/// <summary>The plain sound icon button.</summary>
public sealed class MuteButton : SwitchButton
{
    protected override bool IsOn => SoundManager.SoundEnabled;
    protected override void Flip() => SoundManager.Required.UpdateSound(!SoundManager.SoundEnabled);
}
