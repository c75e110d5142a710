namespace Game.Framework.EventRaisers;

/// <summary>
/// Listens to <see cref="gameEvent"/> while enabled; each raise that ends its countdown runs, <see cref="delay"/>
/// seconds later, exactly one authored action of <see cref="onGameEventTriggered"/> chosen at random (and every
/// run-time handler).
/// </summary>
public sealed class RandomGameEventProxy : Component
{
    public float delay;
    /// <summary>Raises of <see cref="gameEvent"/> needed for one forward; 1 forwards every raise.</summary>
    public int eventCountToTrigger = 1;
    /// <summary>Forwards one raise, then removes its own object.</summary>
    public bool raiseOnce;
    public EventChannel gameEvent = null!;
    public ActionList onGameEventTriggered = new();
    /// <summary>Raises still to come before the next forward.</summary>
    public int eventRepeatCount;

    protected override void OnEnable()
    {
        eventRepeatCount = eventCountToTrigger;
        gameEvent.AddHandler(OnGameEvent);
    }

    protected override void OnDisable() => gameEvent.RemoveHandler(OnGameEvent);

    void OnGameEvent()
    {
        eventRepeatCount--;
        if (eventRepeatCount > 0) return;
        eventRepeatCount = eventCountToTrigger;
        // Not tied to this component: with raiseOnce its object is destroyed now, and the chosen action still runs.
        var random = Runtime.Random;
        Runtime.Timers.After(delay, () => RaiseAuthoredEvent(random));
        if (!raiseOnce) return;
        gameEvent.RemoveHandler(OnGameEvent);
        SceneObject.Destroy();
    }

    /// <summary>Switches one authored action, drawn from the game's random numbers, on and the others off, and invokes the list.</summary>
    public void RaiseAuthoredEvent() => RaiseAuthoredEvent(Runtime.Random);

    void RaiseAuthoredEvent(Engine.Mathematics.GameRandom random)
    {
        int n = onGameEventTriggered.AuthoredCount;
        if (n > 0)
        {
            int chosen = random.Range(0, n);
            for (int i = 0; i < n; i++) onGameEventTriggered.Switch(i, i == chosen);
        }
        onGameEventTriggered.Invoke();
    }
}
