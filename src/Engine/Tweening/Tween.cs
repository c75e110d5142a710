using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>
/// A value animated over a duration (or at a speed) with an ease. A tween runs from the moment it is made:
/// the next frame step advances it by that frame's time. Its start value is read when it starts (after its delay).
/// Its settings are fluent and belong in the frame that creates it.
/// A tween whose <see cref="Target"/> is destroyed is dropped without callbacks.
/// </summary>
public abstract class Tween
{
    /// <summary>The ease of every tween that names none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    float length;
    Ease ease;
    AnimationCurve? curve;
    float delay;
    float time;
    int loops;
    int loopsDone;
    LoopType loopType;
    bool speedBased;
    bool started;
    bool recyclable;
    Action? onComplete;
    Action<object>? onCompleteWith;
    object? completeState;

    /// <summary>
    /// Sets the tween up as a new one of <paramref name="length"/> on <paramref name="target"/>, with every setting at its
    /// default: a tween is armed when it is made, and again each time it is taken from the runner's spares.
    /// </summary>
    /// <param name="length">Seconds, or units per second once <see cref="SetSpeedBased"/> is called.</param>
    private protected void Arm(float length, SceneObject? target)
    {
        if (!(length >= 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, "A tween's duration cannot be negative.");
        this.length = length;
        Duration = length;
        Target = target;
        IsActive = true;
        (ease, curve, delay, time, loops, loopsDone, loopType) = (DefaultEase, null, 0f, 0f, 1, 0, LoopType.Restart);
        (speedBased, started, recyclable) = (false, false, false);
        (onComplete, onCompleteWith, completeState) = (null, null, null);
    }

    /// <summary>Lets go of what the ended tween refers to, before it waits among the spares.</summary>
    private protected virtual void Release()
    {
        Target = null;
        (onComplete, onCompleteWith, completeState) = (null, null, null);
    }

    /// <summary>The ended tween may be reused (<see cref="SetRecyclable"/>); it lets go of its target and callbacks.</summary>
    internal bool Recycle()
    {
        if (!recyclable) return false;
        Release();
        return true;
    }

    /// <summary>The object this tween animates; killing its tweens or destroying it ends the tween.</summary>
    public SceneObject? Target { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Seconds per loop; for a speed-based tween, known once it has started.</summary>
    public float Duration { get; private set; }

    // ---- what a kind of tween does ----

    /// <summary>Reads the start value.</summary>
    private protected abstract void Begin();

    /// <summary>How far the value travels, for speed-based tweens.</summary>
    private protected abstract float Distance { get; }

    /// <summary>Sets the value at eased progress <paramref name="t"/> (0 = start, 1 = end; may overshoot).</summary>
    private protected abstract void Apply(float t);

    // ---- settings ----

    public Tween SetEase(Ease value)
    {
        ease = value;
        curve = null;
        return this;
    }

    /// <summary>Eases by an authored curve read at progress 0..1; its values are used as they are, beyond 0..1 too.</summary>
    public Tween SetEase(AnimationCurve value)
    {
        if (value.Keys.Length == 0) throw new ArgumentException("An ease curve needs at least one key.", nameof(value));
        curve = value;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting.</summary>
    public Tween SetDelay(float seconds)
    {
        RequireNotStarted();
        delay = seconds;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> cycles in all (−1 = forever).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (count == 0 || count < -1) throw new ArgumentOutOfRangeException(nameof(count), count, "Loops must be −1 (forever) or at least 1.");
        loops = count;
        loopType = type;
        return this;
    }

    /// <summary>Reads the length given at creation as a speed: duration = distance from the start value / speed.</summary>
    public Tween SetSpeedBased(bool value = true)
    {
        RequireNotStarted();
        if (value && length <= 0f) throw new InvalidOperationException("A speed-based tween needs a speed above 0.");
        speedBased = value;
        return this;
    }

    /// <summary>Ties the tween to <paramref name="target"/> (for free values whose setter writes to it).</summary>
    public Tween SetTarget(SceneObject? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Called once when the tween ends by itself or is killed with completion.</summary>
    public Tween OnComplete(Action action) { onComplete = action; return this; }

    /// <summary>
    /// As <see cref="OnComplete(Action)"/>, with the object the callback is about: a static lambda of it allocates
    /// nothing, where a lambda that captures would allocate on every tween.
    /// </summary>
    public Tween OnComplete(Action<object> action, object state)
    {
        onCompleteWith = action;
        completeState = state;
        return this;
    }

    /// <summary>
    /// Lets the runner reuse this tween once it has ended, so that making tweens often allocates nothing. Only for a
    /// tween its maker lets go of when it ends: one nobody keeps, or one whose holder forgets it in its completion and
    /// when killing it, because a reused tween is somebody else's.
    /// </summary>
    public Tween SetRecyclable()
    {
        recyclable = true;
        return this;
    }

    // ---- control ----

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to where its last cycle ends
    /// (for a tween looping forever, the end of its current cycle) and calls OnComplete. Does nothing once inactive.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && !TargetDestroyed) Finish();
        else IsActive = false;
    }

    internal void Advance(float deltaTime)
    {
        if (!IsActive) return;
        if (TargetDestroyed) { IsActive = false; return; }
        if (delay > 0f)
        {
            delay -= deltaTime;
            if (delay > 0f) return;
            deltaTime = -delay;
            delay = 0f;
        }
        if (!started) Start();
        time += deltaTime;
        if (time >= Duration)
        {
            if (Duration <= 0f) { Finish(); return; }
            int passed = (int)(time / Duration);
            if (loops > 0 && passed >= loops - loopsDone) { Finish(); return; }
            loopsDone += passed;
            time = Math.Clamp(time - passed * Duration, 0f, Duration);
        }
        Apply(Eased(time / Duration, IsBackwards(loopsDone)));
    }

    bool TargetDestroyed => Target is { IsDestroyed: true };

    bool IsBackwards(int cycle) => loopType == LoopType.Yoyo && cycle % 2 == 1;

    float Eased(float progress, bool backwards)
    {
        if (backwards) progress = 1f - progress;
        return curve?.Evaluate(progress) ?? Easing.Evaluate(ease, progress);
    }

    void Start()
    {
        started = true;
        Begin();
        if (speedBased) Duration = Distance / length;
    }

    void Finish()
    {
        IsActive = false;
        if (!started) Start();
        Apply(Eased(1f, IsBackwards(loops > 0 ? loops - 1 : loopsDone)));
        onComplete?.Invoke();
        onCompleteWith?.Invoke(completeState!);
    }

    void RequireNotStarted()
    {
        if (started) throw new InvalidOperationException("This tween has already started; set its delay and speed when creating it.");
    }
    // ---- free values ----

    /// <summary>Animates the value behind <paramref name="getter"/>/<paramref name="setter"/> to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To<float, FloatMath>(getter, setter, end, duration);

    /// <summary>Integer values are rounded to the nearest (halves away from zero).</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int end, float duration) =>
        To<int, IntMath>(getter, setter, end, duration);

    /// <summary>
    /// Animates a value of <paramref name="state"/> (an object, or a struct holding what the value is made from) through
    /// accessors that capture nothing, tied to <paramref name="target"/>: with static lambdas making it allocates no delegate.
    /// </summary>
    public static Tween To<TState>(TState state, Func<TState, float> getter, Action<TState, float> setter, float end, float duration, SceneObject? target) =>
        ValueTween<float, FloatMath, TState>.Make(Runtime.Current.Tweens, state, getter, setter, end, duration, target);

    static Tween To<T, TMath>(Func<T> getter, Action<T> setter, T end, float duration) where T : struct where TMath : ITweenMath<T> =>
        ValueTween<T, TMath, (Func<T> Get, Action<T> Set)>.Make(Runtime.Current.Tweens, (getter, setter), static s => s.Get(), static (s, v) => s.Set(v), end, duration, null);

    /// <summary>A tween that changes nothing: a wait of <paramref name="seconds"/> with completion callbacks.</summary>
    public static Tween Wait(float seconds) => To(static () => 0, static _ => { }, 0, seconds);
}
