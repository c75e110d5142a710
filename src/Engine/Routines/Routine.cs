using System.Collections;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>
/// A procedure running across frames. It may yield null (wait one frame), a <see cref="WaitSeconds"/>,
/// a <see cref="WaitUntil"/>, another <see cref="Routine"/> (wait until it ends) or an IEnumerator (run it inline).
/// </summary>
public sealed class Routine
{
    // The body, and the bodies it runs inline (innermost on top), taken from the runner only when it runs one: most
    // never do, and it goes back when the routine ends.
    RoutineRunner runner = null!;
    IEnumerator? body;
    Stack<IEnumerator>? inline;
    internal float resumeAt;
    internal bool unscaledWait;
    internal Routine? awaited;
    internal Func<bool>? until;
    // The owner's running routines, linked through themselves so that a component's first routine allocates no list.
    internal Routine? previousOfOwner, nextOfOwner;
    /// <summary>Started without a handle for the caller: nobody can hold it, so it is reused once it has ended.</summary>
    internal bool recyclable;

    // Made by the runner only, which arms it before it runs.
    internal Routine() { }

    public Component Owner { get; private set; } = null!;
    public bool IsRunning { get; private set; }

    /// <summary>Sets the routine up to run <paramref name="body"/> afresh: a new one, or an ended one that nobody holds.</summary>
    internal void Arm(Component owner, IEnumerator body, RoutineRunner runner, bool recyclable)
    {
        (Owner, this.body, this.runner, this.recyclable) = (owner, body, runner, recyclable);
        (resumeAt, unscaledWait, awaited, until) = (0, false, null, null);
        IsRunning = true;
    }

    /// <summary>Ends the routine where it stands; it never resumes.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        body = null;
        if (inline != null) runner.ReturnInline(inline);
        inline = null;
        if (previousOfOwner != null) previousOfOwner.nextOfOwner = nextOfOwner;
        else Owner.firstRoutine = nextOfOwner;
        if (nextOfOwner != null) nextOfOwner.previousOfOwner = previousOfOwner;
        (previousOfOwner, nextOfOwner) = (null, null);
    }

    /// <summary>Runs the body until its next wait. Returns false once the routine has ended.</summary>
    internal bool Advance(FrameClock clock)
    {
        while (IsRunning)
        {
            var top = inline is { Count: > 0 } ? inline.Peek() : body;
            if (top == null) { Stop(); return false; }
            if (!top.MoveNext())
            {
                if (inline is { Count: > 0 }) inline.Pop();
                else body = null;
                continue;
            }
            if (!IsRunning) return false;
            switch (top.Current)
            {
                case null: return true;
                case WaitSeconds wait:
                    unscaledWait = wait.Unscaled;
                    resumeAt = (wait.Unscaled ? clock.UnscaledTime : clock.Time) + wait.Seconds;
                    return true;
                case WaitUntil condition:
                    until = condition.Condition;
                    return true;
                case Routine other:
                    awaited = other;
                    return true;
                case IEnumerator nested:
                    (inline ??= runner.RentInline()).Push(nested);
                    continue;
                default:
                    return true;
            }
        }
        return false;
    }

    internal bool IsWaiting(FrameClock clock)
    {
        if (awaited != null)
        {
            if (awaited.IsRunning) return true;
            awaited = null;
        }
        if (until != null)
        {
            if (!until()) return true;
            until = null;
        }
        if (resumeAt > 0)
        {
            if ((unscaledWait ? clock.UnscaledTime : clock.Time) < resumeAt) return true;
            resumeAt = 0;
        }
        return false;
    }
}
