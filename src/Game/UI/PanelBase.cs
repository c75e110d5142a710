namespace Game.UI;

/// <summary>A screen under the interface canvas: shown while its object is active, hidden while inactive.</summary>
public abstract class PanelBase : Component
{
    protected PanelBase(PanelType type) => Type = type;

    /// <summary>Fixed by each panel class.</summary>
    public PanelType Type { get; }

    /// <summary>Refreshes what the panel shows.</summary>
    public virtual void UpdatePanel() { }

    protected static UIManager Panels => UIManager.Required;
}
