namespace Game.Pools;

/// <summary>Runs its authored actions <see cref="delay"/> seconds after it starts.</summary>
public sealed class StartAfter : Component
{
    public float delay;
    public List<Action> actions = [];

    protected override void Start() => After(delay, () =>
    {
        foreach (var action in actions) action();
    });
}
