using System.Collections;
using Engine.Routines;
using Engine.Timing;

namespace Engine.Scenes;

/// <summary>
/// Base of everything attached to a scene object.
/// Lifecycle, in this order and at most once each except enable/disable:
///  1. Awake      — when the component first exists on an active object in a scene
///                  (at once for AddComponent and Instantiate, else when its object is first activated);
///  2. OnEnable   — right after Awake, and whenever it becomes active-and-enabled again;
///  3. Start      — at the beginning of the next frame step, before its first Update;
///  4. Update, then LateUpdate — once per frame while active and enabled;
///  5. OnDisable  — when disabled, deactivated or destroyed while enabled;
///  6. OnDestroy  — at the end of the frame in which it (or its object) was destroyed.
/// Templates (objects outside any scene) never run any of these.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal bool destroyPending;
    internal int updateSlot = -1;
    internal int lateSlot = -1;
    internal int enableGeneration;
    // The newest of the running routines, which link to each other.
    internal Routine? firstRoutine;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The game this component runs in.</summary>
    public Runtime Runtime => SceneObject.RequireRuntime();

    /// <summary>True once destroyed: a destroyed component counts as absent everywhere.</summary>
    public bool IsDestroyed { get; internal set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SceneObject?.Runtime?.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && SceneObject.ActiveInHierarchy && SceneObject.IsInScene;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Starts a routine of this component: it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator body) => SceneObject.RequireRuntime().Routines.Start(this, body);

    /// <summary>
    /// Starts a routine of this component that nobody needs to wait on or stop on its own: without a handle to keep,
    /// its machinery is reused once it ends, so a routine started again and again allocates nothing.
    /// </summary>
    public void RunRoutine(IEnumerator body) => SceneObject.RequireRuntime().Routines.Start(this, body, recyclable: true);

    public void StopAllRoutines()
    {
        // Each routine leaves the list as it stops.
        while (firstRoutine != null) firstRoutine.Stop();
    }

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/>, unless this component is disabled first.</summary>
    public TimerHandle After(float seconds, Action action) => SceneObject.RequireRuntime().Timers.After(this, seconds, action);

    /// <summary>Calls <paramref name="action"/> every frame while this component stays enabled.</summary>
    public TimerHandle EveryFrame(Action action) => SceneObject.RequireRuntime().Timers.EveryFrame(this, action);

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => SceneObject.Runtime?.Destruction.Request(this);

    public override string ToString() => $"{GetType().Name} on {SceneObject?.Name}";
}
