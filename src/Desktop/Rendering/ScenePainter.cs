using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws meshes lit, outlined and shadowed. Every matrix given here is ready for Raylib
/// (see <see cref="GameFrame.ToRaylibMatrix(Matrix4x4)"/>). Call between <c>BeginMode3D</c> and <c>EndMode3D</c>,
/// after <see cref="Begin"/>. Needs the window.
/// </summary>
public sealed class ScenePainter : IDisposable
{
    readonly Shader lit;
    readonly Shader outline;
    readonly Material litMaterial;
    readonly Material outlineMaterial;
    readonly Material plainMaterial;
    readonly int outlineWidthLocation;

    public ScenePainter(MeshLibrary meshes)
    {
        Meshes = meshes;
        lit = Raylib.LoadShaderFromMemory(ShaderSource.LitVertex, ShaderSource.LitFragment);
        outline = Raylib.LoadShaderFromMemory(ShaderSource.OutlineVertex, ShaderSource.OutlineFragment);
        outlineWidthLocation = Raylib.GetShaderLocation(outline, "outlineWidth");
        litMaterial = MaterialWith(lit);
        outlineMaterial = MaterialWith(outline);
        plainMaterial = Raylib.LoadMaterialDefault();
    }

    public MeshLibrary Meshes { get; }
    public SceneLook Look { get; private set; } = new();

    /// <summary>Sets light, fog and eye for the frame's draws.</summary>
    public void Begin(Camera3D camera, SceneLook look)
    {
        Look = look;
        var light = Vector3.Normalize(look.LightDirection);
        foreach (var shader in new[] { lit, outline })
        {
            Set(shader, "viewPosition", camera.Position);
            Set(shader, "fogColor", Rgb(look.FogColor));
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogRange"), look.FogRange, ShaderUniformDataType.Vec2);
        }
        Set(lit, "lightDirection", light);
        Set(lit, "lightColor", Rgb(look.LightColor));
        Set(lit, "skyAmbient", Rgb(look.SkyAmbient));
        Set(lit, "groundAmbient", Rgb(look.GroundAmbient));
        Raylib.SetShaderValue(lit, Raylib.GetShaderLocation(lit, "rimStrength"), look.RimStrength, ShaderUniformDataType.Float);
    }

    /// <summary>The mesh in <paramref name="color"/> (times its vertex colours), lit and fogged.</summary>
    public void DrawLit(Mesh mesh, Matrix4x4 matrix, Color color) => Draw(mesh, litMaterial, matrix, color);

    /// <summary>
    /// The dark hull around the mesh, <paramref name="width"/> world units thick. Draw it before or after the lit
    /// mesh; only its back faces show.
    /// </summary>
    public void DrawOutline(Mesh mesh, Matrix4x4 matrix, float width, Color? color = null)
    {
        if (width <= 0) return;
        Raylib.SetShaderValue(outline, outlineWidthLocation, width, ShaderUniformDataType.Float);
        Rlgl.SetCullFace(0);
        Draw(mesh, outlineMaterial, matrix, color ?? Look.OutlineColor);
        Rlgl.SetCullFace(1);
    }

    /// <summary>Lit mesh with its outline.</summary>
    public void DrawOutlined(Mesh mesh, Matrix4x4 matrix, Color color, float outlineWidth)
    {
        DrawOutline(mesh, matrix, outlineWidth);
        DrawLit(mesh, matrix, color);
    }

    /// <summary>
    /// A soft round shadow of <paramref name="diameter"/> lying on the surface at <paramref name="groundPoint"/>
    /// (Raylib's frame). Draw shadows after the ground and before what casts them.
    /// </summary>
    public void DrawShadow(Vector3 groundPoint, float diameter, float strength = 1f)
    {
        var matrix = Matrix4x4.CreateScale(diameter, diameter, 1) * Matrix4x4.CreateTranslation(groundPoint + new Vector3(0, 0, 0.01f));
        Rlgl.DisableDepthMask();
        Draw(Meshes.ShadowDisc, plainMaterial, GameFrame.ForRaylib(matrix), new Color(255, 255, 255, (int)(255 * Math.Clamp(strength, 0, 1))));
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        Raylib.UnloadShader(lit);
        Raylib.UnloadShader(outline);
        unsafe
        {
            // The materials only borrow the shaders and the default texture: free their map arrays alone.
            foreach (var material in new[] { litMaterial, outlineMaterial, plainMaterial }) Raylib.MemFree(material.Maps);
        }
    }

    static unsafe void Draw(Mesh mesh, Material material, Matrix4x4 matrix, Color color)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Raylib.DrawMesh(mesh, material, matrix);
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
