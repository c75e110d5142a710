/// <summary>The boot scene, build position 0: the loader, which brings in the game scene, and the boot screen shown meanwhile.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    static void Build(Scene scene)
    {
        new SceneObject("Loader").AddComponent<Loader>();
        BootScreen.Build();
    }
}
