using System.Globalization;
using Engine.UI;

namespace Game.UI.Meta;

/// <summary>One level on the map: its number and best stars, a ring on the current level, a lock on levels not reached.</summary>
public sealed class LevelMapCell : Component
{
    public Label number = null!;
    /// <summary>The three earned-star icons, shown up to the level's best.</summary>
    public SceneObject[] stars = [];
    public SceneObject starRow = null!;
    public SceneObject currentRing = null!;
    public SceneObject lockCover = null!;
    public UIButton button = null!;
    /// <summary>The list position shown, from 0.</summary>
    [NonSerialized] public int position;

    public void Show(int listPosition, bool reached, bool current, int best)
    {
        position = listPosition;
        number.Text = (listPosition + 1).ToString(CultureInfo.InvariantCulture);
        currentRing.SetActive(current);
        lockCover.SetActive(!reached);
        starRow.SetActive(reached);
        button.Interactable = reached;
        for (int i = 0; i < stars.Length; i++) stars[i].SetActive(i < best);
    }
}
