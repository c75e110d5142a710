using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>
/// Calls the lifecycle methods of components (see <see cref="Component"/>) and keeps the lists of
/// components to start and to update. Lists are only compacted between passes, so components may
/// be enabled, disabled or created while a pass runs.
/// </summary>
sealed class Lifecycle
{
    static readonly ConcurrentDictionary<Type, (bool update, bool late)> overrides = new();

    // Room from the start for a busy scene's components, so that objects woken during play (a finished car setting
    // off) grow no list.
    const int RoomForComponents = 1024;

    readonly Runtime runtime;
    readonly List<Component> toStart = new(RoomForComponents);
    readonly List<Component?> updating = new(RoomForComponents);
    readonly List<Component?> lateUpdating = new(RoomForComponents);
    bool needsCompaction;
    // Lists for the snapshots of Sync, reused so that switching objects on and off allocates nothing; a sync made
    // from within a sync takes lists of its own.
    readonly Stack<List<Component>> spareComponents = new();
    readonly Stack<List<SceneObject>> spareObjects = new();

    public Lifecycle(Runtime runtime) => this.runtime = runtime;

    /// <summary>
    /// Brings every component of <paramref name="obj"/> and beneath it to the state its flags ask for, depth first.
    /// Each object's components and children are taken as they stand when it is reached: the calls may change them.
    /// </summary>
    public void Sync(SceneObject obj)
    {
        var components = Rent(spareComponents);
        components.AddRange(obj.Components);
        foreach (var c in components) Sync(c);
        Return(spareComponents, components);

        var children = Rent(spareObjects);
        children.AddRange(obj.Children);
        foreach (var child in children) Sync(child);
        Return(spareObjects, children);
    }

    static List<T> Rent<T>(Stack<List<T>> spare) => spare.Count > 0 ? spare.Pop() : [];

    static void Return<T>(Stack<List<T>> spare, List<T> list)
    {
        list.Clear();
        spare.Push(list);
    }

    public void Sync(Component c)
    {
        if (c.IsDestroyed) return;
        var obj = c.SceneObject;
        bool running = obj.IsInScene && obj.ActiveInHierarchy && !obj.destroyPending;
        if (running && !c.awoken)
        {
            c.awoken = true;
            c.Awake();
            if (c.IsDestroyed) return;
        }
        // Activity is read again because Awake may have deactivated the object, while running
        // still holds the earlier answer.
        bool enable = running && c.Enabled && !c.destroyPending && obj.ActiveInHierarchy;
        if (enable && !c.enabledCalled)
        {
            // Set before OnEnable, so a nested Sync from the handler does not enable the component
            // twice.
            c.enabledCalled = true;
            Register(c);
            c.OnEnable();
        }
        else if (!enable && c.enabledCalled)
        {
            c.enabledCalled = false;
            c.enableGeneration++;
            Unregister(c);
            c.OnDisable();
        }
        // Clearing Enabled alone leaves routines running; here only an inactive object or one
        // outside a scene stops them.
        if (!obj.ActiveInHierarchy || !obj.IsInScene) c.StopAllRoutines();
    }

    void Register(Component c)
    {
        // Disabling and re-enabling before the first start adds the component twice; RunStarts
        // skips the second entry through started.
        if (!c.started) toStart.Add(c);
        var (update, late) = Overrides(c.GetType());
        if (update) { c.updateSlot = updating.Count; updating.Add(c); }
        if (late) { c.lateSlot = lateUpdating.Count; lateUpdating.Add(c); }
    }

    void Unregister(Component c)
    {
        // Nulling the slot keeps the indexes of the other components valid, even while a pass is
        // running.
        if (c.updateSlot >= 0) { updating[c.updateSlot] = null; c.updateSlot = -1; needsCompaction = true; }
        if (c.lateSlot >= 0) { lateUpdating[c.lateSlot] = null; c.lateSlot = -1; needsCompaction = true; }
    }

    public void RunStarts()
    {
        for (int i = 0; i < toStart.Count; i++)
        {
            var c = toStart[i];
            if (c.started || !c.enabledCalled || c.IsDestroyed || DestroyPending(c)) continue;
            c.started = true;
            c.Start();
        }
        toStart.Clear();
    }

    // A component whose destruction was asked for before its first frame never starts: it is gone at the frame's end.
    static bool DestroyPending(Component c)
    {
        if (c.destroyPending) return true;
        for (var o = c.SceneObject; o != null; o = o.Parent)
            if (o.destroyPending) return true;
        return false;
    }

    public void RunUpdates()
    {
        // The count is fixed up front, so components registered during the pass wait for a later
        // one.
        int count = updating.Count;
        for (int i = 0; i < count; i++)
            if (updating[i] is { } c && c.started) c.Update();
    }

    public void RunLateUpdates()
    {
        int count = lateUpdating.Count;
        for (int i = 0; i < count; i++)
            if (lateUpdating[i] is { } c && c.started) c.LateUpdate();
        if (needsCompaction) Compact();
    }

    void Compact()
    {
        needsCompaction = false;
        Compact(updating, static (c, i) => c.updateSlot = i);
        Compact(lateUpdating, static (c, i) => c.lateSlot = i);
    }

    /// <summary>
    /// Slides live entries down in order and stores their new index: for [A, null, B], B moves to
    /// slot 1 and the one leftover entry is cut off.
    /// </summary>
    static void Compact(List<Component?> list, Action<Component, int> setSlot)
    {
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            if (list[r] is not { } c) continue;
            list[w] = c;
            setSlot(c, w);
            w++;
        }
        list.RemoveRange(w, list.Count - w);
    }

    static (bool, bool) Overrides(Type type) => overrides.GetOrAdd(type, static t =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // DeclaringType is Component only when no class below it overrides the method, so types
        // without an override stay off that per-frame list.
        bool Overridden(string name) => t.GetMethod(name, flags, Type.EmptyTypes)!.DeclaringType != typeof(Component);
        return (Overridden(nameof(Component.Update)), Overridden(nameof(Component.LateUpdate)));
    });
}
