namespace Game.UI;

/// <summary>The music slide toggle; music shares the sound's stored switch.</summary>
public sealed class MusicMuteButton : SlideToggle
{
    protected override bool IsOn => SoundManager.MusicEnabled;
    protected override void Flip() => SoundManager.Required.UpdateSound(!SoundManager.MusicEnabled);
}
