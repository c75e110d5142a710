namespace GameAssets.Scripts;

/// <summary>Reminders a phone build would schedule, and how often the reminder popup would appear; nothing reads them yet.</summary>
public sealed class GameNotificationSettings : SingletonAsset<GameNotificationSettings>
{
    [System.ComponentModel.DataAnnotations.Range(1, 1_000_000)] public int notificationPopupLevelInterval = 5;
    public Notification[] notifications = [];
}
