/*
 * Tests the daily calendar by opening it on a chosen date and reading back its cells, caption and
 * month name. Most tests go through Calendar, which builds a game on a SetClock and opens the
 * daily tab, and several turn the cells into words with Looks. A won day rests on two store
 * entries: month and day run together as a key, set to 1, and the same key with _won, holding the
 * full date. The date must be set before the tab is first opened, because the calendar doesn't
 * follow the clock afterwards.
 */
using Game.Tests.UI;

public class CalendarTests
{
    /// <summary>
    /// The main panel goes up first because the daily tab is opened from it.
    /// </summary>
    static (InterfaceGame Game, DailyPanel Daily) Calendar(DateTime today, Action<Engine.Runtime>? before = null)
    {
        var game = new InterfaceGame(before: before, clock: new SetClock(today));
        game.Panels.ShowPanel(PanelType.Main);
        game.Panel<MainMenuPanel>().ShowDaily();
        return (game, game.Panel<DailyPanel>());
    }

    /// <summary>
    /// Gives one word per shown cell, so index 0 is the 1st of the month and blank cells don't
    /// count. The order of the checks matters: a won today reads as tick, and a cell with neither
    /// mark nor the past colour reads as future.
    /// </summary>
    static string[] Looks(DailyPanel daily) =>
        [.. daily.calendarButtons.Where(c => c.SceneObject.ActiveSelf)
            .Select(c => c.check.ActiveSelf ? "tick" : c.todayMark.ActiveSelf ? "today" : c.dayText.Color == c.pastColor ? "past" : "future")];

    [Theory]
    [InlineData(1, "PLAY 1st")]
    [InlineData(2, "PLAY 2nd")]
    [InlineData(3, "PLAY 3rd")]
    [InlineData(11, "PLAY 11th")]
    [InlineData(12, "PLAY 12th")]
    [InlineData(13, "PLAY 13th")]
    [InlineData(22, "PLAY 22nd")]
    [InlineData(23, "PLAY 23rd")]
    [InlineData(31, "PLAY 31st")]
    public void The_caption_names_today_with_its_ordinal_and_today_is_ringed_among_past_and_future_days(int day, string caption)
    {
        var (_, daily) = Calendar(new DateTime(2026, 1, day, 8, 0, 0));
        Assert.Equal(caption, daily.dailyPlayButtonText.Text);
        // For day 3 this is two past, one today and 28 future. On day 1 the first run is empty, on
        // day 31 the last.
        Assert.Equal([.. Enumerable.Repeat("past", day - 1), "today", .. Enumerable.Repeat("future", 31 - day)], Looks(daily));
    }

    // February 2026 starts on a Sunday, February 2028 (a leap year) on a Tuesday, April 2026 on a Wednesday, January 2027 on a Friday.
    [Theory]
    [InlineData(2026, 2, 28, 6, "February 2026")]
    [InlineData(2028, 2, 29, 1, "February 2028")]
    [InlineData(2026, 4, 30, 2, "April 2026")]
    [InlineData(2027, 1, 31, 4, "January 2027")]
    public void A_month_shows_its_own_days_from_its_first_weekday_under_its_name(int year, int month, int length, int monday, string name)
    {
        var (_, daily) = Calendar(new DateTime(year, month, length, 12, 0, 0));
        Assert.Equal(name, daily.monthText.Text);
        // The index is taken before hidden cells are dropped, so shown[0].i counts the blank cells
        // ahead of the 1st. Weeks start on Monday: a month starting on a Sunday leaves six blanks,
        // one starting on a Tuesday leaves one.
        var shown = daily.calendarButtons.Select((c, i) => (c, i)).Where(x => x.c.SceneObject.ActiveSelf).ToList();
        Assert.Equal(Enumerable.Range(1, length).Select(d => d.ToString()), shown.Select(x => x.c.dayText.Text));
        Assert.Equal(monday, shown[0].i);
        Assert.True(daily.CellOf(length).todayMark.ActiveSelf);
    }

    [Fact]
    public void A_day_ticks_only_when_stamped_with_its_own_date_and_odd_values_are_said_once()
    {
        // March 5 carries its own date and ticks. March 6 holds the odd value 2, March 7 has no
        // stamp, March 8 is stamped with last year's date and 47 belongs to April 7, so none of
        // these may tick.
        var (game, daily) = Calendar(new DateTime(2026, 3, 12, 8, 0, 0), rt =>
        {
            rt.Store.SetInt("35", 1);
            rt.Store.SetInt("35_won", 20260305);
            rt.Store.SetInt("36", 2);
            rt.Store.SetInt("37", 1);
            rt.Store.SetInt("38", 1);
            rt.Store.SetInt("38_won", 20250308);
            rt.Store.SetInt("47", 1);
        });
        Assert.True(daily.CellOf(5).check.ActiveSelf);
        Assert.False(daily.CellOf(5).dayText.SceneObject.ActiveSelf);
        Assert.Equal(["tick"], Looks(daily).Where(l => l == "tick"));
        Assert.Single(game.Runtime.Log.Entries, e => e.Message.Contains("\"36\""));
    }

    [Fact]
    public void Earlier_months_are_reachable_with_their_ticks_and_the_calendar_stops_at_this_month()
    {
        var (_, daily) = Calendar(new DateTime(2026, 1, 12, 8, 0, 0), rt =>
        {
            rt.Store.SetInt("1224", 1);
            rt.Store.SetInt("1224_won", 20251224);
        });
        Assert.False(daily.nextMonthButton.SceneObject.ActiveSelf);
        daily.PreviousMonth();
        Assert.Equal("December 2025", daily.monthText.Text);
        Assert.Equal([.. Enumerable.Repeat("past", 23), "tick", .. Enumerable.Repeat("past", 7)], Looks(daily));
        Assert.True(daily.nextMonthButton.SceneObject.ActiveSelf);
        daily.NextMonth();
        // The second call has no month to go to, as January holds today, and must change nothing.
        daily.NextMonth();
        Assert.Equal("January 2026", daily.monthText.Text);
        Assert.Equal("today", Looks(daily)[11]);
    }

    [Fact]
    public void A_day_won_by_the_game_ticks_only_its_own_date_though_its_key_is_shared()
    {
        var store = new Engine.Storage.MemoryKeyValueStore();
        var read = new Engine.Storage.CheckedStore(store, new Engine.Diagnostics.DebugLog());
        // January 11 and November 1 share the key "111"; last year's March 12 shares this year's.
        Assert.Equal(DailyChallenge.Key(new DateOnly(2026, 1, 11), 11), DailyChallenge.Key(new DateOnly(2026, 11, 1), 1));
        // Complete takes no date: it stamps the one left in the static Playing and then clears it,
        // so this has to come first.
        SetPlaying(new DateOnly(2026, 1, 11));
        DailyChallenge.Complete(store);
        Assert.Equal(1, store.GetInt("111"));
        Assert.True(DailyChallenge.IsComplete(read, new DateOnly(2026, 1, 11)));
        Assert.False(DailyChallenge.IsComplete(read, new DateOnly(2026, 11, 1)));
        Assert.False(DailyChallenge.IsComplete(read, new DateOnly(2027, 1, 11)));
        Assert.Null(DailyChallenge.Playing);
    }

    // The challenge of a date as the daily panel's play button starts it, without a scene to start it in.
    static void SetPlaying(DateOnly date)
    {
        var game = new InterfaceGame(clock: new SetClock(date.ToDateTime(TimeOnly.MinValue)));
        game.Panels.ShowPanel(PanelType.Main);
        DailyChallenge.Play(date);
        Assert.Equal(date, DailyChallenge.Playing);
    }

    [Fact]
    public void Choosing_the_daily_tab_twice_leaves_one_calendar_and_the_underline_under_it()
    {
        var (game, _) = Calendar(new DateTime(2026, 3, 12));
        var menu = game.Panel<MainMenuPanel>();
        menu.ShowDaily();
        game.Host.RunSeconds(0.2f);
        Assert.Equal([PanelType.Main, PanelType.Daily], game.Visible());
        Assert.False(menu.mainPanel.ActiveSelf);
        Assert.Equal(menu.selectionTargets[2].LocalPosition.X, menu.selection.LocalPosition.X, 2);

        menu.ShowCollection();
        game.Host.RunSeconds(0.2f);
        Assert.Equal([PanelType.Main, PanelType.Collection], game.Visible());
        Assert.Equal(menu.selectionTargets[0].LocalPosition.X, menu.selection.LocalPosition.X, 2);
        menu.ShowMain();
        // After 0.05 seconds the underline is still on its way; 0.1 more brings it to rest. The
        // targets run collection, main, daily.
        game.Host.RunSeconds(0.05f);
        Assert.NotEqual(menu.selectionTargets[1].LocalPosition.X, menu.selection.LocalPosition.X, 2);
        game.Host.RunSeconds(0.1f);
        Assert.Equal([PanelType.Main], game.Visible());
        Assert.True(menu.mainPanel.ActiveSelf);
        Assert.Equal(menu.selectionTargets[1].LocalPosition.X, menu.selection.LocalPosition.X, 2);
    }

    [Fact]
    public void The_calendar_is_numbered_once_and_not_again_when_the_date_changes()
    {
        var clock = new SetClock(new DateTime(2026, 3, 12));
        var game = new InterfaceGame(clock: clock);
        game.Panels.ShowPanel(PanelType.Main);
        var menu = game.Panel<MainMenuPanel>();
        menu.ShowDaily();
        // The date moves on after the first opening; the second one must keep the caption of the
        // 12th.
        clock.Local = new DateTime(2026, 3, 13);
        menu.ShowMain();
        menu.ShowDaily();
        Assert.Equal("PLAY 12th", game.Panel<DailyPanel>().dailyPlayButtonText.Text);
    }

    [Fact]
    public void A_calendar_of_fewer_than_six_weeks_of_cells_is_refused()
    {
        var game = new InterfaceGame();
        var daily = game.Panel<DailyPanel>();
        // Six weeks of seven days need 42 cells. A switched-off cell isn't counted, so hiding the
        // last one leaves 41.
        daily.calendarButtons[41].SceneObject.SetActive(false);
        var e = Assert.Throws<InvalidOperationException>(daily.CollectCalendarButtons);
        Assert.Contains("calendarButtons holds 41 cells", e.Message);
    }

    /// <summary>
    /// 111 takes th because its last two digits are 11, while 101 goes by its last digit.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-4, "-4")]
    [InlineData(111, "111th")]
    [InlineData(101, "101st")]
    public void Ordinals_of_the_calendar_leave_zero_and_below_plain(int num, string expected) =>
        Assert.Equal(expected, DailyPanel.AddOrdinal(num));
}
