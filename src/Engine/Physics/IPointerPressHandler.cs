namespace Engine.Physics;

/// <summary>
/// A component that reacts when a finger goes down on a collider of its object: the nearest collider under the
/// finger through the main camera, unless the finger is over the interface.
/// </summary>
public interface IPointerPressHandler
{
    void OnPointerPress();
}
