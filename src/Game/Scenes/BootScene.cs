namespace Game.Scenes;

/// <summary>
/// The boot scene, build position 0, opened once per run: the kit starter, the loader, which brings in the game scene,
/// and the boot screen shown meanwhile. The kit is set up here, not in the game scene, which every level reloads.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    static void Build(Scene scene)
    {
        new SceneObject("VandroStarter").AddComponent<VandroStarter>();
        new SceneObject("Loader").AddComponent<Loader>();
        BootScreen.Build();
    }
}
