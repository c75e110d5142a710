using System.Reflection;

namespace Engine.Diagnostics;

/// <summary>The game's version, set once for every project (the Version of Directory.Build.props).</summary>
public static class AppVersion
{
    /// <summary>"1.1.0": the informational version without the build's source revision.</summary>
    public static string Text { get; } =
        (typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0").Split('+')[0];
}
