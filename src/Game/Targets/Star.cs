namespace Game.Targets;

/// <summary>A star of a row: its lit and unlit looks.</summary>
public sealed class Star : Component
{
    public SceneObject active = null!;
    public SceneObject inactive = null!;

    public void Active()
    {
        active.SetActive(true);
        inactive.SetActive(false);
    }

    public void Inactive()
    {
        inactive.SetActive(true);
        active.SetActive(false);
    }
}
