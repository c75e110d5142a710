using System.Numerics;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// The one place where the game's frame (x right, y up, z away from the camera, height above the board = −z)
/// meets Raylib's right-handed frame: the two differ by a mirror of z. Meshes of the <see cref="MeshLibrary"/>
/// are modelled in Raylib's frame, their "up" (away from the board) is +z.
/// </summary>
public static class GameFrame
{
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 ToRaylib(Vector3 gamePoint) => new(gamePoint.X, gamePoint.Y, -gamePoint.Z);

    /// <summary>
    /// The matrix for <c>DrawMesh</c> of an object whose world matrix in the game's frame is <paramref name="gameWorld"/>
    /// (System.Numerics, row vectors): mirrored into Raylib's frame and transposed into Raylib's column-major order.
    /// </summary>
    public static Matrix4x4 ToRaylibMatrix(Matrix4x4 gameWorld) => Matrix4x4.Transpose(ToRaylibFrame(gameWorld));

    /// <summary>A game-frame transform as the same transform in Raylib's frame, still row vectors (for <see cref="MeshData.Append"/>).</summary>
    public static Matrix4x4 ToRaylibFrame(Matrix4x4 gameTransform) => Mirror * gameTransform * Mirror;

    /// <summary>The camera's view in Raylib's frame, row vectors (transpose it for Raylib).</summary>
    public static Matrix4x4 ViewMatrix(Camera camera) => Mirror * camera.ViewMatrix * Mirror;

    /// <summary>
    /// The camera's projection (field of view or size, clip planes, aspect) for Raylib's right-handed camera space and
    /// OpenGL's depth range −1…1, row vectors. The Engine's projection maps depth to 0…1.
    /// </summary>
    public static Matrix4x4 ProjectionMatrix(Camera camera) => Mirror * camera.ProjectionMatrix * DepthToOpenGl;

    // clip z' = 2z − w: depth 0…1 becomes −1…1.
    static readonly Matrix4x4 DepthToOpenGl = new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, 2, 0,
        0, 0, -1, 1);

    /// <summary>An Engine colour (0…1, may overshoot) as Raylib bytes.</summary>
    public static Raylib_cs.Color ToRaylib(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    /// <summary>A matrix already in Raylib's frame (row vectors), transposed for Raylib.</summary>
    public static Matrix4x4 ForRaylib(Matrix4x4 raylibWorld) => Matrix4x4.Transpose(raylibWorld);
}
