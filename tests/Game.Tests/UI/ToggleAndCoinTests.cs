/*
 * Checks the sliding switches of the settings popup and the two texts that show the coin balance.
 * Switches are found by type inside the popup, clicked through OnClick and judged by their knob's
 * position and the value in the store. The coin tests change the balance through AddCurrency, then
 * step frames to tell the counter, which updates at once, from the popup, which waits for the next
 * frame.
 */
using System.Numerics;
namespace Game.Tests.UI;

public class ToggleAndCoinTests
{
    /// <summary>
    /// Inactive objects are searched as well, and Single fails if the popup holds none or several
    /// of that switch.
    /// </summary>
    static T Toggle<T>(InterfaceGame game) where T : SlideToggle => game.Panel<SettingsPopup>().GetComponentsInChildren<T>(true).Single();

    [Fact]
    public void On_a_fresh_store_every_switch_is_on_with_its_knob_at_the_on_marker()
    {
        var game = new InterfaceGame();
        game.Panels.ShowPanelAdditive(PanelType.Settings);
        foreach (SlideToggle t in new SlideToggle[] { Toggle<SoundMuteButton>(game), Toggle<MusicMuteButton>(game), Toggle<VibrationButton>(game) })
        {
            Assert.Equal(t.toggleOnPosition.LocalPosition, t.toggle.LocalPosition);
            Assert.True(t.unmuted.ActiveSelf);
            Assert.False(t.muted.ActiveSelf);
        }
    }

    /// <summary>
    /// The first click switches vibration off and starts the slide, the second arrives before a
    /// frame has run. It must end the running slide with the knob on the off marker, so that the
    /// new slide starts from there and not from somewhere in between.
    /// </summary>
    [Fact]
    public void Two_quick_clicks_finish_the_first_slide_and_end_on_the_on_marker()
    {
        var game = new InterfaceGame();
        game.Panels.ShowPanelAdditive(PanelType.Settings);
        var vibration = Toggle<VibrationButton>(game);
        vibration.OnClick();
        var first = vibration.slideTween!;
        // The default passed is 1, so reading 0 proves that the click stored the value.
        Assert.Equal(0, game.Runtime.Store.GetInt("HapticStatus", 1));
        vibration.OnClick();
        Assert.False(first.IsActive);
        Assert.Equal(vibration.toggleOffPosition.Position, vibration.toggle.Position);
        game.Host.RunSeconds(0.15f);
        Assert.Equal(vibration.toggleOnPosition.Position, vibration.toggle.Position);
        Assert.True(HapticManager.HapticEnabled);
    }

    [Fact]
    public void The_music_switch_is_the_sound_switch()
    {
        var game = new InterfaceGame();
        game.Panels.ShowPanelAdditive(PanelType.Settings);
        Toggle<MusicMuteButton>(game).OnClick();
        // Clicking the music switch writes the sound setting, as both share the "SoundStatus" key.
        Assert.Equal(0, game.Runtime.Store.GetInt("SoundStatus", 1));
        var sound = Toggle<SoundMuteButton>(game);
        // The sound switch is refreshed by hand here before its icon is read.
        sound.UpdateIcon();
        Assert.True(sound.muted.ActiveSelf);
    }

    [Fact]
    public void The_coin_counter_shows_the_balance_and_restarts_its_punch_at_each_change()
    {
        var game = new InterfaceGame();
        var counter = game.Hud.GetComponentInChildren<CurrencyController>()!;
        Assert.Equal("100", counter.currencyText.Text);
        game.Currency.AddCurrency(5);
        var punch = counter.punchTween!;
        game.Host.RunFrames(2);
        Assert.NotEqual(Vector3.One, counter.currencyText.SceneObject.LocalScale);
        // A change during a running punch must stop the old tween. Otherwise two would write the
        // same scale, and the text might not settle at exactly one.
        game.Currency.AddCurrency(5);
        Assert.False(punch.IsActive);
        Assert.Equal("110", counter.currencyText.Text);
        game.Host.RunSeconds(0.25f);
        Assert.Equal(Vector3.One, counter.currencyText.SceneObject.LocalScale);
    }

    /// <summary>
    /// Two changes in one frame, 7 and 3, leave the popup at 100 until the next frame, which shows
    /// 110 directly. The 107 in between never appears.
    /// </summary>
    [Fact]
    public void The_coin_popup_catches_up_once_per_frame_with_the_final_balance()
    {
        var game = new InterfaceGame();
        game.Panels.ShowPanel(PanelType.Win);
        var popup = game.Panel<WinPanel>().GetComponentInChildren<CurrencyPopup>()!;
        Assert.Equal("100", popup.currencyText.Text);
        game.Currency.AddCurrency(7);
        game.Currency.AddCurrency(3);
        Assert.Equal("100", popup.currencyText.Text);
        game.Host.RunFrames(1);
        Assert.Equal("110", popup.currencyText.Text);
    }
}
