/*
 * Collects objects and components to destroy until Apply tears them down in request order;
 * destroyPending keeps a second request out of the list. Teardown lets Lifecycle.Sync disable a
 * component first, then Finish stops its routines and calls OnDestroy, and detaching comes last.
 * SceneManager also calls DestroyNow directly when it unloads a scene, without queueing.
 */
namespace Engine.Scenes;

/// <summary>Destruction is asked for during a frame and carried out at its end, so no list changes while it is walked.</summary>
sealed class DestructionQueue
{
    readonly Runtime runtime;
    readonly List<object> requested = [];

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
        var all = obj.SelfAndDescendants().ToList();
        // Sync checks this flag only on a component's own object, so the descendants must carry it
        // too before disabling starts.
        foreach (var o in all) o.destroyPending = true;
        foreach (var o in all)
            foreach (var c in o.Components.ToArray())
                runtime.Lifecycle.Sync(c);
        // A second pass, so the subtree is disabled before its first OnDestroy runs.
        foreach (var o in all)
            foreach (var c in o.Components.ToArray())
                Finish(c);
        foreach (var o in all) o.IsDestroyed = true;
        obj.DetachForDestroy();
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
