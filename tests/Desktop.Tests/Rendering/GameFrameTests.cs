/*
 * Checks the change from the game's left-handed frame to Raylib's right-handed one, which negates
 * z. Points go through ToRaylib and transforms through ToRaylibMatrix, and the two must agree, or
 * meshes would be drawn away from where the game places them.
 */
using System.Numerics;
using Desktop.Rendering;

namespace Desktop.Tests;

public class GameFrameTests
{
    // Raylib multiplies column vectors: world = M * v.
    static Vector3 RaylibApply(Matrix4x4 m, Vector3 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z + m.M14,
        m.M21 * v.X + m.M22 * v.Y + m.M23 * v.Z + m.M24,
        m.M31 * v.X + m.M32 * v.Y + m.M33 * v.Z + m.M34);

    [Fact]
    public void Height_above_the_board_becomes_raylib_plus_z_and_the_camera_side_stays_in_front()
    {
        Assert.Equal(new Vector3(1, 2, 3), GameFrame.ToRaylib(new Vector3(1, 2, -3)));
    }

    [Fact]
    public void A_transformed_mesh_lands_where_the_game_puts_the_point()
    {
        var rotation = Quaternion.CreateFromYawPitchRoll(0.3f, -1.1f, 2.0f);
        // System.Numerics multiplies row vectors, so this scales first, then rotates, then moves.
        // The uneven scale and the three-axis turn expose a swapped order or a missed transpose.
        var world = Matrix4x4.CreateScale(1.5f, 0.5f, 2f) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(3, -2, -1);
        var raylibMatrix = GameFrame.ToRaylibMatrix(world);
        foreach (var local in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(0.2f, -0.7f, 1.3f) })
        {
            var expected = GameFrame.ToRaylib(Vector3.Transform(local, world));
            var actual = RaylibApply(raylibMatrix, GameFrame.ToRaylib(local));
            Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"{local}: {actual} instead of {expected}");
        }
    }

    [Fact]
    public void The_draw_matrix_keeps_winding_so_front_faces_stay_front()
    {
        var m = GameFrame.ToRaylibMatrix(Matrix4x4.CreateRotationZ(0.4f) * Matrix4x4.CreateTranslation(1, 2, 3));
        // One mirror alone would make the determinant negative; mirroring before and after the
        // transform cancels out, as −1 × −1 = 1.
        Assert.True(m.GetDeterminant() > 0);
    }
}
