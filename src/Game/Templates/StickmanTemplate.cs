using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Templates;

/// <summary>
/// The stickman: a little figure with legs, arms and a round head with eyes on the side it faces (+y), posed by its
/// animator, its colour's shape mark on the back of its head (the side the camera sees), a blob shadow, a ring at its
/// feet shown while it can leave; the angry face, its target, the mystery mark and the trail beside the model.
/// </summary>
public static class StickmanTemplate
{
    public const string Model = "Model";

    // On the head, towards the camera, sticking out of it a little so the whole mark shows.
    static readonly Vector3 MarkSpot = new(0, -0.17f, -FigureMesh.HeadHeight - 0.19f);
    const float MarkScale = 1.35f;

    /// <summary>A stickman template in <paramref name="color"/>'s material (the game sets the real one).</summary>
    public static StickmanSlot Build(TemplateMaterials materials, StickmanColor color = StickmanColor.Red)
    {
        var root = SceneObject.Template("Stickman");
        var stickman = root.AddComponent<StickmanSlot>();
        var collider = root.AddComponent<BoxCollider>();
        collider.Center = new(0, 0, -0.5f);
        collider.Size = new(0.8f, 0.8f, 1f);

        // The model comes first: walks turn it and a refusal shakes it.
        var model = Shapes.Empty(root, Model, Vector3.Zero);
        // The whole figure is one mesh per pose, so the game's colour and outline reach all of it.
        var body = Shapes.Paint(Shapes.Empty(model, "Body", Vector3.Zero), MeshKind.Capsule, materials.Stickman(color));
        body.Mesh = FigurePoses.Standing;
        // The shadow of the body, not of the hands held out: a wider one costs the rasteriser pixels under every figure.
        body.ShadowScale = 0.75f;
        ColorMark.Add(model, body, 0, MarkSpot, materials.Mark, MarkScale);
        var ring = Shapes.Empty(root, "Ring", new(0, 0, -0.03f));
        Shapes.Turned(ring, "RingShape", MeshKind.Torus, Vector3.Zero, new(0.82f, 0.25f, 0.82f), new(-90, 0, 0), materials.Ring);
        ring.SetActive(false);
        model.AddComponent<FigureLife>().Watch(stickman, body, ring);
        model.AddComponent<FigureAnimation>().Drive(AddAnimator(model), body, stickman);

        var angryFace = Shapes.Part(root, "AngryFace", MeshKind.Sphere, new(0, 0, -0.8f), Vector3.One * 0.54f, materials.Angry).SceneObject;
        AddLabel(angryFace, "!", 1.4f);
        angryFace.SetActive(false);
        var faceTarget = Shapes.Empty(root, "FaceTarget", new(0.32f, -0.1f, -1.35f));

        var mysteryMark = Shapes.Empty(root, "MysteryMark", new(0, 0, -1.3f));
        AddLabel(mysteryMark, "?", 0.55f);
        mysteryMark.SetActive(false);

        var trail = Shapes.Part(root, "Trail", MeshKind.Capsule, new(0, -0.45f, -0.05f), new(0.16f, 0.7f, 0.04f), materials.Trail).SceneObject;
        trail.AddComponent<TrailFade>();
        Shapes.OneShadow(root, body);

        stickman.meshRenderer = body;
        stickman.collider = collider;
        stickman.angryFace = angryFace;
        stickman.faceTarget = faceTarget;
        stickman.mysteryMark = mysteryMark;
        stickman.trail = trail;
        return stickman;
    }

    static Animator AddAnimator(SceneObject model)
    {
        var animator = model.AddComponent<Animator>();
        animator.AddState("Idle", 1.2f);
        animator.AddState("Walk", 0.45f);
        animator.AddState("Jump", 0.35f, loop: false);
        animator.AddState("Sit", 0.8f);
        animator.AddState("MysteryOpen", 0.4f, loop: false);
        return animator;
    }

    static void AddLabel(SceneObject parent, string text, float size)
    {
        var label = Shapes.Empty(parent, "Label", new(0, 0, -0.02f)).AddComponent<TextMesh>();
        label.Text = text;
        label.CharacterSize = size;
        label.Color = TemplatePalette.MarkColor;
    }
}
