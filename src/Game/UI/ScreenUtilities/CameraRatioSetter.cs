using Engine.Rendering;

namespace Game.UI.ScreenUtilities;

/// <summary>Gives the camera on its object the aspect ratio (width over height) held by <see cref="aspect"/>, once, when created.</summary>
public sealed class CameraAspectSetter : Component
{
    public SharedValue<float> aspect = null!;
    public Camera camera = null!;

    protected override void Awake()
    {
        camera = GetComponent<Camera>()
            ?? throw new InvalidOperationException($"The aspect setter on '{SceneObject.Name}' needs a camera beside it.");
        camera.Aspect = aspect.Value;
    }
}
