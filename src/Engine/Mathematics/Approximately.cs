namespace Engine.Mathematics;

/// <summary>The relative float comparison used for board coordinates.</summary>
public static class Approximately
{
    public static bool Equal(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
