using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Splines;

/// <summary>
/// Carries its object along a <see cref="Spline"/> at <see cref="Speed"/> world units per second, from
/// <see cref="StartPosition"/> towards the last point (or towards the first when <see cref="Reverse"/>).
/// Placement starts when the follower starts, and again at <see cref="Restart"/>.
/// </summary>
public sealed class SplineFollower : Component
{
    [field: Authored] public Spline? Spline { get; set; }
    [field: Authored] public float Speed { get; set; } = 1f;

    /// <summary>Where along the spline the follower starts, as a fraction of its length.</summary>
    [field: Authored] public float StartPosition { get; set; }

    [field: Authored] public bool Reverse { get; set; }
    [field: Authored] public SplineEndMode EndMode { get; set; } = SplineEndMode.Stop;

    /// <summary>Turn the object so that its local +z points along the travel and its local +y towards <see cref="Up"/>.</summary>
    [field: Authored] public bool FollowRotation { get; set; } = true;

    /// <summary>Default: height above the board (world −z).</summary>
    [field: Authored] public Vector3 Up { get; set; } = -Vector3.UnitZ;

    /// <summary>Called each time the end is reached (once for <see cref="SplineEndMode.Stop"/>, every lap for a loop).</summary>
    public Action? OnEnd { get; set; }

    /// <summary>Distance travelled from the first point of the spline, in world units.</summary>
    public float Distance { get; private set; }

    /// <summary>True once a stopping follower has reached the end.</summary>
    public bool Finished { get; private set; }

    protected internal override void Start() => Restart();

    /// <summary>Goes back to <see cref="StartPosition"/> and sets off again.</summary>
    public void Restart()
    {
        Finished = false;
        if (Spline is not { } spline) return;
        Distance = Math.Clamp(StartPosition, 0f, 1f) * spline.Length;
        Place(spline);
    }

    protected internal override void Update()
    {
        if (Finished || Spline is not { } spline) return;
        var length = spline.Length;
        var step = Speed * SceneObject.RequireRuntime().Clock.DeltaTime;
        Distance += Reverse ? -step : step;
        bool ended = Reverse ? Distance <= 0f : Distance >= length;
        if (ended)
        {
            if (EndMode == SplineEndMode.Loop && length > 0) Distance = ((Distance % length) + length) % length;
            else
            {
                Distance = Reverse ? 0f : length;
                Finished = true;
            }
        }
        Place(spline);
        if (ended) OnEnd?.Invoke();
    }

    void Place(Spline spline)
    {
        SceneObject.Position = spline.EvaluatePositionAtDistance(Distance);
        if (!FollowRotation) return;
        var tangent = spline.EvaluateTangentAtDistance(Distance);
        if (tangent != Vector3.Zero) SceneObject.Rotation = Orientation.LookAlong(Reverse ? -tangent : tangent, Up);
    }
}
