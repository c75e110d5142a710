/*
 * Tests the daily calendar: its caption and cells, the stored ticks, the menu tabs that lead to it
 * and the ordinal suffixes. A SetClock fixes the date, and Calendar opens the daily tab of an
 * InterfaceGame at that date. A completed day is stored under its month and day written together
 * without padding, so two dates can share a key, and one test covers that clash.
 */
using Game.Tests.UI;

public class CalendarTests
{
    /// <summary>
    /// The before action seeds the store ahead of the build, so stored days are in place when the
    /// daily tab is first opened.
    /// </summary>
    static (InterfaceGame Game, DailyPanel Daily) Calendar(DateTime today, Action<Engine.Runtime>? before = null)
    {
        var game = new InterfaceGame(before: before, clock: new SetClock(today));
        game.Panels.ShowPanel(PanelType.Main);
        game.Panel<MainMenuPanel>().ShowDaily();
        return (game, game.Panel<DailyPanel>());
    }

    /// <summary>
    /// Reduces each cell to one word. The order of the tests decides: a tick wins over the mark for
    /// today, and only a cell with neither is judged by its colour.
    /// </summary>
    static string[] Looks(DailyPanel daily) =>
        [.. daily.calendarButtons.Select(c => c.check.ActiveSelf ? "tick" : c.todayMark.ActiveSelf ? "today" : c.dayText.Color == c.pastColor ? "past" : "future")];

    /// <summary>
    /// 11, 12 and 13 take "th" although they end in 1, 2 and 3, while 22, 23 and 31 follow their
    /// last digit.
    /// </summary>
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
    public void The_caption_names_today_with_its_ordinal_and_the_cells_count_from_it(int day, string caption)
    {
        var (_, daily) = Calendar(new DateTime(2026, 1, day, 8, 0, 0));
        Assert.Equal(caption, daily.dailyPlayButtonText.Text);
        Assert.Equal(Enumerable.Range(1, 30).Select(d => d.ToString()), daily.calendarButtons.Select(c => c.dayText.Text));
        var looks = Looks(daily);
        // The calendar has 30 cells. On day 12 the first 11 are past, index 11 is today and the
        // remaining 18 are future; on day 31 all 30 are past and Skip leaves nothing.
        Assert.All(looks.Take(Math.Min(day - 1, 30)), l => Assert.Equal("past", l));
        if (day <= 30) Assert.Equal("today", looks[day - 1]);
        Assert.All(looks.Skip(day), l => Assert.Equal("future", l));
    }

    [Fact]
    public void On_the_31st_no_cell_is_today()
    {
        var (_, daily) = Calendar(new DateTime(2026, 3, 31, 23, 59, 0));
        Assert.All(Looks(daily), l => Assert.Equal("past", l));
    }

    [Fact]
    public void A_stored_1_under_this_months_key_ticks_its_day_and_other_values_or_months_do_not()
    {
        var (_, daily) = Calendar(new DateTime(2026, 3, 12, 8, 0, 0), rt =>
        {
            // "35" is March 5, so the cell at index 4 is ticked. "36" is March 6 but holds 2
            // instead of 1, and "47" belongs to April.
            rt.Store.SetInt("35", 1);
            rt.Store.SetInt("36", 2);
            rt.Store.SetInt("47", 1);
        });
        var cell = daily.calendarButtons[4];
        Assert.True(cell.check.ActiveSelf);
        Assert.False(cell.dayText.SceneObject.ActiveSelf);
        Assert.Equal(["tick"], Looks(daily).Where(l => l == "tick"));
    }

    [Fact]
    public void A_day_won_by_the_game_ticks_only_its_own_date_though_its_key_is_shared()
    {
        var store = new Engine.Storage.MemoryKeyValueStore();
        // January 11 and November 1 share the key "111"; last year's March 12 shares this year's.
        Assert.Equal(DailyChallenge.Key(new DateOnly(2026, 1, 11), 11), DailyChallenge.Key(new DateOnly(2026, 11, 1), 1));
        // Leaves the date in the static DailyChallenge.Playing, which Complete then reads. The
        // result goes to the store passed in, not to the store of the game built on the way.
        SetPlaying(new DateOnly(2026, 1, 11));
        DailyChallenge.Complete(store);
        Assert.Equal(1, store.GetInt("111"));
        Assert.True(DailyChallenge.IsComplete(store, new DateOnly(2026, 1, 20), 11));
        // The date passed gives the month and year being viewed, and the last argument the day.
        // The key holds 1 for both dates, so the 1 alone cannot decide; the month and the year
        // have to match too.
        Assert.False(DailyChallenge.IsComplete(store, new DateOnly(2026, 11, 20), 1));
        Assert.False(DailyChallenge.IsComplete(store, new DateOnly(2027, 1, 20), 11));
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
        // Calendar has already chosen this tab once, so this is the second time.
        menu.ShowDaily();
        game.Host.RunSeconds(0.2f);
        Assert.Equal([PanelType.Main, PanelType.Daily], game.Visible());
        Assert.False(menu.mainPanel.ActiveSelf);
        // The targets stand in the order collection, main, daily, here indexes 0, 1 and 2.
        Assert.Equal(menu.selectionTargets[2].LocalPosition.X, menu.selection.LocalPosition.X, 2);

        menu.ShowCollection();
        game.Host.RunSeconds(0.2f);
        Assert.Equal([PanelType.Main, PanelType.Collection], game.Visible());
        Assert.Equal(menu.selectionTargets[0].LocalPosition.X, menu.selection.LocalPosition.X, 2);
        menu.ShowMain();
        // After 0.05 s the underline is still on its way and after 0.15 s it has arrived, so it
        // slides instead of jumping.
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
        // Moves the running game to the next day; the caption must still read the 12th after the
        // tab is reopened.
        clock.Local = new DateTime(2026, 3, 13);
        menu.ShowMain();
        menu.ShowDaily();
        Assert.Equal("PLAY 12th", game.Panel<DailyPanel>().dailyPlayButtonText.Text);
    }

    [Fact]
    public void A_calendar_of_fewer_than_thirty_shown_cells_is_refused()
    {
        var game = new InterfaceGame();
        var daily = game.Panel<DailyPanel>();
        // Hiding the last of the 30 cells leaves 29, as a hidden cell is not counted.
        daily.calendarButtons[29].SceneObject.SetActive(false);
        var e = Assert.Throws<InvalidOperationException>(daily.CollectCalendarButtons);
        Assert.Contains("calendarButtons holds 29 cells", e.Message);
    }

    /// <summary>
    /// 111 ends in 11 and takes "th", while 101 ends in 01 and takes "st"; zero and negative
    /// numbers get no suffix.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-4, "-4")]
    [InlineData(111, "111th")]
    [InlineData(101, "101st")]
    public void Ordinals_of_the_calendar_leave_zero_and_below_plain(int num, string expected) =>
        Assert.Equal(expected, DailyPanel.AddOrdinal(num));
}
