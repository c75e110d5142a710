/*
 * Repeats each write and flush on the first writer, then the second, and leaves closing them to
 * their owner.
 */
namespace Desktop.Hosting;

/// <summary>Writes everything to two writers: the console and the log file.</summary>
public sealed class TeeWriter(TextWriter first, TextWriter second) : TextWriter
{
    public override System.Text.Encoding Encoding => first.Encoding;

    /// <summary>
    /// Base overloads not overridden here, such as those for numbers, end up in this one or the
    /// string one.
    /// </summary>
    public override void Write(char value)
    {
        first.Write(value);
        second.Write(value);
    }

    public override void Write(string? value)
    {
        first.Write(value);
        second.Write(value);
    }

    /// <summary>
    /// Each writer ends the line with its own NewLine.
    /// </summary>
    public override void WriteLine(string? value)
    {
        first.WriteLine(value);
        second.WriteLine(value);
    }

    public override void Flush()
    {
        first.Flush();
        second.Flush();
    }
}
