namespace Engine.Mathematics;

/// <summary>A key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes arriving at and leaving it.</summary>
public struct Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f)
{
    public float Time { get; set; } = time;
    public float Value { get; set; } = value;
    public float InTangent { get; set; } = inTangent;
    public float OutTangent { get; set; } = outTangent;
}
