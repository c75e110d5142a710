using System.Text;

namespace Engine.Resources;

/// <summary>
/// The size of every file the game, the editor and the tools read (content, the store, tap scripts, level files), checked
/// before the text is parsed: the largest shipped file is a few kilobytes, and a huge one (or an endless device) would
/// only stall the reader. Messages quote at most <see cref="QuoteLength"/> characters of what they found.
/// </summary>
public static class InputLimits
{
    /// <summary>Room for the level list's 10,000 entries with plenty to spare.</summary>
    public const int MaxFileBytes = 256 * 1024;
    /// <summary>A board row is 9 symbols and a list entry a file name; a settings file written on one line stays well within it.</summary>
    public const int MaxLineLength = 4096;
    public const int QuoteLength = 80;

    /// <summary><paramref name="text"/> as a message shows it: cut after <see cref="QuoteLength"/> characters.</summary>
    public static string Quote(string text) => text.Length <= QuoteLength ? text : text[..QuoteLength] + "...";

    /// <summary>The text of <paramref name="path"/>, read only when it is within both limits.</summary>
    /// <exception cref="InputTooLargeException">The file is longer than <see cref="MaxFileBytes"/> or has a longer line than <see cref="MaxLineLength"/>.</exception>
    public static string ReadText(string path)
    {
        var text = Encoding.UTF8.GetString(ReadBytes(path));
        var (line, length) = LongestLine(text);
        if (length > MaxLineLength)
            throw new InputTooLargeException($"line {line} is {length} characters long, more than the {MaxLineLength} a line may have");
        return text.StartsWith('\uFEFF') ? text[1..] : text;
    }

    /// <summary>The bytes of <paramref name="path"/>; never reads more than one byte past the limit, so a device without end is refused too.</summary>
    /// <exception cref="InputTooLargeException">The file is longer than <see cref="MaxFileBytes"/>.</exception>
    public static byte[] ReadBytes(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.CanSeek && stream.Length > MaxFileBytes) throw TooLong();
        // A device or pipe tells no length: it is read until it passes the limit.
        using var copy = new MemoryStream(stream.CanSeek ? (int)stream.Length : 0);
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            copy.Write(buffer, 0, read);
            if (copy.Length > MaxFileBytes) throw TooLong();
        }
        return copy.ToArray();
    }

    static InputTooLargeException TooLong() => new($"it is larger than the {MaxFileBytes / 1024} KiB a file may have");

    static (int Line, int Length) LongestLine(string text)
    {
        int longest = 0, longestLine = 1, line = 1, start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            var length = i - start - (i > start && text[i - 1] == '\r' ? 1 : 0);
            if (length > longest) (longest, longestLine) = (length, line);
            (start, line) = (i + 1, line + 1);
        }
        return (longestLine, longest);
    }
}
