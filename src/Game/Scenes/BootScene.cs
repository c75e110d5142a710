namespace Game.Scenes;

/// <summary>
/// The boot scene, build position 0, opened once per run: the kit starter, the loader, which brings in the game scene,
/// and the boot screen shown meanwhile. The kit is set up here, not in the game scene, which every level reloads.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";

    /// <summary>The boot scene of a game whose publisher's kit is <paramref name="kit"/>.</summary>
    public static SceneDefinition For(PublisherKit kit) => new(Name, _ => Build(kit));

    static void Build(PublisherKit kit)
    {
        VandroStarter.Build(kit);
        new SceneObject("Loader").AddComponent<Loader>();
        BootScreen.Build();
    }
}
