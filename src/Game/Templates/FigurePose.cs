namespace Game.Templates;

/// <summary>
/// How a figure holds its limbs, in degrees. A swing turns a limb from hanging straight down towards the way the figure
/// faces (+y); a spread lifts it out to its side. Left and right are given apart so a stride can swing them opposite.
/// </summary>
public readonly record struct FigurePose(
    float LeftLegSwing, float RightLegSwing, float LegSpread,
    float LeftArmSwing, float RightArmSwing, float LeftArmSpread, float RightArmSpread,
    float HeadTurn = 0f, float Bob = 0f)
{
    /// <summary>Standing at ease: legs together, arms a little away from the body.</summary>
    public static FigurePose Standing { get; } = new(0, 0, 9, 0, 0, 24, 24);
}
