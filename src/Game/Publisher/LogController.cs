namespace Game.Publisher;

/// <summary>The start-up hook that silences the debug log, so the shipped game logs nothing.</summary>
public static class LogController
{
    public static void SetupLogging() => Runtime.Current.Log.Enabled = false;
}
