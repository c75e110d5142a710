using Engine.Rendering;

namespace Game.Templates;

/// <summary>
/// A stickman's figure in one pose as one mesh, so torso, limbs, head and eyes take the colour and the outline of one
/// renderer: two legs, a short round torso, two arms, a big round head and two big dark eyes near the crown, leaning
/// to the way the figure faces (+y), so the camera, which looks down from the board's near side, sees them whichever
/// way the figure turns. Stands on the origin and rises along −z. Low-poly: software rendering pays for every triangle.
/// </summary>
public static class FigureMesh
{
    const int TorsoSlices = 7;
    const int HeadSlices = 9;
    const int LimbSlices = 5;
    const float TorsoRadius = 0.19f;
    const float Hip = 0.36f;
    const float Shoulder = 0.7f;
    const float HeadRadius = 0.27f;
    public const float HeadHeight = 0.96f;
    const float LegRadius = 0.085f;
    const float LegLength = 0.38f;
    const float LegApart = 0.1f;
    const float ArmRadius = 0.065f;
    const float ArmLength = 0.4f;
    const float ArmApart = 0.2f;
    const float EyeRadius = 0.08f;
    // The eyes look out this far from straight up, towards the face, and this far apart.
    const float EyeRise = 26f;
    const float EyeSpread = 34f;

    static readonly Color Eye = Color.FromHex("2B2D42");

    public static Mesh Build(FigurePose pose)
    {
        var parts = new LatheParts();
        var lift = new Vector3(0, 0, -pose.Bob);
        foreach (var side in new[] { -1f, 1f })
        {
            var legSwing = side < 0 ? pose.LeftLegSwing : pose.RightLegSwing;
            var hip = lift + new Vector3(side * LegApart, 0, -Hip);
            parts.Lathe(Capsule(LegRadius, LegLength, 1), Limb(hip, side, legSwing, pose.LegSpread), LimbSlices, Color.White);
            var armSwing = side < 0 ? pose.LeftArmSwing : pose.RightArmSwing;
            var armSpread = side < 0 ? pose.LeftArmSpread : pose.RightArmSpread;
            var shoulder = lift + new Vector3(side * ArmApart, 0, -Shoulder + ArmRadius);
            parts.Lathe(Capsule(ArmRadius, ArmLength, 1), Limb(shoulder, side, armSwing, armSpread), LimbSlices, Color.White);
        }
        // The torso reaches into the head, which hides its top.
        parts.Lathe(Capsule(TorsoRadius, Shoulder - Hip + 0.2f, 2), Matrix4x4.CreateTranslation(lift + new Vector3(0, 0, -Hip + 0.08f)), TorsoSlices, Color.White);
        var head = Matrix4x4.CreateRotationZ(pose.HeadTurn * MathF.PI / 180f) * Matrix4x4.CreateTranslation(lift + new Vector3(0, 0, -HeadHeight));
        parts.Lathe(Arc(HeadRadius, 2), head, HeadSlices, Color.White);
        foreach (var side in new[] { -1f, 1f })
        {
            var rise = EyeRise * MathF.PI / 180f;
            var spread = side * EyeSpread * MathF.PI / 180f;
            var direction = new Vector3(MathF.Sin(spread) * MathF.Sin(rise), MathF.Cos(spread) * MathF.Sin(rise), -MathF.Cos(rise));
            var eye = Matrix4x4.CreateTranslation(direction * (HeadRadius - EyeRadius * 0.35f)) * head;
            parts.Lathe(Arc(EyeRadius, 1), eye, 5, Eye);
        }
        return parts.ToMesh("Figure");
    }

    // A limb lathed up its own axis (−z), turned to hang from its joint: down (+z), swung forward (+y), spread out to its side.
    static Matrix4x4 Limb(Vector3 joint, float side, float swing, float spread)
    {
        var (sw, sp) = (swing * MathF.PI / 180f, spread * MathF.PI / 180f);
        var down = new Vector3(side * MathF.Sin(sp), MathF.Sin(sw) * MathF.Cos(sp), MathF.Cos(sw) * MathF.Cos(sp));
        return Turn(-Vector3.UnitZ, down) * Matrix4x4.CreateTranslation(joint);
    }

    // The rotation that takes one unit vector onto another; half a turn about x when they are opposite.
    static Matrix4x4 Turn(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (axis.LengthSquared() < 1e-8f) return dot > 0 ? Matrix4x4.Identity : Matrix4x4.CreateRotationX(MathF.PI);
        return Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    // (distance from the axis, height along it) from the bottom up: two half-spheres joined by a straight part.
    static List<Vector2> Capsule(float radius, float length, int steps)
    {
        var profile = new List<Vector2>();
        foreach (var p in Arc(radius, steps)) if (p.Y <= 0) profile.Add(new Vector2(p.X, p.Y + radius));
        foreach (var p in Arc(radius, steps)) if (p.Y >= 0) profile.Add(new Vector2(p.X, p.Y + length - radius));
        return profile;
    }

    static List<Vector2> Arc(float radius, int steps) =>
        [.. Enumerable.Range(0, 2 * steps + 1).Select(i =>
        {
            var angle = MathF.PI * (i / (2f * steps) - 0.5f);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        })];
}
