namespace Game.Publisher;

/// <summary>Sets the publisher's kit up when its scene object is created.</summary>
public sealed class VandroStarter : Component
{
    /// <summary>The kit to set up; handed in by the boot scene before the starter wakes.</summary>
    [NonSerialized] public PublisherKit? kit;

    protected override void Awake() => (kit ?? throw new InvalidOperationException("The kit starter was handed no kit.")).Setup();

    /// <summary>A starter beneath no parent that sets <paramref name="kit"/> up as it is created.</summary>
    public static VandroStarter Build(PublisherKit kit)
    {
        var holder = new SceneObject("VandroStarter");
        holder.SetActive(false);
        var starter = holder.AddComponent<VandroStarter>();
        starter.kit = kit;
        holder.SetActive(true);
        return starter;
    }
}
