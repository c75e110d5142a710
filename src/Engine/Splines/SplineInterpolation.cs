namespace Engine.Splines;

/// <summary>How a <see cref="Spline"/> runs between its control points.</summary>
public enum SplineInterpolation
{
    /// <summary>A smooth curve through every point (uniform Catmull-Rom).</summary>
    CatmullRom,

    /// <summary>Straight segments from point to point.</summary>
    Linear,
}
