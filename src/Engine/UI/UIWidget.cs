using Engine.Scenes;

namespace Engine.UI;

/// <summary>Base of everything on a canvas that the pointer can hit; its object gets a <see cref="UIRect"/> if it has none.</summary>
public abstract class UIWidget : Component
{
    /// <summary>When true, the widget's rectangle catches the pointer (and hides what lies beneath it).</summary>
    public bool RaycastTarget = true;

    /// <summary>The rectangle of this widget's object.</summary>
    public UIRect UIRect => GetComponent<UIRect>() ?? SceneObject.AddComponent<UIRect>();

    protected internal override void Awake() => _ = UIRect;
}
