using System.Numerics;

namespace Engine.Splines;

/// <summary>A control point of a spline in the spline object's local space; the rotation is kept for authoring tools.</summary>
public readonly record struct SplinePoint(Vector3 Position, Quaternion Rotation)
{
    public SplinePoint(Vector3 position) : this(position, Quaternion.Identity) { }
}
