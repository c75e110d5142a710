using System.Globalization;
using Engine.UI;

namespace Game.UI.Menu;

/// <summary>A card of the collection: a theme or a car model, locked until the player reaches the first level that has it.</summary>
public sealed class CollectionCard : Component
{
    public Label title = null!;
    public SceneObject preview = null!;
    public SceneObject lockCover = null!;
    public Label lockText = null!;
    /// <summary>The shown number of the first level with this card's theme or car; 0 when no level has it.</summary>
    public int unlockLevel;

    /// <summary>Shows the card open when the player's level has reached it, else locked with the level that opens it.</summary>
    public void Refresh(int playerLevel)
    {
        var open = unlockLevel > 0 && playerLevel >= unlockLevel;
        preview.SetActive(open);
        lockCover.SetActive(!open);
        lockText.Text = unlockLevel > 0 ? string.Format(CultureInfo.InvariantCulture, "Level {0}", unlockLevel) : "Soon";
    }
}
