using Engine.Rendering;

namespace Game.Finish;

/// <summary>
/// Paper confetti: each time the burst is shown it throws its pieces up and out from its place; they tumble, drift
/// down under a light gravity and shrink away, then the pieces hide (the burst itself stays shown until hidden, as
/// the camera controller left it). Heights are −z, as everywhere.
/// </summary>
public sealed class ConfettiBurst : Component
{
    public const int PieceCount = 70;
    public const float Lifetime = 2.2f;
    const float Gravity = 6f;
    const float Drag = 1.6f;
    static readonly Vector3 PieceSize = new(0.26f, 0.16f, 1f);

    static readonly Color[] Colors =
        [Color.FromHex("FF595E"), Color.FromHex("FFCA3A"), Color.FromHex("8AC926"), Color.FromHex("1982C4"), Color.FromHex("6A4C93"), Color.FromHex("FF8FAB")];

    // Room for every piece from the start: the burst goes off during the finish, not while it is built.
    readonly List<(SceneObject Piece, Vector3 Velocity, Vector3 Spin)> pieces = new(PieceCount);
    float age;

    /// <summary>Builds the pieces (hidden) under <paramref name="parent"/> at <paramref name="localPosition"/>.</summary>
    public static ConfettiBurst Build(SceneObject parent, Vector3 localPosition)
    {
        var obj = new SceneObject("Confetti", parent) { LocalPosition = localPosition };
        var burst = obj.AddComponent<ConfettiBurst>();
        var materials = Colors.Select(c => new Material("Confetti", c)).ToArray();
        for (int i = 0; i < PieceCount; i++)
        {
            var piece = Shapes.Part(obj, "Piece", MeshKind.Quad, Vector3.Zero, PieceSize, materials[i % materials.Length]);
            piece.CastShadows = false;
        }
        obj.SetActive(false);
        return burst;
    }

    protected override void OnEnable()
    {
        age = 0;
        pieces.Clear();
        // The game's own random numbers: a seeded run bursts the same way every time.
        var random = Runtime.Random;
        // By index: a foreach over the read-only list of children would box its enumerator.
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.SetActive(true);
            child.LocalPosition = Vector3.Zero;
            var angle = random.Value * MathF.Tau;
            var outward = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * (2.5f + 6f * random.Value);
            var velocity = outward + new Vector3(0, 0, -(3f + 4.5f * random.Value));
            var spin = new Vector3(random.Value, random.Value, random.Value) * 720f - new Vector3(360f);
            pieces.Add((child, velocity, spin));
        }
    }

    protected override void Update()
    {
        var dt = Runtime.Clock.DeltaTime;
        age += dt;
        if (age >= Lifetime)
        {
            foreach (var (piece, _, _) in pieces) piece.SetActive(false);
            pieces.Clear();
            return;
        }
        // Paper slows quickly in the air and sinks gently; the last half second it shrinks away.
        var shrink = Math.Clamp((Lifetime - age) / 0.5f, 0f, 1f);
        for (int i = 0; i < pieces.Count; i++)
        {
            var (piece, velocity, spin) = pieces[i];
            velocity = velocity * MathF.Exp(-Drag * dt) + new Vector3(0, 0, Gravity * dt);
            piece.LocalPosition += velocity * dt;
            piece.LocalEulerAngles += spin * dt;
            piece.LocalScale = PieceSize * shrink;
            pieces[i] = (piece, velocity, spin);
        }
    }
}
