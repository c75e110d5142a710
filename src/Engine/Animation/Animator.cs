using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// Plays named states and cross-fades between them; the host reads the current and previous state, their
/// times and the fade progress to pose the figure. Time runs at the frame's scaled time × <see cref="Speed"/>.
/// A state's normalized time goes from 0 to 1 over its length; a looping state wraps to 0, another stays at 1.
/// The animator starts in its first registered state. Root motion is only a flag here: the headless game has no
/// clip data to move objects with, and the host honours it when it plays clips that have.
/// Animation events of the current state fire as its clip time passes them (every cycle of a looping state),
/// during the animator's Update; those of a state faded out no longer fire.
/// </summary>
public sealed class Animator : Component
{
    [Authored] List<AnimatorState> states = [];
    [Authored] List<(string State, AnimationEvent Event)> events = [];

    AnimatorState? current;
    AnimatorState? previous;
    float fadeDuration;
    float fadeElapsed;
    // The current state's clip time up to which its events have fired; negative until its first frame.
    float firedUpTo = -1f;
    int entered;

    [field: Authored] public float Speed { get; set; } = 1f;
    [field: Authored] public bool ApplyRootMotion { get; set; } = true;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The state playing (or being faded into); null while no state is registered.</summary>
    public string? CurrentState => Current?.Name;

    /// <summary>The state left by the last change, faded out while <see cref="FadeProgress"/> is below 1.</summary>
    public string? PreviousState => previous?.Name;

    public float NormalizedTime { get; private set; }
    public float PreviousNormalizedTime { get; private set; }

    /// <summary>From 0 at a cross-fade's start to 1 when the current state plays alone.</summary>
    public float FadeProgress
    {
        get
        {
            if (fadeDuration <= 0) return 1f;
            // Frame times summed in floats fall a hair short of the duration; that still counts as done.
            var p = fadeElapsed / fadeDuration;
            return p >= 1f - 1e-4f ? 1f : p;
        }
    }

    public bool IsFading => FadeProgress < 1f;

    AnimatorState? Current => current ?? (states.Count > 0 ? states[0] : null);

    /// <summary>Adds a state, or replaces the one of the same name.</summary>
    public void AddState(string name, float length, bool loop = true)
    {
        var state = new AnimatorState(name, length, loop);
        var i = states.FindIndex(s => s.Name == name);
        if (i >= 0) states[i] = state;
        else states.Add(state);
    }

    public bool HasState(string name) => Find(name) != null;

    /// <summary>Adds an event to the clip of <paramref name="state"/>; an event at a time past the clip's end never fires.</summary>
    public void AddEvent(string state, AnimationEvent animationEvent) => events.Add((state, animationEvent));

    /// <summary>Starts <paramref name="state"/> from its beginning at once.</summary>
    public void Play(string state) => CrossFadeInFixedTime(state, 0f);

    /// <summary>Fades into <paramref name="state"/> over <paramref name="normalizedFade"/> × the target state's length.</summary>
    public void CrossFade(string state, float normalizedFade)
    {
        if (Lookup(state) is { } target) Enter(target, normalizedFade * target.Length);
    }

    /// <summary>Fades into <paramref name="state"/> over <paramref name="seconds"/>.</summary>
    public void CrossFadeInFixedTime(string state, float seconds)
    {
        if (Lookup(state) is { } target) Enter(target, seconds);
    }

    void Enter(AnimatorState target, float seconds)
    {
        previous = Current;
        PreviousNormalizedTime = NormalizedTime;
        current = target;
        NormalizedTime = 0f;
        fadeDuration = Math.Max(0f, seconds);
        fadeElapsed = 0f;
        firedUpTo = -1f;
        entered++;
    }

    AnimatorState? Find(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }

    AnimatorState? Lookup(string name)
    {
        if (Find(name) is { } s) return s;
        // Authored content names the states; a wrong name shows in the log instead of stopping the game.
        (SceneObject.Runtime ?? Runtime.Current).Log.Warning($"Animator on '{SceneObject.Name}' has no state \"{name}\".");
        return null;
    }

    protected internal override void Update()
    {
        var dt = SceneObject.RequireRuntime().Clock.DeltaTime * Speed;
        if (Current is { } now)
        {
            NormalizedTime = Advance(NormalizedTime, now, dt);
            FireEvents(now, dt);
        }
        if (!IsFading) return;
        fadeElapsed += dt;
        if (previous is { } before) PreviousNormalizedTime = Advance(PreviousNormalizedTime, before, dt);
    }

    // Fires the events whose time lies after the clip time already passed and at or before the new one, cycle by cycle.
    void FireEvents(AnimatorState state, float dt)
    {
        if (events.Count == 0 || state.Length <= 0) return;
        var from = firedUpTo;
        var to = Math.Max(from, 0f) + Math.Max(dt, 0f);
        while (true)
        {
            var end = Math.Min(to, state.Length);
            var entries = entered;
            Fire(state.Name, from, end);
            // A receiver that changed the state has started the new one's events afresh.
            if (entered != entries) return;
            if (!state.Loop || to < state.Length)
            {
                firedUpTo = end;
                return;
            }
            // A looping clip starts again: an event at 0 belongs to the new cycle.
            to -= state.Length;
            from = -1f;
        }
    }

    void Fire(string state, float after, float upTo)
    {
        for (int i = 0; i < events.Count; i++)
        {
            var (name, e) = events[i];
            if (name != state || e.Time <= after || e.Time > upTo) continue;
            var components = SceneObject.Components;
            for (int k = 0; k < components.Count; k++)
                if (components[k] is IAnimationEventReceiver receiver) receiver.OnAnimationEvent(e);
        }
    }

    static float Advance(float time, AnimatorState state, float dt)
    {
        if (state.Length <= 0) return 1f;
        var t = time + dt / state.Length;
        return state.Loop ? t - MathF.Floor(t) : Math.Clamp(t, 0f, 1f);
    }
}
