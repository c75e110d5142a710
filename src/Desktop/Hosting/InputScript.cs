namespace Desktop.Hosting;

/// <summary>What a tap script plays: taps, key presses and drags, each list in frame order.</summary>
public sealed record InputScript(IReadOnlyList<ScriptedTap> Taps, IReadOnlyList<ScriptedKey> Keys, IReadOnlyList<ScriptedDrag> Drags)
{
    public static readonly InputScript Empty = new([], [], []);
}
