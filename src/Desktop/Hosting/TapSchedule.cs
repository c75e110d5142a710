using System.Numerics;

namespace Desktop.Hosting;

/// <summary>Hands out the scripted taps of each frame as window positions.</summary>
public sealed class TapSchedule(IReadOnlyList<ScriptedTap> taps)
{
    int next;

    /// <summary>
    /// The taps of <paramref name="frame"/>; board taps go through <paramref name="boardToScreen"/>, and one that
    /// names no cell is reported through <paramref name="log"/> and skipped.
    /// </summary>
    public List<Vector2> TakeFrame(int frame, Func<int, int, Vector2?> boardToScreen, Action<string> log)
    {
        var points = new List<Vector2>();
        while (next < taps.Count && taps[next].Frame <= frame)
        {
            var tap = taps[next++];
            if (tap.Target == TapTarget.Screen)
                points.Add(new Vector2(tap.X, tap.Y));
            else if (boardToScreen((int)tap.X, (int)tap.Y) is { } point)
                points.Add(point);
            else
                log($"Tap at frame {tap.Frame}: the board has no cell at column {tap.X}, row {tap.Y}.");
        }
        return points;
    }
}
