using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws meshes lit, outlined and shadowed, many copies per call. Every matrix given here is ready for Raylib
/// (see <see cref="GameFrame.ToRaylibMatrix(Matrix4x4)"/>). Call between <see cref="SceneView.Begin"/> and its end,
/// after <see cref="Begin"/>. Needs the window.
/// </summary>
public sealed class ScenePainter : IDisposable
{
    static readonly (float U, float V)[] QuadCorners = [(-1, -1), (1, -1), (1, 1), (-1, 1)];

    readonly Shader lit;
    readonly Shader outline;
    readonly Shader still;
    readonly Shader shadow;
    readonly Material litMaterial;
    readonly Material stillMaterial;
    readonly Material outlineMaterial;
    readonly int outlineWidthLocation;

    public ScenePainter()
    {
        lit = LoadInstanced(ShaderSource.LitVertex, ShaderSource.LitFragment);
        outline = LoadInstanced(ShaderSource.OutlineVertex, ShaderSource.LitFragment);
        outlineWidthLocation = Raylib.GetShaderLocation(outline, "outlineWidth");
        still = Raylib.LoadShaderFromMemory(ShaderSource.StaticVertex, ShaderSource.LitFragment);
        shadow = Raylib.LoadShaderFromMemory(null, ShaderSource.ShadowFragment);
        litMaterial = MaterialWith(lit);
        stillMaterial = MaterialWith(still);
        outlineMaterial = MaterialWith(outline);
    }

    public SceneLook Look { get; private set; } = new();

    /// <summary>Sets light, fog and eye (Raylib's frame) for the frame's draws.</summary>
    public void Begin(Vector3 eye, SceneLook look)
    {
        Look = look;
        foreach (var shader in new[] { lit, outline, still })
        {
            Set(shader, "viewPosition", eye);
            Set(shader, "fogColor", Rgb(look.FogColor));
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogRange"), look.FogRange, ShaderUniformDataType.Vec2);
        }
        foreach (var shader in new[] { lit, still })
        {
            Set(shader, "lightDirection", Vector3.Normalize(look.LightDirection));
            Set(shader, "lightColor", Rgb(look.LightColor));
            Set(shader, "skyAmbient", Rgb(look.SkyAmbient));
            Set(shader, "groundAmbient", Rgb(look.GroundAmbient));
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "rimStrength"), look.RimStrength, ShaderUniformDataType.Float);
        }
    }

    /// <summary>Copies of the mesh in <paramref name="color"/> (times its vertex colours), lit and fogged.</summary>
    public void DrawLit(Mesh mesh, ReadOnlySpan<Matrix4x4> matrices, Color color) => Draw(mesh, litMaterial, matrices, color);

    /// <summary>A mesh already in world space (a static batch), its vertex colours lit and fogged.</summary>
    public unsafe void DrawStill(Mesh mesh)
    {
        stillMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = Palette.White;
        Raylib.DrawMesh(mesh, stillMaterial, Matrix4x4.Identity);
    }

    /// <summary>The dark hulls around the copies, <paramref name="width"/> world units thick; only their back faces show.</summary>
    public void DrawOutline(Mesh mesh, ReadOnlySpan<Matrix4x4> matrices, float width, Color color)
    {
        if (width <= 0) return;
        Raylib.SetShaderValue(outline, outlineWidthLocation, width, ShaderUniformDataType.Float);
        Rlgl.SetCullFace(0);
        Draw(mesh, outlineMaterial, matrices, color);
        Rlgl.SetCullFace(1);
    }

    /// <summary>
    /// Soft round shadows lying flat (Raylib's frame, facing +z), all in one batch: centre, diameter and darkness 0…1
    /// each. Draw them after the ground and before what casts them.
    /// </summary>
    public void DrawShadows(IReadOnlyList<(Vector3 Centre, float Diameter, float Strength)> shadows)
    {
        if (shadows.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // One quad each, shaded round by its shader: the software rasteriser pays far more for a triangle than for a pixel.
        Raylib.BeginShaderMode(shadow);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var (centre, diameter, strength) in shadows)
        {
            var alpha = (byte)(120 * Math.Clamp(strength, 0, 1));
            var r = diameter / 2;
            Rlgl.Color4ub(30, 40, 80, alpha);
            foreach (var (u, v) in QuadCorners)
            {
                Rlgl.TexCoord2f(u, v);
                Rlgl.Vertex3f(centre.X + u * r, centre.Y + v * r, centre.Z);
            }
        }
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        Raylib.UnloadShader(lit);
        Raylib.UnloadShader(outline);
        Raylib.UnloadShader(still);
        Raylib.UnloadShader(shadow);
        unsafe
        {
            // The materials only borrow the shaders and the default texture: free their map arrays alone.
            foreach (var material in new[] { litMaterial, outlineMaterial, stillMaterial }) Raylib.MemFree(material.Maps);
        }
    }

    static unsafe void Draw(Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> matrices, Color color)
    {
        if (matrices.IsEmpty) return;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        fixed (Matrix4x4* first = matrices) Raylib.DrawMeshInstanced(mesh, material, first, matrices.Length);
    }

    // Raylib sends the instance matrices to the attribute found in the model-matrix slot.
    static unsafe Shader LoadInstanced(string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        return shader;
    }

    static Material MaterialWith(Shader shader)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    static void Set(Shader shader, string name, Vector3 value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);

    static Vector3 Rgb(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
