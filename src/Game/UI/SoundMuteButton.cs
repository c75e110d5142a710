/*
 * Binds the slide toggle to the sound setting, read and written through SoundManager.
 */
namespace Game.UI;

/// <summary>The sound slide toggle.</summary>
public sealed class SoundMuteButton : SlideToggle
{
    protected override bool IsOn => SoundManager.SoundEnabled;
    protected override void Flip() => SoundManager.Required.UpdateSound(!SoundManager.SoundEnabled);
}
