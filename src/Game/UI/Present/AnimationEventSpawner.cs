using Engine.Animation;

namespace Game.UI.Present;

/// <summary>
/// Hears the animation events of its object: "PresentBox" bursts the present panel's coins; any other name spawns the
/// object of that name in <see cref="AnimationSettings.spawns"/> where this object stands.
/// </summary>
public sealed class AnimationEventSpawner : Component, IAnimationEventReceiver
{
    public const string PresentBoxEvent = "PresentBox";

    /// <summary>Called after each spawn from the table.</summary>
    public Action? customEvent;

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.Function == nameof(SpawnObject)) SpawnObject(animationEvent.Parameter);
    }

    public void SpawnObject(string spawnName)
    {
        if (spawnName == PresentBoxEvent)
        {
            ((PresentPanel)(UIManager.Instance?.GetPanel(PanelType.Present) ?? throw new InvalidOperationException("No present panel in the interface."))).SpawnAndScatterUIObjects();
            return;
        }
        var spawn = Array.Find(AnimationSettings.Required.spawns, s => s.name == spawnName)
            ?? throw new InvalidOperationException($"No spawn \"{spawnName}\" in AnimationSettings.spawns (on '{SceneObject.Name}').");
        var prefab = spawn.prefab ?? throw new InvalidOperationException($"The spawn \"{spawnName}\" of AnimationSettings has no template.");
        SceneObject.Instantiate(prefab, SceneObject.Position + spawn.spawnOffset, Quaternion.Identity);
        customEvent?.Invoke();
    }
}
