namespace Desktop.Text;

/// <summary>How text is dressed: a dark outline, a drop shadow, a heavier fill.</summary>
public readonly record struct TextStyle(bool Outline, bool Shadow, bool Bold)
{
    public static TextStyle Plain => default;
}
