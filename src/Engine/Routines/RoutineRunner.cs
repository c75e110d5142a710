using System.Collections;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>Resumes the running routines once per frame, after the components' Update.</summary>
public sealed class RoutineRunner(FrameClock clock)
{
    readonly List<Routine> running = [];
    // The stacks of inline bodies of ended routines, for the next routine that runs one.
    readonly Stack<Stack<IEnumerator>> spareInline = new();
    // Ended routines that nobody holds, shared by the games of a thread so that a new game reuses the last one's.
    [ThreadStatic] static Stack<Routine>? spare;

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator body, bool recyclable = false)
    {
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
            throw new InvalidOperationException($"Cannot start a routine on {owner}: its object is inactive or destroyed.");
        var routine = recyclable && spare is { Count: > 0 } ? spare.Pop() : new Routine();
        routine.Arm(owner, body, this, recyclable);
        if (owner.firstRoutine != null) owner.firstRoutine.previousOfOwner = routine;
        routine.nextOfOwner = owner.firstRoutine;
        owner.firstRoutine = routine;
        running.Add(routine);
        routine.Advance(clock);
        return routine;
    }

    internal Stack<IEnumerator> RentInline() => spareInline.TryPop(out var stack) ? stack : new();

    internal void ReturnInline(Stack<IEnumerator> stack)
    {
        stack.Clear();
        spareInline.Push(stack);
    }

    internal void Tick()
    {
        // Routines started during this pass have already run to their first wait.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsRunning || r.IsWaiting(clock)) continue;
            r.Advance(clock);
        }
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.IsRunning) running[kept++] = r;
            else if (r.recyclable) (spare ??= new()).Push(r);
        }
        running.RemoveRange(kept, running.Count - kept);
    }
}
