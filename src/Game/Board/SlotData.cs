namespace Game.Board;

/// <summary>Icon and icon scale of a slot type in the layout authoring view.</summary>
[Serializable]
public sealed class SlotData
{
    public SlotType type;
    /// <summary>Name of the icon sprite.</summary>
    public string icon = "";
    public float iconScale = 1f;
}
