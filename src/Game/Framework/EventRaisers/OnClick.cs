using Engine.Physics;

namespace Game.Framework.EventRaisers;

/// <summary>Invokes its actions when a pointer goes down on its object's collider (not through the interface).</summary>
public sealed class OnClick : Component, IPointerPressHandler
{
    public ActionList onClicked = new();

    public void OnPointerPress() => onClicked.Invoke();
}
