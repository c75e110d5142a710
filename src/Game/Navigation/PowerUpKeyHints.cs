using Engine.UI;

namespace Game.Navigation;

/// <summary>The power-up buttons in key order (1 to 4), each marked with its key in a small badge on its corner.</summary>
public static class PowerUpKeyHints
{
    const float Badge = 70f;

    /// <summary>The power-up buttons of the play screen, left to right; empty without one.</summary>
    public static IReadOnlyList<UIButton> Buttons()
    {
        if (UIManager.Instance?.GetPanel(PanelType.InGame) is not InGamePanel panel) return [];
        PowerButtonBase[] powers = [panel.UndoButton, panel.MagnetButton, panel.SlotButton, panel.HintButton];
        return [.. powers.Select(p => p.GetComponent<UIButton>()).OfType<UIButton>()];
    }

    /// <summary>Puts the key badges on the buttons.</summary>
    public static void Add()
    {
        var buttons = Buttons();
        for (int i = 0; i < buttons.Count; i++)
        {
            var badge = InterfaceParts.Panel(buttons[i].SceneObject, "KeyHint", InterfaceParts.TopLeft, new Vector2(Badge / 2, -Badge / 2),
                new Vector2(Badge), InterfaceColors.Pill, Badge / 2, shadow: 4);
            badge.RaycastTarget = false;
            InterfaceParts.Text(badge.SceneObject, "Key", InterfaceParts.Center, Vector2.Zero, new Vector2(Badge * 0.8f), (i + 1).ToString(), 48f);
        }
    }
}
