namespace Game.UI.Menu;

/// <summary>One reminder: its texts and the local time of day it is due (hour 0–23, minute 0–59).</summary>
[Serializable]
public sealed record Notification
{
    public string title = "";
    public string message = "";
    public int hour;
    public int minute;
}
