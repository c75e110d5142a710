using System.Globalization;
using Engine.UI;

namespace Game.UI.Menu;

/// <summary>
/// The daily calendar: the real month laid out in weeks from Monday, with its name, today ringed, a tick on every day
/// whose challenge was won, earlier months a press away, and a play button for today's challenge. Numbered when first
/// shown and again when the month is turned.
/// </summary>
public sealed class DailyPanel : PanelBase
{
    /// <summary>Six weeks hold every month, whatever weekday it starts on.</summary>
    public const int Days = 6 * 7;

    public Label dailyPlayButtonText = null!;
    public Label monthText = null!;
    public UIButton nextMonthButton = null!;
    [NonSerialized] public List<CalendarCell> calendarButtons = [];

    bool numbered;
    DateOnly today;
    /// <summary>The first day of the month shown.</summary>
    DateOnly month;

    public DailyPanel() : base(PanelType.Daily) { }

    /// <summary>Gathers the shown cells in hierarchy order; a calendar needs six weeks of them.</summary>
    /// <exception cref="InvalidOperationException">Fewer than six weeks of cells are shown.</exception>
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
        today = DateOnly.FromDateTime(Runtime.WallClock.GetLocalNow().DateTime);
        month = new DateOnly(today.Year, today.Month, 1);
        SetCalendarNumbers();
        DailyChallenge.Prepare(today);
    }

    public void PreviousMonth() => Turn(month.AddMonths(-1));

    /// <summary>Later months hold no challenge yet: the calendar goes no further than today's.</summary>
    public void NextMonth() => Turn(month.AddMonths(1));

    /// <summary>The cell of <paramref name="day"/> in the month shown.</summary>
    public CalendarCell CellOf(int day) => calendarButtons[Offset(month) + day - 1];

    public void SetCalendarNumbers()
    {
        dailyPlayButtonText.Text = "PLAY " + AddOrdinal(today.Day);
        monthText.Text = month.ToString("MMMM yyyy", CultureInfo.InvariantCulture);
        nextMonthButton.SceneObject.SetActive(month < new DateOnly(today.Year, today.Month, 1));
        var offset = Offset(month);
        var length = DateTime.DaysInMonth(month.Year, month.Month);
        for (int i = 0; i < calendarButtons.Count; i++)
        {
            var cell = calendarButtons[i];
            var day = i - offset + 1;
            cell.SceneObject.SetActive(day >= 1 && day <= length);
            if (day < 1 || day > length) continue;
            var date = new DateOnly(month.Year, month.Month, day);
            if (date < today) cell.SetPastDay(day);
            else if (date == today) cell.SetCurrentDay(day);
            else cell.SetFutureDay(day);
            if (IsDailyComplete(day)) cell.SetAsComplete();
        }
    }

    /// <summary>Whether the challenge of <paramref name="day"/> of the month shown was won on that date.</summary>
    public bool IsDailyComplete(int day) => DailyChallenge.IsComplete(Runtime.CheckedStore, new DateOnly(month.Year, month.Month, day));

    /// <summary>1st, 2nd, 3rd, 4th, ..., 11th to 13th, 21st, ...; 0 and below stay plain numbers.</summary>
    public static string AddOrdinal(int num) =>
        num <= 0 ? num.ToString(CultureInfo.InvariantCulture) : UIManager.ToOrdinal(num);

    /// <summary>The daily play button: today's challenge.</summary>
    public void OnClickDaily()
    {
        SoundManager.Instance?.PlaySound("UIClick", 1);
        DailyChallenge.Play(today);
    }

    void Turn(DateOnly to)
    {
        var last = new DateOnly(today.Year, today.Month, 1);
        month = to > last ? last : to;
        SetCalendarNumbers();
    }

    // Weeks start on Monday: the cells before the first of the month stay empty.
    static int Offset(DateOnly first) => ((int)first.DayOfWeek + 6) % 7;

    // Shown as long as the panel is: every object from the cell up to the panel is active itself.
    bool ShownWithPanel(CalendarCell cell)
    {
        for (var o = cell.SceneObject; o != null && o != SceneObject; o = o.Parent)
            if (!o.ActiveSelf) return false;
        return true;
    }
}
