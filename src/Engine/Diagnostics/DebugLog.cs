using System.Text.RegularExpressions;

namespace Engine.Diagnostics;

/// <summary>
/// The game's debug log. While <see cref="Enabled"/> is off nothing is kept or written, as in the shipped game;
/// problems the player must hear of (a broken file, a missing device) go through <see cref="Report"/>, which always speaks.
/// Entries keep a message as logged; the text output gets it without rich-text markup such as &lt;color=red&gt;.
/// </summary>
public sealed partial class DebugLog(TextWriter? output = null)
{
    readonly List<LogEntry> entries = [];

    public bool Enabled { get; set; } = true;

    /// <summary>What was logged while enabled, and every report.</summary>
    public IReadOnlyList<LogEntry> Entries => entries;

    /// <param name="context">The object the line is about (a scene object), kept with the entry.</param>
    public void Info(string message, object? context = null) => Write(LogLevel.Info, message, always: false, context);
    public void Warning(string message) => Write(LogLevel.Warning, message, always: false);
    public void Error(string message) => Write(LogLevel.Error, message, always: false);

    /// <summary>A problem with the player's files or machine: written even when the debug log is off.</summary>
    public void Report(string message) => Write(LogLevel.Warning, message, always: true);

    public void Clear() => entries.Clear();

    /// <summary><paramref name="message"/> without its colour, bold, italic and size tags.</summary>
    public static string StripMarkup(string message) => Markup().Replace(message, "");

    [GeneratedRegex("</?(?:color|b|i|size)(?:=[^>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex Markup();

    void Write(LogLevel level, string message, bool always, object? context = null)
    {
        if (!Enabled && !always) return;
        entries.Add(new LogEntry(level, message, context));
        if (output == null) return;
        var plain = StripMarkup(message);
        output.WriteLine(level == LogLevel.Info ? plain : $"{level}: {plain}");
    }
}
