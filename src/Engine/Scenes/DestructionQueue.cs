namespace Engine.Scenes;

/// <summary>Destruction is asked for during a frame and carried out at its end, so no list changes while it is walked.</summary>
sealed class DestructionQueue
{
    readonly Runtime runtime;
    readonly List<object> requested = [];
    // The snapshots of a destruction, reused so that destroying during play allocates nothing; one made from within
    // another's OnDestroy takes lists of its own.
    readonly Stack<List<SceneObject>> spareTrees = new();
    readonly Stack<List<Component>> spareComponents = new();

    public DestructionQueue(Runtime runtime) => this.runtime = runtime;

    public void Request(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.destroyPending) return;
        obj.destroyPending = true;
        requested.Add(obj);
    }

    public void Request(Component component)
    {
        if (component.IsDestroyed || component.destroyPending) return;
        component.destroyPending = true;
        requested.Add(component);
    }

    /// <summary>Carries out every request, including those made by OnDestroy handlers meanwhile.</summary>
    public void Apply()
    {
        // Count is read again on each step, so requests appended by handlers are reached before
        // the list is cleared.
        for (int i = 0; i < requested.Count; i++)
        {
            switch (requested[i])
            {
                case SceneObject obj: DestroyNow(obj); break;
                case Component c: DestroyNow(c); break;
            }
        }
        requested.Clear();
    }

    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.destroyPending = true;
        var all = spareTrees.TryPop(out var tree) ? tree : [];
        AddTree(obj, all);
        foreach (var o in all) o.destroyPending = true;
        var components = spareComponents.TryPop(out var list) ? list : [];
        // Each object's components as they stand when it is reached: the calls may change them.
        foreach (var o in all)
        {
            components.Clear();
            components.AddRange(o.Components);
            foreach (var c in components) runtime.Lifecycle.Sync(c);
        }
        foreach (var o in all)
        {
            components.Clear();
            components.AddRange(o.Components);
            foreach (var c in components) Finish(c);
        }
        foreach (var o in all) o.IsDestroyed = true;
        obj.DetachForDestroy();
        components.Clear();
        spareComponents.Push(components);
        all.Clear();
        spareTrees.Push(all);
    }

    // The object and everything beneath it, parents before their children.
    static void AddTree(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        for (int i = 0; i < obj.ChildCount; i++) AddTree(obj.GetChild(i), into);
    }

    void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        runtime.Lifecycle.Sync(c);
        Finish(c);
        c.SceneObject.RemoveComponent(c);
    }

    static void Finish(Component c)
    {
        if (c.IsDestroyed) return;
        c.StopAllRoutines();
        if (c.awoken) c.OnDestroy();
        c.IsDestroyed = true;
    }
}
