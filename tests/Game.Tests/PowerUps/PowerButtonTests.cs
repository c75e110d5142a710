/*
 * Checks what the power-up buttons show, cost and answer in the game's interface. Each test starts
 * an InterfaceGame at a chosen level, seeding saved values through the callback that runs before
 * the start, then reads the button from the HUD. The looks are told apart by which of the locked,
 * enabled and disabled models is active. Where no coins are seeded the game starts with 100, which
 * the purchase and refusal tests count from.
 */
using System.Numerics;
using Engine.Haptics;
using Game.Tests.UI;

namespace Game.Tests.PowerUps;

/// <summary>
/// The undo price is never stated: a purchase takes 100 coins to 70, so it is 30.
/// </summary>
public class PowerButtonTests
{
    // Magnet: unlock level 5, price 40, tutorial key "MagnetTutorial".
    [Theory]
    [InlineData(4, 0, 0, true, "LEVEL 5", 0)]
    [InlineData(5, 0, 0, false, "FREE", 0)]
    [InlineData(5, 0, 1, false, "40", 40)]
    [InlineData(5, 1, 0, false, "40", 40)]
    [InlineData(6, 0, 0, false, "40", 40)]
    public void The_magnet_is_locked_before_its_level_free_once_on_its_first_start_and_priced_after(
        int level, int subLevel, int tutorialSeen, bool locked, string shown, int price)
    {
        // The free use needs three things at once: the unlock level itself, its first sub-level
        // and an unseen tutorial. Level 5 with any one of them changed costs 40.
        var game = new InterfaceGame(level, subLevel, rt => rt.Store.SetInt("MagnetTutorial", tutorialSeen));
        var magnet = game.Hud.MagnetButton;
        Assert.Equal(locked, magnet.lockedModel.ActiveSelf);
        Assert.Equal(!locked, magnet.enabledModel.ActiveSelf);
        Assert.Equal(shown, locked ? magnet.lockedText.Text : magnet.priceTexts[0].Text);
        Assert.All(magnet.priceTexts, l => Assert.Equal(magnet.priceTexts[0].Text, l.Text));
        // The price is checked only on an unlocked button; the 0 in the locked row is never
        // compared.
        if (!locked) Assert.Equal(price, magnet.price);
    }

    // Hint: unlock level 7, price 60, tutorial key "HintTutorial".
    [Theory]
    [InlineData(6, 0, true, "LEVEL 7", 0)]
    [InlineData(7, 0, false, "FREE", 0)]
    [InlineData(7, 1, false, "60", 60)]
    [InlineData(8, 0, false, "60", 60)]
    public void The_hint_is_locked_before_its_level_free_once_on_its_first_start_and_priced_after(
        int level, int tutorialSeen, bool locked, string shown, int price)
    {
        // Same rule as the magnet's: at level 7 the hint is free while its tutorial is unseen, and
        // 60 once it has been seen or the level is passed.
        var game = new InterfaceGame(level, before: rt => rt.Store.SetInt("HintTutorial", tutorialSeen));
        var hint = game.Hud.HintButton;
        Assert.Equal(locked, hint.lockedModel.ActiveSelf);
        Assert.Equal(shown, locked ? hint.lockedText.Text : hint.priceTexts[0].Text);
        if (!locked) Assert.Equal(price, hint.price);
    }

    [Fact]
    public void The_undo_look_follows_every_coin_change_at_once()
    {
        var game = new InterfaceGame(levelNumber: 4, before: rt => rt.Store.SetInt("currency", 10));
        var undo = game.Hud.UndoButton;
        Assert.True(undo.disabledModel.ActiveSelf);
        // Goes from 10 coins to 35, across the undo price of 30. No frame runs before the checks,
        // so the look must change within the call itself.
        game.Currency.AddCurrency(25);
        Assert.True(undo.enabledModel.ActiveSelf);
        Assert.False(undo.disabledModel.ActiveSelf);
    }

    [Theory]
    [InlineData(11, 500, "locked")]
    [InlineData(12, 500, "inactive")] // no sub-level built: no locked place to open
    public void The_plus_button_is_locked_before_its_level_and_greyed_with_nothing_to_open(int level, int coins, string look)
    {
        // 500 coins cover the price of 150, so a grey look cannot come from being short of money.
        var game = new InterfaceGame(level, before: rt => rt.Store.SetInt("currency", coins));
        var plus = game.Hud.SlotButton;
        game.Host.RunFrames(1);
        // The locked look is asked first, then the enabled one; with neither active the button
        // counts as inactive.
        Assert.Equal(look, plus.lockedModel.ActiveSelf ? "locked" : plus.enabledModel.ActiveSelf ? "active" : "inactive");
        Assert.Equal(150, plus.price);
        Assert.Equal("150", plus.priceTexts[0].Text);
        if (look == "locked") Assert.Equal("LEVEL 12", plus.lockedText.Text);
    }

    [Fact]
    public void A_purchase_clicks_vibrates_charges_and_punches_the_active_look()
    {
        var game = new InterfaceGame(levelNumber: 4);
        var undo = game.Hud.UndoButton;
        // Buys directly, without the checks a press goes through, so nothing has to be there to
        // undo.
        undo.Buy();
        Assert.Equal(70, game.Currency.CurrentCurrency);
        Assert.Contains("UIClick", game.Sounds);
        Assert.Equal([HapticPreset.LightImpact], ((RecordingHapticDevice)game.Runtime.Haptics).Played);
        // The punch is an animation: after two frames the scale has left one, and 0.2 s later it
        // must be back at exactly one.
        game.Host.RunFrames(2);
        Assert.NotEqual(Vector3.One, undo.enabledModel.GetChild(0).LocalScale);
        game.Host.RunSeconds(0.2f);
        Assert.Equal(Vector3.One, undo.enabledModel.GetChild(0).LocalScale);
    }

    [Theory]
    [InlineData(false, 4, false, null)]
    [InlineData(true, 2, false, "Opens at level 3")]
    [InlineData(true, 4, false, "Nothing to undo")]
    [InlineData(true, 4, true, "Nothing to undo")]
    public void A_press_while_play_is_blocked_is_ignored_and_a_refused_one_wiggles_unless_motion_is_reduced_and_says_why(
        bool canPlay, int level, bool reduced, string? note)
    {
        // Reduced motion is a saved setting, so it is stored before the game starts.
        var game = new InterfaceGame(level, before: rt => rt.Store.SetInt(Game.UI.Motion.ReducedMotionKey, reduced ? 1 : 0));
        var board = game.AddBoard();
        board.CanPlay = canPlay;
        var undo = game.Hud.UndoButton;
        undo.OnClick();
        game.Host.RunFrames(3);
        // Looks at both models because the level decides which is shown: locked at level 2,
        // enabled at level 4.
        var wiggled = undo.lockedModel.GetChild(0).LocalPosition.X != 0f || undo.enabledModel.GetChild(0).LocalPosition.X != 0f;
        // Reduced motion drops only the wiggle; the note still gives the reason. While play is
        // blocked there is neither.
        Assert.Equal(canPlay && !reduced, wiggled);
        Assert.Equal(note != null, undo.refusalNote.ActiveSelf);
        if (note != null) Assert.Equal(note, undo.refusalText.Text);
        // A refusal costs nothing and makes no sound.
        Assert.Equal(100, game.Currency.CurrentCurrency);
        Assert.Empty(game.Sounds);

        // Long enough for the note to hide itself and for the wiggle to settle at its starting
        // place.
        game.Host.RunSeconds(2f);
        Assert.False(undo.refusalNote.ActiveSelf);
        Assert.Equal(0f, undo.enabledModel.GetChild(0).LocalPosition.X);
    }

    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1280, 720, true)]
    public void The_refusal_note_stands_above_the_button_on_a_tall_screen_and_beside_it_on_a_wide_one(int width, int height, bool beside)
    {
        // Undo is still locked at level 2, so the press is refused and the note appears.
        var game = new InterfaceGame(2);
        game.Runtime.Screen.Resize(width, height);
        game.AddBoard().CanPlay = true;
        var undo = game.Hud.UndoButton;
        undo.OnClick();
        // A frame is run before the rectangles are read, so that the note is laid out for the new
        // screen size.
        game.Host.RunFrames(1);
        var (note, button) = (undo.refusalNote.GetComponent<Engine.UI.UIRect>()!.GetScreenRect(), undo.GetComponent<Engine.UI.UIRect>()!.GetScreenRect());
        // Screen y runs down.
        Assert.Equal(beside, note.Max.X <= button.X && note.Y < button.Max.Y && note.Max.Y > button.Y);
        // On a tall screen the note's lower edge may reach down to the middle of the button, but
        // no further.
        Assert.Equal(!beside, note.Max.Y <= button.Y + button.Height / 2);
        Assert.True(note.X >= 0 && note.Max.X <= width, $"the note at {note}");
    }
}
