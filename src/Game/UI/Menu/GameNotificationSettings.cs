namespace Game.UI.Menu;

/// <summary>Reminders a phone build would schedule, and how often the reminder popup would appear; nothing reads them yet.</summary>
public sealed class GameNotificationSettings : SingletonAsset<GameNotificationSettings>
{
    public int notificationPopupLevelInterval = 5;
    public Notification[] notifications = [];
}
