using System.Numerics;
using Desktop.Rendering;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Raylib_cs;
using Material = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;

/// <summary>
/// The references for the window's frame: the meshes a settled scene shows, read once, then drawn with Raylib alone
/// (Raylib's own shader and material, no Engine, no interface). Plain: one DrawMesh per object. Merged: the best plain
/// Raylib does for a scene that stands still, every object baked once into one mesh per material (colour), split only
/// where a mesh's vertex limit forces it.
/// </summary>
sealed class BareLoop : IDisposable
{
    readonly List<Mesh> uploaded = [];
    readonly List<(Mesh Mesh, Matrix4x4 World, Raylib_cs.Color Color)> draws = [];
    readonly Material material = Raylib.LoadMaterialDefault();
    readonly Matrix4x4 view;
    readonly Matrix4x4 projection;
    readonly Raylib_cs.Color background;

    /// <summary>Reads every visible mesh of <paramref name="runtime"/>'s scenes through its main camera; <paramref name="merged"/> bakes them by material.</summary>
    public BareLoop(Runtime runtime, bool merged = false)
    {
        var camera = runtime.Render.MainCamera ?? throw new InvalidOperationException("The scene has no main camera to draw through.");
        (view, projection) = (GameFrame.ForRaylib(GameFrame.ViewMatrix(camera)), GameFrame.ForRaylib(GameFrame.ProjectionMatrix(camera)));
        background = GameFrame.ToRaylib(camera.BackgroundColor) with { A = 255 };
        var kinds = new Dictionary<object, Mesh>();
        foreach (var scene in runtime.Scenes.LoadedScenes.Append(runtime.Scenes.Survivors))
            foreach (var root in scene.RootObjects)
                Read(root, Matrix4x4.Identity, kinds);
        if (merged) Merge();
    }

    readonly Dictionary<Mesh, MeshData> shapes = [];

    // One mesh per colour holding every object of that colour, in world space (Raylib's frame).
    void Merge()
    {
        var byColor = new Dictionary<Raylib_cs.Color, List<MeshData>>();
        foreach (var (mesh, world, color) in draws)
        {
            if (!byColor.TryGetValue(color, out var parts)) byColor[color] = parts = [new MeshData()];
            var shape = shapes[mesh];
            if (parts[^1].VertexCount + shape.VertexCount > GpuMesh.MaxVertices) parts.Add(new MeshData());
            parts[^1].Append(shape, Matrix4x4.Transpose(world));
        }
        draws.Clear();
        foreach (var (color, parts) in byColor)
            foreach (var part in parts)
            {
                var mesh = GpuMesh.Upload(part);
                uploaded.Add(mesh);
                draws.Add((mesh, Matrix4x4.Identity, color));
            }
    }

    public int DrawCount => draws.Count;

    /// <summary>One frame: clear, every mesh, show.</summary>
    public unsafe void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
        foreach (var (mesh, world, color) in draws)
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            Raylib.DrawMesh(mesh, material, world);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var mesh in uploaded) Raylib.UnloadMesh(mesh);
        unsafe { Raylib.MemFree(material.Maps); }
    }

    void Read(SceneObject obj, Matrix4x4 parentWorld, Dictionary<object, Mesh> kinds)
    {
        if (!obj.ActiveSelf) return;
        var world = obj.LocalMatrix * parentWorld;
        foreach (var component in obj.Components)
        {
            if (component is not MeshRenderer { Enabled: true, Visible: true } renderer) continue;
            object key = (object?)renderer.Mesh ?? renderer.Kind;
            if (!kinds.TryGetValue(key, out var mesh))
            {
                var data = renderer.Mesh is { } custom ? EngineMeshData.From(custom) : PrimitiveShapes.Build(renderer.Kind);
                uploaded.Add(kinds[key] = mesh = GpuMesh.Upload(data));
                shapes[mesh] = data;
            }
            var color = renderer.Materials.Count > 0 ? renderer.Materials[^1].Color : Engine.Rendering.Color.White;
            draws.Add((mesh, GameFrame.ToRaylibMatrix(world), GameFrame.ToRaylib(color)));
        }
        foreach (var child in obj.Children) Read(child, world, kinds);
    }
}
