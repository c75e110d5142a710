using Engine.UI;

namespace Game.UI.Menu;

/// <summary>Shows the level the menu's play button starts, each time the menu appears.</summary>
public sealed class MenuLevelLabel : Component
{
    public Label label = null!;

    protected override void OnEnable() => label.Text = LevelManager.Instance?.GetCurrentLevelString() ?? label.Text;
}
