namespace Game.UI.Menu;

/// <summary>How a multiplier popup would look for a streak.</summary>
[Serializable]
public sealed record MultiplierPopupSettings
{
    public int targetStreak;
    public float size;
    public Engine.Rendering.Color color;
}
