namespace Engine.Storage;

/// <summary>Where the player's files live.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "COLOR_COMMUTE_DATA_DIR";

    /// <summary>The --data-dir value if given, else $COLOR_COMMUTE_DATA_DIR, else the user's local application data folder.</summary>
    public static string Resolve(string? dataDirArgument) => Resolve(dataDirArgument, Environment.GetEnvironmentVariable);

    public static string Resolve(string? dataDirArgument, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(dataDirArgument)) return Path.GetFullPath(dataDirArgument);
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "ColorCommute");
    }
}
