using System.Numerics;
using Desktop.Rendering;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Raylib_cs;
using Camera = Engine.Rendering.Camera;
using Material = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;

/// <summary>
/// The reference for the window's frame: the meshes a settled scene shows, read once, then drawn the plain way with
/// Raylib alone (one DrawMesh per object, Raylib's own shader and material, no Engine, no batching, no interface).
/// </summary>
sealed class BareLoop : IDisposable
{
    readonly List<Mesh> uploaded = [];
    readonly List<(Mesh Mesh, Matrix4x4 World, Raylib_cs.Color Color)> draws = [];
    readonly Material material = Raylib.LoadMaterialDefault();
    readonly Matrix4x4 view;
    readonly Matrix4x4 projection;
    readonly Raylib_cs.Color background;

    /// <summary>Reads every visible mesh of <paramref name="runtime"/>'s scenes through its main camera.</summary>
    public BareLoop(Runtime runtime)
    {
        var camera = runtime.Render.MainCamera ?? throw new InvalidOperationException("The scene has no main camera to draw through.");
        (view, projection) = (GameFrame.ForRaylib(GameFrame.ViewMatrix(camera)), GameFrame.ForRaylib(GameFrame.ProjectionMatrix(camera)));
        background = GameFrame.ToRaylib(camera.BackgroundColor) with { A = 255 };
        var kinds = new Dictionary<object, Mesh>();
        foreach (var scene in runtime.Scenes.LoadedScenes.Append(runtime.Scenes.Survivors))
            foreach (var root in scene.RootObjects)
                Read(root, Matrix4x4.Identity, kinds);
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
            }
            var color = renderer.Materials.Count > 0 ? renderer.Materials[^1].Color : Engine.Rendering.Color.White;
            draws.Add((mesh, GameFrame.ToRaylibMatrix(world), GameFrame.ToRaylib(color)));
        }
        foreach (var child in obj.Children) Read(child, world, kinds);
    }
}
