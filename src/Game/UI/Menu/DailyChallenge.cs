using System.Globalization;
using Engine.Storage;

namespace Game.UI.Menu;

/// <summary>
/// The day's challenge: a level generated from the date, easy on Mondays and hardest on Sundays, the same on every
/// machine, played outside the level progression. Winning it stores that day's key ("{month}{day}" = 1) and goes back
/// to the main menu.
/// </summary>
public static class DailyChallenge
{
    // Should the generator find no level for a date, a shipped one after the first few (which teach the taps) stands in.
    const int FirstChallengeLevel = 4;

    static readonly RuntimeLocal<DateOnly?> playing = new();
    // Generating takes a few tenths of a second: it starts in the background when the calendar is first shown, and a
    // retry of the day reuses the day's level.
    static readonly RuntimeLocal<(DateOnly Date, Task<GameLevel> Level)?> generated = new();

    /// <summary>The date whose challenge is being played, or null during ordinary play.</summary>
    public static DateOnly? Playing => playing.Value;

    /// <summary>The store key of <paramref name="day"/> in the month of <paramref name="date"/>: March 12 is "312".</summary>
    public static string Key(DateOnly date, int day) => string.Format(CultureInfo.InvariantCulture, "{0}{1}", date.Month, day);

    /// <summary>
    /// Whether the challenge of <paramref name="date"/> was won. The key alone cannot tell January 11 from November 1,
    /// nor this year from the last: a win also stores its date, and only a key stamped with this very date counts. Odd
    /// stored values are said once and read as not won.
    /// </summary>
    public static bool IsComplete(CheckedStore store, DateOnly date)
    {
        var key = Key(date, date.Day);
        return store.GetFlag(key, false) && store.GetInt(DateKey(key), 0, 0, LastStamp, _ => 0) == Stamp(date.Year, date.Month, date.Day);
    }

    /// <summary>The level of <paramref name="date"/>'s challenge; a shipped one of <paramref name="levels"/> if none can be generated.</summary>
    public static GameLevel LevelFor(DateOnly date, LevelSystem levels)
    {
        Prepare(date);
        try
        {
            return generated.Value!.Value.Level.GetAwaiter().GetResult();
        }
        catch (InvalidOperationException e)
        {
            Runtime.Current.Log.Report($"{e.Message} A shipped level stands in.");
            return ShippedLevelFor(date, levels);
        }
    }

    /// <summary>Starts generating <paramref name="date"/>'s level off the main thread, unless it is under way or done.</summary>
    public static void Prepare(DateOnly date)
    {
        // The generator builds templates only, which belong to no scene and need no game.
        if (generated.Value is not { } day || day.Date != date) generated.Value = (date, Task.Run(() => Game.Levels.Design.DailyLevel.For(date)));
    }

    /// <summary>The shipped level that stands in for <paramref name="date"/>'s challenge, the same on every machine.</summary>
    public static GameLevel ShippedLevelFor(DateOnly date, LevelSystem levels)
    {
        var count = levels.levels.Length;
        var first = Math.Min(FirstChallengeLevel, count - 1);
        return (GameLevel)levels.levels[first + date.DayNumber % (count - first)];
    }

    /// <summary>Starts <paramref name="date"/>'s challenge from the menu.</summary>
    public static void Play(DateOnly date)
    {
        playing.Value = date;
        var panels = UIManager.Required;
        panels.ShowPanel(PanelType.InGame);
        GameManager.Required.StartLevel();
    }

    /// <summary>The challenge was won: its day is stored as complete and ordinary play resumes.</summary>
    public static void Complete(IKeyValueStore store)
    {
        if (Playing is not { } date) return;
        var key = Key(date, date.Day);
        store.SetInt(key, 1);
        store.SetInt(DateKey(key), Stamp(date.Year, date.Month, date.Day));
        playing.Value = null;
    }

    /// <summary>Leaves the challenge unfinished.</summary>
    public static void Abandon() => playing.Value = null;

    /// <summary>The caption of the challenge in play, e.g. "Daily Dec 24".</summary>
    public static string Title(DateOnly date) => "Daily " + date.ToString("MMM d", CultureInfo.InvariantCulture);

    static string DateKey(string key) => key + "_won";

    static int Stamp(int year, int month, int day) => year * 10000 + month * 100 + day;

    const int LastStamp = 99991231;
}
