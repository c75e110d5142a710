/*
 * Checks the panels that end or interrupt a level: win, lose, the two rewarded offers and the
 * banners that hide themselves. A test builds its own InterfaceGame, shows a panel through the
 * UIManager, calls the panel's click handlers directly and moves time on with RunSeconds before it
 * reads the state. Where advertisements matter, a ScriptedAds is put into RewardedAds.Source
 * before the press, so the test decides whether one is ready and how it ends.
 */
using Engine.Scenes;

namespace Game.Tests.UI;

public class EndPanelTests
{
    /// <summary>
    /// One step is the 0.25 of InterfaceGame's settings: 0.8 + 0.25 = 1.05 reaches 1 and offers the
    /// present, 0.5 + 0.25 = 0.75 does not. The sum is stored as it is, not cut off at 1.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 1.05f, true)]
    [InlineData(0.5f, 0.75f, false)]
    public void The_present_bar_fills_by_one_step_then_offers_the_present_or_the_next_level(float stored, float expected, bool full)
    {
        // The progress is written through the before hook, so it is in the store before the win
        // panel is built.
        var game = new InterfaceGame(before: rt => rt.Store.SetFloat("PresentProgress", stored));
        var win = game.Panel<WinPanel>();
        game.Panels.ShowPanel(PanelType.Win);
        Assert.Contains("LevelWin", game.Sounds);

        game.Host.RunSeconds(0.5f);
        Assert.False(win.nextButton.ActiveSelf);
        Assert.False(win.openButton.ActiveSelf);
        Assert.Equal(stored, WinPanel.PresentProgress);
        // About half of the step, 0.125, is visible at 0.5 s, while the stored progress still has
        // its old value: the bar runs ahead of the store.
        Assert.InRange(win.fillBar.FillAmount, stored + 0.1f, stored + 0.15f);

        // 1.05 s in all, by which time the fill has ended, the progress is stored and exactly one
        // of the two buttons is out.
        game.Host.RunSeconds(0.55f);
        Assert.Equal(expected, WinPanel.PresentProgress, 4);
        Assert.Equal(full, win.openButton.ActiveSelf);
        Assert.Equal(!full, win.nextButton.ActiveSelf);
    }

    [Fact]
    public void The_win_card_spreads_its_content_without_an_empty_band_above_the_button()
    {
        var game = new InterfaceGame();
        game.Panels.ShowPanel(PanelType.Win);
        game.Host.RunSeconds(1.2f);
        var card = game.Panel<WinPanel>().SceneObject;
        // First throws when no active object has the name, so the test also fails if the ribbon,
        // the reward or the next button is hidden after 1.2 s.
        Engine.UI.Rect Shown(string name) => card.SelfAndDescendants().First(o => o.Name == name && o.ActiveInHierarchy).GetComponent<Engine.UI.UIRect>()!.GetCanvasRect();
        var stars = game.Panel<WinPanel>().stars.stars.Max(s => s.GetComponent<Engine.UI.UIRect>()!.GetCanvasRect().Max.Y);
        // Canvas Y grows upwards: an object's Y is its lower edge and Max.Y its upper one. Both
        // gaps are therefore the lower edge of the upper piece minus the upper edge of the lower
        // piece, and a negative gap means overlap.
        var (above, below) = (Shown("Ribbon").Y - stars, Shown("Reward").Y - Shown("NextButton").Max.Y);
        Assert.True(above > 0f && below > 0f, $"the stars {above:F0} under the ribbon, the button {below:F0} under the reward");
        Assert.True(below <= above + 30f, $"{below:F0} units between the reward and the button, {above:F0} between the ribbon and the stars");
    }

    /// <summary>
    /// The balance starts at 100 and the reward is 50 times the multiplier: 100 + 50 = 150, and 100
    /// + 100 = 200.
    /// </summary>
    [Theory]
    [InlineData(1f, 150)]
    [InlineData(2f, 200)]
    public void Next_and_open_present_each_pay_the_level_reward_times_the_multiplier(float multiplier, int expected)
    {
        var game = new InterfaceGame(before: rt => rt.Store.SetFloat("PresentProgress", 1.05f));
        game.Currency.multiplier = multiplier;
        game.AddWonBoard();
        game.Panel<WinPanel>().NextClicked();
        Assert.Equal(expected, game.Currency.CurrentCurrency);

        game.Panel<WinPanel>().OpenClicked();
        // expected - 100 is one reward, so the second click pays the same amount again: 200 after
        // 150, or 300 after 200.
        Assert.Equal(expected + (expected - 100), game.Currency.CurrentCurrency);
        // Opening the present empties the bar completely; the 0.05 above 1 is not carried over.
        Assert.Equal(0f, WinPanel.PresentProgress);
    }

    [Fact]
    public void The_lose_panel_plays_its_sound_and_try_again_reports_the_level_failed()
    {
        var game = new InterfaceGame();
        game.AddWonBoard();
        game.Panels.ShowPanel(PanelType.Lose);
        Assert.Contains("LevelLose", game.Sounds);
        game.Panel<LosePanel>().TryAgainClicked();
        Assert.Equal(GameEventType.LevelFailed, game.Raised.Last());
    }

    /// <summary>
    /// The price is 80, so 80 is the lowest balance that can pay and 79 the highest that cannot.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(80, false)]
    [InlineData(79, true)]
    public void The_coin_button_is_dimmed_exactly_while_the_balance_is_short(int balance, bool dimmed)
    {
        var game = new InterfaceGame();
        game.Currency.SetCurrency(balance);
        game.Panels.ShowPanelAdditive(PanelType.Continue);
        var offer = game.Panel<ContinuePanel>();
        Assert.Equal(dimmed, offer.buttonFade.ActiveSelf);
        Assert.Equal("80", offer.priceText.Text);
        Assert.Equal(!dimmed, offer.CanAfford());
    }

    [Fact]
    public void A_balance_that_rises_between_two_offers_lifts_the_dimming_and_a_short_purchase_changes_nothing()
    {
        var game = new InterfaceGame();
        game.Currency.SetCurrency(10);
        var offer = game.Panel<ContinuePanel>();
        game.Panels.ShowPanelAdditive(PanelType.Continue);
        // With 10 coins against a price of 80 the purchase must neither take coins nor close the
        // offer.
        offer.OnClickCoinBuy();
        Assert.Equal(10, game.Currency.CurrentCurrency);
        Assert.Equal([PanelType.InGame, PanelType.Continue], game.Visible());

        game.Panels.HidePanel(PanelType.Continue);
        // 90 covers the price of 80. The balance changes while the offer is hidden, so a dimming
        // left over from the first showing would be caught here.
        game.Currency.SetCurrency(90);
        game.Panels.ShowPanelAdditive(PanelType.Continue);
        Assert.False(offer.buttonFade.ActiveSelf);
    }

    [Fact]
    public void Declining_the_offer_fails_the_sub_level_and_shows_the_lose_panel_alone()
    {
        var game = new InterfaceGame();
        game.Panels.ShowPanelAdditive(PanelType.Continue);
        game.Panel<ContinuePanel>().OnClickClose();
        Assert.Equal(GameEventType.SubLevelFailed, game.Raised.Last());
        // The offer was laid over the play panel, and both have to be gone.
        Assert.Equal([PanelType.Lose], game.Visible());
    }

    public static TheoryData<PanelType> Offers => [PanelType.Continue, PanelType.OpenSlot];

    /// <summary>
    /// The two offers name their advertisement handler differently. A panel of a third type would
    /// fail in the cast, so a new entry in Offers needs a branch here.
    /// </summary>
    static void PressAd(RewardedOfferPanel panel)
    {
        if (panel is ContinuePanel c) c.OnClickRewardedBuy();
        else ((OpenSlotPanel)panel).OnClickRewarded();
    }

    [Theory]
    [MemberData(nameof(Offers))]
    public void Without_a_ready_ad_the_spinner_shows_for_3_s_and_nothing_else_changes(PanelType type)
    {
        var game = new InterfaceGame();
        var ads = new ScriptedAds { Ready = false };
        RewardedAds.Source = ads;
        game.Panels.ShowPanelAdditive(type);
        var panel = (RewardedOfferPanel)game.Panels.GetPanel(type)!;
        if (panel is OpenSlotPanel open) open.SetTarget(new SceneObject("place").AddComponent<TraySlot>());

        PressAd(panel);
        Assert.True(panel.loadIcon.ActiveSelf);
        Assert.False(panel.rvIcon.ActiveSelf);
        // 2.9 s and then 0.2 s more enclose the 3 s mark: the spinner still turns at 2.9 s and is
        // gone at 3.1 s.
        game.Host.RunSeconds(2.9f);
        Assert.True(panel.loadIcon.ActiveSelf);
        game.Host.RunSeconds(0.2f);
        Assert.False(panel.loadIcon.ActiveSelf);
        Assert.True(panel.rvIcon.ActiveSelf);
        Assert.Empty(ads.Shown);
        Assert.Equal([PanelType.InGame, type], game.Visible());
        Assert.Equal(100, game.Currency.CurrentCurrency);
    }

    [Fact]
    public void Hiding_the_offer_while_the_spinner_runs_keeps_it_until_the_offer_is_shown_again()
    {
        var game = new InterfaceGame();
        RewardedAds.Source = new ScriptedAds { Ready = false };
        var offer = game.Panel<ContinuePanel>();
        game.Panels.ShowPanelAdditive(PanelType.Continue);
        offer.OnClickRewardedBuy();
        game.Panels.ShowPanel(PanelType.InGame);
        // 4 s is longer than the spinner's 3 s, yet it stays on because the offer is hidden;
        // showing the offer again is what resets the icons.
        game.Host.RunSeconds(4f);
        Assert.True(offer.loadIcon.ActiveSelf);
        game.Panels.ShowPanelAdditive(PanelType.Continue);
        Assert.False(offer.loadIcon.ActiveSelf);
        Assert.True(offer.rvIcon.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_ready_ad_is_shown_once_with_the_panel_placement_and_a_refusal_keeps_the_offer_open(PanelType type)
    {
        var game = new InterfaceGame();
        var ads = new ScriptedAds { Ready = true };
        RewardedAds.Source = ads;
        game.Panels.ShowPanelAdditive(type);
        var panel = (RewardedOfferPanel)game.Panels.GetPanel(type)!;
        PressAd(panel);
        // The first advertisement has not reported back yet, so the second press must not request
        // another; Assert.Single below fails if it does.
        PressAd(panel);
        var (placement, onResult) = Assert.Single(ads.Shown);
        Assert.Equal(type == PanelType.Continue ? "ContinueAfterFail" : "UnlockTrayInGame", placement);

        onResult(false);
        // Past the spinner's 3 s, so the icon is checked after a spinner would have ended as well.
        game.Host.RunSeconds(3.1f);
        Assert.True(panel.rvIcon.ActiveSelf);
        Assert.Equal([PanelType.InGame, type], game.Visible());
    }

    [Fact]
    public void An_earned_ad_opens_the_chosen_tray_place_and_closes_the_offer()
    {
        var game = new InterfaceGame();
        var ads = new ScriptedAds { Ready = true };
        RewardedAds.Source = ads;
        var place = new SceneObject("place").AddComponent<TraySlot>();
        // The place is built by hand as a locked one, so that the change of IsUnlocked below can
        // come only from the earned advertisement.
        place.lockedIcon = new SceneObject("lock", place.SceneObject);
        place.IsUnlocked = false;
        game.Panels.ShowPanelAdditive(PanelType.OpenSlot);
        var offer = game.Panel<OpenSlotPanel>();
        offer.SetTarget(place);
        offer.OnClickRewarded();
        ads.Shown[0].OnResult(true);
        Assert.True(place.IsUnlocked);
        Assert.Contains("PowerUp", game.Sounds);
        Assert.Equal([PanelType.InGame], game.Visible());
    }

    [Fact]
    public void The_slot_full_banner_replaces_the_warning_fades_in_holds_and_hides_itself()
    {
        var game = new InterfaceGame();
        game.Panels.ShowPanelAdditive(PanelType.Warning);
        game.Panels.ShowPanelAdditive(PanelType.SlotFull);
        var banner = game.Panel<SlotFullPanel>();
        // Both were shown additively, which leaves the play panel in place, but the banner still
        // pushes the warning out.
        Assert.Equal([PanelType.InGame, PanelType.SlotFull], game.Visible());
        Assert.Equal(0f, banner.canvas.Alpha);
        // Counted from the showing, the checks fall at 0.55 s (fully faded in), 1.95 s (still
        // held), 2.5 s (partly faded out) and 3.1 s (hidden).
        game.Host.RunSeconds(0.55f);
        Assert.Equal(1f, banner.canvas.Alpha, 3);
        game.Host.RunSeconds(1.4f);
        Assert.Equal(1f, banner.canvas.Alpha, 3);
        game.Host.RunSeconds(0.55f);
        Assert.InRange(banner.canvas.Alpha, 0.05f, 0.95f);
        game.Host.RunSeconds(0.6f);
        Assert.Equal([PanelType.InGame], game.Visible());
    }

    [Fact]
    public void A_banner_shown_again_while_fading_out_starts_over_instead_of_vanishing()
    {
        var game = new InterfaceGame();
        game.Panels.ShowPanelAdditive(PanelType.Warning);
        game.Host.RunSeconds(2.5f);
        game.Panels.HidePanel(PanelType.Warning);
        game.Panels.ShowPanelAdditive(PanelType.Warning);
        // If the first showing's fade were still running, it would finish within this second and
        // take the panel away; full opacity shows that the new showing runs from its own start.
        game.Host.RunSeconds(1f);
        Assert.Contains(PanelType.Warning, game.Visible());
        Assert.Equal(1f, game.Panel<WarningPanel>().canvas.Alpha, 3);
    }
}
