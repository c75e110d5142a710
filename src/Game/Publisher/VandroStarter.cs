namespace Game.Publisher;

/// <summary>Sets the publisher's kit up when its scene object is created.</summary>
public sealed class VandroStarter : Component
{
    protected override void Awake() => PublisherKit.Required.Setup();
}
