using System.Globalization;
using Engine.UI;

/// <summary>
/// The daily calendar: thirty cells numbered from today's date, a tick on every day whose challenge was won this month,
/// and a play button for today's challenge. Numbered once, when first shown.
/// </summary>
public sealed class DailyPanel : PanelBase
{
    public const int Days = 30;

    public Label dailyPlayButtonText = null!;
    [NonSerialized] public List<CalendarCell> calendarButtons = [];

    bool numbered;

    public DailyPanel() : base(PanelType.Daily) { }

    /// <summary>Gathers the shown cells in hierarchy order; a calendar needs at least thirty.</summary>
    /// <exception cref="InvalidOperationException">Fewer than thirty cells are shown.</exception>
    public void CollectCalendarButtons()
    {
        calendarButtons = GetComponentsInChildren<CalendarCell>(includeInactive: true).FindAll(ShownWithPanel);
        if (calendarButtons.Count < Days)
            throw new InvalidOperationException($"DailyPanel '{SceneObject.Name}': calendarButtons holds {calendarButtons.Count} cells; the calendar needs at least {Days}.");
    }

    protected override void OnEnable()
    {
        if (numbered) return;
        numbered = true;
        CollectCalendarButtons();
        SetCalendarNumbers();
        DailyChallenge.Prepare(Today);
    }

    public void SetCalendarNumbers()
    {
        var d = Today.Day;
        dailyPlayButtonText.Text = "PLAY " + AddOrdinal(d);
        for (int day = 1; day <= Days; day++)
        {
            var cell = calendarButtons[day - 1];
            if (day < d) cell.SetPastDay(day);
            else if (day == d) cell.SetCurrentDay(d);
            else cell.SetFutureDay(day);
            if (IsDailyComplete(day)) cell.SetAsComplete();
        }
    }

    /// <summary>Whether the challenge of <paramref name="day"/> of this month was won.</summary>
    public bool IsDailyComplete(int day) => DailyChallenge.IsComplete(Runtime.Store, Today, day);

    /// <summary>1st, 2nd, 3rd, 4th, ..., 11th to 13th, 21st, ...; 0 and below stay plain numbers.</summary>
    public static string AddOrdinal(int num) =>
        num <= 0 ? num.ToString(CultureInfo.InvariantCulture) : UIManager.ToOrdinal(num);

    /// <summary>The daily play button: today's challenge.</summary>
    public void OnClickDaily()
    {
        SoundManager.Instance?.PlaySound("UIClick", 1);
        DailyChallenge.Play(Today);
    }

    DateOnly Today => DateOnly.FromDateTime(Runtime.WallClock.GetLocalNow().DateTime);

    // Shown as long as the panel is: every object from the cell up to the panel is active itself.
    bool ShownWithPanel(CalendarCell cell)
    {
        for (var o = cell.SceneObject; o != null && o != SceneObject; o = o.Parent)
            if (!o.ActiveSelf) return false;
        return true;
    }
}
