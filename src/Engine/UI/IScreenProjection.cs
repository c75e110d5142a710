using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A camera's projection from world space to screen pixels (origin top-left, y down).
/// The screen point's z is the distance in front of the camera.
/// </summary>
public interface IScreenProjection
{
    Vector3 WorldToScreen(Vector3 world);
}
