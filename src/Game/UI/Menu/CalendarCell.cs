using System.Globalization;
using Engine.UI;

namespace Game.UI.Menu;

/// <summary>One day of the daily calendar: its number, or a tick once that day's challenge is won.</summary>
public sealed class CalendarCell : Component
{
    public Label dayText = null!;
    public UIImage background = null!;
    public SceneObject check = null!;
    /// <summary>The ring around today.</summary>
    public SceneObject todayMark = null!;
    public Vector4 pastColor = new(0.55f, 0.58f, 0.68f, 1f);
    public Vector4 currentColor = new(1f, 1f, 1f, 1f);
    public Vector4 futureColor = new(0.16f, 0.18f, 0.32f, 1f);

    public void SetPastDay(int day) => Show(day, pastColor, today: false);
    public void SetCurrentDay(int day) => Show(day, currentColor, today: true);
    public void SetFutureDay(int day) => Show(day, futureColor, today: false);

    /// <summary>The tick instead of the number.</summary>
    public void SetAsComplete()
    {
        check.SetActive(true);
        dayText.SceneObject.SetActive(false);
    }

    void Show(int day, Vector4 color, bool today)
    {
        dayText.Text = day.ToString(CultureInfo.InvariantCulture);
        dayText.Color = color;
        dayText.SceneObject.SetActive(true);
        check.SetActive(false);
        todayMark.SetActive(today);
    }
}
