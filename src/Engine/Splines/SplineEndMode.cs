namespace Engine.Splines;

/// <summary>What a <see cref="SplineFollower"/> does when it reaches the end of its spline.</summary>
public enum SplineEndMode
{
    /// <summary>Stays at the end.</summary>
    Stop,

    /// <summary>Starts over from the other end (a closed spline runs on seamlessly).</summary>
    Loop,
}
