using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scenes;

namespace Desktop.Tests;

/// <summary>A camera that looks as the play camera does, from the board's near side tilted down onto it, in a fresh 540 × 960 game.</summary>
static class PlayCamera
{
    public static Camera Make(float tilt = -0.5f, Vector3? position = null, bool orthographic = false)
    {
        new Runtime(new RuntimeOptions { ScreenWidth = 540, ScreenHeight = 960 });
        var obj = new SceneObject("cam") { Position = position ?? new Vector3(0, -8, -15), Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt) };
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.NearClip = 0.5f;
        camera.FarClip = 80;
        return camera;
    }
}
