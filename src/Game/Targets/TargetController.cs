using Engine.UI;

namespace Game.Targets;

/// <summary>The level's row of targets, for authored hooks: hits by type, until every target has been found complete.</summary>
public sealed class TargetController : MonoSingleton<TargetController>
{
    public List<Target> targets = [];
    [NonSerialized] public HorizontalLayout? layout;
    [NonSerialized] public bool targetsCompleted;

    protected override void Awake() => layout = GetComponent<HorizontalLayout>();

    public void SetUpTargets() { }

    /// <summary>Hits the first target of <paramref name="type"/>; unknown types, and every hit once the level's targets are done, are ignored.</summary>
    public void TargetHit(string type)
    {
        if (targetsCompleted) return;
        foreach (var target in targets)
            if (string.Equals(target.TargetType, type, StringComparison.Ordinal))
            {
                target.Hit();
                return;
            }
    }

    /// <summary>True when every target is completed (also for none); once true, later hits are ignored.</summary>
    public bool IsLevelCompleted() => targetsCompleted = targets.TrueForAll(t => t.IsCompleted);
}
