using System.Numerics;
using Desktop.Text;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Raylib_cs;
using Camera = Engine.Rendering.Camera;
using Color = Raylib_cs.Color;
using Mesh = Raylib_cs.Mesh;

namespace Desktop.Rendering;

/// <summary>
/// Draws the Engine's loaded scenes through <see cref="Camera.Main"/>: every active, visible <see cref="MeshRenderer"/>
/// lit, outlined when its <see cref="ShaderProperty.OutlineWidth"/> is above 0, with a blob shadow when it casts shadows, and every
/// <see cref="TextMesh"/>. Renderers that keep the same place and look for <see cref="StillFramesToBatch"/> frames
/// (and have no outline and no transparency) are baked into static batches; the rest are drawn instanced, one call per
/// mesh, colour and outline. With a <see cref="StillLayer"/>, the batches and their shadows are drawn once into it and
/// copied while the camera stands; what lies outside the view is neither drawn nor batched. The frame goes to the driver
/// in one piece, at the buffer swap: on a machine whose cores are all busy, every flush before it would wait for each of
/// a software rasteriser's threads to be given a core. Conventions:
/// <list type="bullet">
/// <item>Colour: the renderer's own colour override (<see cref="ShaderProperty.Color"/>, else <see cref="ShaderProperty.BaseColor"/>) wins over its last material's colour. A primitive
/// has one surface, so of several materials the last is the one shown (a car body is [trim, colour]: the game paints slot 1).</item>
/// <item>Outline: <see cref="ShaderProperty.OutlineWidth"/> (override, else material) in world units; <see cref="ShaderProperty.OutlineColor"/> changes its ink.</item>
/// <item>Shadows: the first shadow-casting renderer of a branch casts for everything beneath it, on the board plane
/// (z = 0) or below the object when that lies lower.</item>
/// <item>3D text: drawn upright on screen over the scene at the projected size of its character height, all labels in one pass.</item>
/// </list>
/// </summary>
public sealed class SceneRenderer(MeshLibrary meshes, ScenePainter painter, SdfText text, StillLayer? stillLayer = null) : IDisposable
{
    public const int StillFramesToBatch = 30;
    const int MaxBatchMembers = 64;
    const float ShadowLift = 0.01f;

    static readonly string[] ColorNames = [ShaderProperty.Color, ShaderProperty.BaseColor];

    readonly ShapeData shapes = new();
    readonly Dictionary<MeshRenderer, RendererState> states = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<DrawKey, DrawGroup> groups = [];
    readonly List<StaticBatch> batches = [];
    // The batches smallest first, so the ones that hold the land and the ground come last: the depth test then spares
    // the rasteriser their pixels that the board and the figures already cover.
    readonly List<StaticBatch> drawOrder = [];
    readonly List<RendererState> ready = [];
    readonly List<(Vector3, float, float)> stillShadows = [];
    readonly List<(Vector3, float, float)> movingShadows = [];
    readonly List<(TextMesh Text, Matrix4x4 World)> texts = [];
    readonly List<(string Text, Vector2 Position, float Size, Color Fill)> labels = [];
    readonly List<MeshRenderer> gone = [];
    readonly List<DrawKey> unused = [];
    // Where this frame's moving parts can show: the only place they need the still layer's depths.
    readonly ScreenArea movingArea = new();
    int frame;
    ViewFrustum frustum;
    // What the batches leave out, for the cone of views they were baked for.
    HiddenFaces? hidden;

    /// <summary>Draw calls of the last frame's scene (batches plus instanced groups), for measurements.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Clears to the main camera's background and draws the scene; with no camera only clears.</summary>
    public void Draw(Runtime runtime)
    {
        frame++;
        var camera = runtime.Render.MainCamera;
        if (camera == null)
        {
            Raylib.ClearBackground(Palette.SkyBottom);
            return;
        }
        var background = GameFrame.ToRaylib(camera.BackgroundColor) with { A = 255 };
        frustum = ViewFrustum.Of(camera);
        Collect(runtime, camera);
        ForgetVanished();
        bool batchesChanged = UpdateBatches(camera);

        var look = SceneLook.From(runtime.Render);
        var eye = GameFrame.ToRaylib(camera.SceneObject.Position);
        int calls = 0;
        // The layer's copy sets every pixel's colour and the depths where anything is drawn after it: the screen needs
        // no clearing under it.
        switch (stillLayer?.Prepare(new StillView(camera.ViewMatrix, camera.ProjectionMatrix, background, look), batchesChanged))
        {
            case StillLayerPlan.State.Stale:
                // Drawn once into the layer, which every following frame copies until something still changes.
                stillLayer.Record(background);
                calls += DrawStill(camera, eye, look);
                stillLayer.EndRecording();
                stillLayer.Composite(movingArea);
                break;
            case StillLayerPlan.State.Ready:
                stillLayer.Composite(movingArea);
                break;
            default:
                // A moving camera (or no layer): the still parts are drawn with the rest.
                Raylib.ClearBackground(background);
                calls += DrawStill(camera, eye, look);
                break;
        }

        SceneView.Begin(camera);
        painter.Begin(eye, look);
        calls += DrawGroups(opaque: true);
        painter.DrawShadows(movingShadows);
        calls += DrawGroups(opaque: false);
        SceneView.End();
        LastDrawCalls = calls;

        labels.Clear();
        foreach (var (label, world) in texts) PlaceText(camera, label, world);
        text.DrawAll(labels, TextStyle.Plain with { Outline = true });
    }

    // The baked batches and the shadows of what they hold.
    int DrawStill(Camera camera, Vector3 eye, SceneLook look)
    {
        SceneView.Begin(camera);
        painter.Begin(eye, look);
        int calls = 0;
        foreach (var batch in drawOrder)
            if (batch.Mesh is { } mesh && frustum.Sees(batch.Bounds.Centre, batch.Bounds.Radius)) { painter.DrawStill(mesh); calls++; }
        painter.DrawShadows(stillShadows);
        SceneView.End();
        return calls;
    }

    public void Dispose()
    {
        foreach (var batch in batches)
            if (batch.Mesh is { } mesh) meshes.Release(mesh);
        batches.Clear();
        drawOrder.Clear();
        stillLayer?.Dispose();
    }

    void Collect(Runtime runtime, Camera camera)
    {
        foreach (var group in groups.Values) group.Matrices.Clear();
        stillShadows.Clear();
        movingShadows.Clear();
        texts.Clear();
        movingArea.Reset(camera.ViewMatrix, camera.ProjectionMatrix);
        foreach (var scene in runtime.Scenes.LoadedScenes) VisitRoots(scene);
        VisitRoots(runtime.Scenes.Survivors);
        // A shadow's quad reaches its corners, half its diagonal from the middle.
        foreach (var (centre, diameter, _) in movingShadows) movingArea.Add(GameFrame.ToRaylib(centre), diameter * 0.71f);
    }

    void VisitRoots(Scene scene)
    {
        foreach (var root in scene.RootObjects) Visit(root, Matrix4x4.Identity, shadowCast: false);
    }

    void Visit(SceneObject obj, Matrix4x4 parentWorld, bool shadowCast)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var world = obj.LocalMatrix * parentWorld;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer { Enabled: true, IsDestroyed: false, Visible: true } renderer:
                    shadowCast |= Add(renderer, world, shadowCast);
                    break;
                case TextMesh { Enabled: true, IsDestroyed: false } label when label.Text.Length > 0:
                    texts.Add((label, world));
                    break;
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], world, shadowCast);
    }

    // Returns true when the renderer cast the shadow of its branch.
    bool Add(MeshRenderer renderer, Matrix4x4 world, bool shadowCast)
    {
        var color = BaseColor(renderer);
        var outline = MathF.Max(0, renderer.GetFloat(ShaderProperty.OutlineWidth));
        if (!states.TryGetValue(renderer, out var state)) states[renderer] = state = new RendererState(renderer);
        state.LastSeen = frame;
        var still = state.Observe(world, color, outline, ShapeData.KeyOf(renderer));
        if (!still && state.Batch != null) Leave(state);
        // A batched renderer is culled with its batch; only one drawn on its own needs its own test.
        bool inView = state.Batch != null || InView(renderer, world, outline);
        if (state.Batch == null && inView && state.StillFrames >= StillFramesToBatch && outline == 0 && color.A == 255) ready.Add(state);

        bool casts = renderer.CastShadows && !shadowCast;
        if (state.Batch == null)
        {
            // Out of view: neither drawn nor shadowed, but it still answers for its branch's shadow.
            if (!inView) return casts;
            var mesh = renderer.Mesh is { } custom ? meshes.For(custom) : meshes.For(renderer.Kind);
            var ink = outline > 0
                ? renderer.HasProperty(ShaderProperty.OutlineColor) ? GameFrame.ToRaylib(renderer.GetColor(ShaderProperty.OutlineColor)) : painter.Look.OutlineColor
                : default;
            var key = new DrawKey(mesh.VaoId, Pack(color), outline, Pack(ink));
            if (!groups.TryGetValue(key, out var group)) groups[key] = group = new DrawGroup(mesh, color, outline, ink);
            group.Matrices.Add(GameFrame.ToRaylibMatrix(world));
        }
        if (!casts) return false;
        AddShadow(shapes.For(renderer), renderer.ShadowScale, world, state.Batch != null ? stillShadows : movingShadows);
        return true;
    }

    // A renderer seen is one that moves: its place on screen joins the moving area, its outline included.
    bool InView(MeshRenderer renderer, Matrix4x4 world, float outline)
    {
        var (centre, radius) = shapes.SphereOf(renderer).In(world);
        if (!frustum.Sees(centre, radius + outline)) return false;
        movingArea.Add(centre, radius + outline);
        return true;
    }

    static Color BaseColor(MeshRenderer renderer)
    {
        foreach (var name in ColorNames)
            if (renderer.Overrides.TryGetColor(name, out var over)) return GameFrame.ToRaylib(over);
        var materials = renderer.Materials;
        return GameFrame.ToRaylib(materials.Count > 0 ? materials[^1].Color : Engine.Rendering.Color.White);
    }

    // The footprint of the shape's bounds; fainter and smaller the higher the object is above the ground.
    static void AddShadow(MeshData shape, float scale, Matrix4x4 world, List<(Vector3, float, float)> shadows)
    {
        var (min, max) = shape.Bounds;
        Vector3 low = new(float.MaxValue), high = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            // The mirror is its own inverse: this takes the corner back into the game's frame.
            var local = GameFrame.ToRaylib(new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z));
            var p = Vector3.Transform(local, world);
            low = Vector3.Min(low, p);
            high = Vector3.Max(high, p);
        }
        // Game frame: height above the board is −z, so the bottom is the largest z.
        var ground = MathF.Max(high.Z, 0);
        var height = ground - high.Z;
        var size = MathF.Max(high.X - low.X, high.Y - low.Y) * 0.9f * scale / (1 + 0.3f * height);
        var centre = new Vector3((low.X + high.X) / 2, (low.Y + high.Y) / 2, ground - ShadowLift);
        shadows.Add((GameFrame.ToRaylib(centre), size, 1 / (1 + 1.5f * height)));
    }

    int DrawGroups(bool opaque)
    {
        int calls = 0;
        // Keys made by values that changed (an outline width being animated) would pile up.
        unused.Clear();
        foreach (var (key, group) in groups)
            if (group.Matrices.Count == 0) unused.Add(key);
        foreach (var key in unused) groups.Remove(key);
        foreach (var group in groups.Values)
        {
            if (group.Matrices.Count == 0 || (group.Color.A == 255) != opaque) continue;
            var matrices = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(group.Matrices);
            if (group.Outline > 0) { painter.DrawOutline(group.Mesh, matrices, group.Outline, group.Ink); calls++; }
            painter.DrawLit(group.Mesh, matrices, group.Color);
            calls++;
        }
        return calls;
    }

    // Where the label shows on screen and how big; all of them are drawn together.
    void PlaceText(Camera camera, TextMesh label, Matrix4x4 world)
    {
        var anchor = camera.WorldToScreenPoint(world.Translation);
        if (anchor.Z <= camera.NearClip) return;
        var up = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(0, label.CharacterSize, 0), world));
        var size = Vector2.Distance(new Vector2(anchor.X, anchor.Y), new Vector2(up.X, up.Y));
        if (size < 2) return;
        var measured = text.Measure(label.Text, size);
        var shift = label.Alignment switch
        {
            TextMeshAlignment.Left => 0f,
            TextMeshAlignment.Right => measured.X,
            _ => measured.X / 2,
        };
        labels.Add((label.Text, new Vector2(anchor.X - shift, anchor.Y - measured.Y / 2), size, GameFrame.ToRaylib(label.Color)));
    }

    void Leave(RendererState state)
    {
        var batch = state.Batch!;
        batch.Members.Remove(state);
        batch.Dirty = true;
        state.Batch = null;
    }

    // Drops what was not drawn this frame (destroyed, hidden, inactive); its batch is rebuilt without it.
    void ForgetVanished()
    {
        gone.Clear();
        foreach (var (renderer, state) in states)
            if (state.LastSeen != frame) gone.Add(renderer);
        foreach (var renderer in gone)
        {
            var state = states[renderer];
            if (state.Batch != null) Leave(state);
            states.Remove(renderer);
        }
        ready.RemoveAll(s => s.LastSeen != frame || s.Batch != null);
    }

    // Returns true when a batch was made, rebuilt or dropped.
    bool UpdateBatches(Camera camera)
    {
        bool changed = false;
        var (view, projection) = (GameFrame.ViewMatrix(camera), GameFrame.ProjectionMatrix(camera));
        if (hidden == null || !hidden.Cone.Holds(view, projection))
        {
            // A turn or a zoom beyond the cone the batches were cut for: they are cut again for the new view.
            hidden = new HiddenFaces(ViewCone.Of(view, projection));
            foreach (var batch in batches) batch.Dirty = true;
        }
        foreach (var state in ready)
        {
            var shapeVertices = shapes.For(state.Renderer).VertexCount;
            var batch = batches.Count > 0 && batches[^1] is var last && last.Members.Count < MaxBatchMembers
                        && last.VertexCount + shapeVertices <= GpuMesh.MaxVertices ? last : null;
            if (batch == null) batches.Add(batch = new StaticBatch());
            batch.Members.Add(state);
            batch.VertexCount += shapeVertices;
            batch.Dirty = true;
            state.Batch = batch;
        }
        ready.Clear();
        for (int i = batches.Count - 1; i >= 0; i--)
        {
            var batch = batches[i];
            if (!batch.Dirty) continue;
            changed = true;
            if (batch.Mesh is { } old) meshes.Release(old);
            batch.Mesh = null;
            batch.Dirty = false;
            if (batch.Members.Count == 0) batches.RemoveAt(i);
            else batch.Mesh = meshes.Add(batch.Bake(shapes, hidden));
        }
        if (changed)
        {
            drawOrder.Clear();
            drawOrder.AddRange(batches);
            drawOrder.Sort((a, b) => a.Bounds.Radius.CompareTo(b.Bounds.Radius));
        }
        return changed;
    }

    static uint Pack(Color c) => (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);

    readonly record struct DrawKey(uint Mesh, uint Color, float Outline, uint Ink);

    sealed class DrawGroup(Mesh mesh, Color color, float outline, Color ink)
    {
        public Mesh Mesh { get; } = mesh;
        public Color Color { get; } = color;
        public float Outline { get; } = outline;
        public Color Ink { get; } = ink;
        public List<Matrix4x4> Matrices { get; } = [];
    }
}
