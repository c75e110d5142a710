using System.Numerics;

namespace Desktop.Hosting;

/// <summary>Hands out what a tap script does in each frame, as window positions and keys.</summary>
public sealed class ScriptSchedule(InputScript script)
{
    int nextTap, nextKey, nextDrag;
    readonly List<(ScriptedDrag Drag, Vector2 From, Vector2 To)> dragging = [];

    /// <summary>A tap or drag named a cell that was not there (no such cell, or no board open yet): the run has failed.</summary>
    public bool Missed { get; private set; }

    /// <summary>
    /// The events of <paramref name="frame"/>: keys first, then taps, then the pointer of the drags under way. Board
    /// points go through <paramref name="boardToScreen"/>; a tap or drag that names no cell is reported through
    /// <paramref name="log"/>, skipped and counted as <see cref="Missed"/>, and so is a tap on a button that <paramref name="buttonToScreen"/> does not find shown.
    /// </summary>
    public List<ScriptEvent> TakeFrame(int frame, Func<int, int, Vector2?> boardToScreen, Action<string> log, Func<string, Vector2?>? buttonToScreen = null)
    {
        var events = new List<ScriptEvent>();
        while (nextKey < script.Keys.Count && script.Keys[nextKey].Frame <= frame)
            events.Add(new ScriptEvent(ScriptEventKind.Key, Key: script.Keys[nextKey++].Key));
        while (nextTap < script.Taps.Count && script.Taps[nextTap].Frame <= frame)
        {
            var tap = script.Taps[nextTap++];
            if (tap.Button is { } name)
            {
                if (buttonToScreen?.Invoke(name) is { } middle) events.Add(new ScriptEvent(ScriptEventKind.Tap, middle));
                else Miss(log, $"Tap at frame {tap.Frame}: no button called {name} is shown; the run fails.");
            }
            else if (Point(tap.Target, tap.X, tap.Y, boardToScreen) is { } point) events.Add(new ScriptEvent(tap.Hover ? ScriptEventKind.Move : ScriptEventKind.Tap, point));
            else Miss(log, $"Tap at frame {tap.Frame}: no cell at column {tap.X}, row {tap.Y} on the board (or no board open yet); the run fails.");
        }
        while (nextDrag < script.Drags.Count && script.Drags[nextDrag].Frame <= frame)
        {
            var drag = script.Drags[nextDrag++];
            if (Point(drag.Target, drag.FromX, drag.FromY, boardToScreen) is { } from && Point(drag.Target, drag.ToX, drag.ToY, boardToScreen) is { } to)
            {
                dragging.Add((drag, from, to));
                events.Add(new ScriptEvent(ScriptEventKind.Move, from));
                events.Add(new ScriptEvent(ScriptEventKind.Down, from));
            }
            else Miss(log, $"Drag at frame {drag.Frame}: no cell at one of its ends on the board (or no board open yet); the run fails.");
        }
        for (int i = 0; i < dragging.Count; i++)
        {
            var (drag, from, to) = dragging[i];
            var t = Math.Clamp((frame - drag.Frame) / (float)drag.Frames, 0, 1);
            if (t == 0) continue;
            events.Add(new ScriptEvent(ScriptEventKind.Move, Vector2.Lerp(from, to, t)));
            if (t < 1) continue;
            events.Add(new ScriptEvent(ScriptEventKind.Up, to));
            dragging.RemoveAt(i--);
        }
        return events;
    }

    void Miss(Action<string> log, string message)
    {
        Missed = true;
        log(message);
    }

    static Vector2? Point(TapTarget target, float x, float y, Func<int, int, Vector2?> boardToScreen) =>
        target == TapTarget.Screen ? new Vector2(x, y) : boardToScreen((int)x, (int)y);
}
