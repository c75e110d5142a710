using Engine.UI;

namespace Game.UI.Menu;

/// <summary>A label for a reward multiplier on a streak; it has no behaviour yet.</summary>
public sealed class MultiplierPopup : Component
{
    public Label multiplierText = null!;

    protected override void OnEnable() { }
}
