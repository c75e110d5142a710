namespace Game.UI.Menu;

/// <summary>The scene's keeper of reminders; it schedules nothing yet.</summary>
public sealed class NotificationManager : MonoSingleton<NotificationManager>;
