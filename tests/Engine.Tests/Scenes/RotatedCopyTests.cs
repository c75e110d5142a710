/*
 * Checks both ways of instantiating a template beneath a turned parent: with no placement given
 * the copy keeps its local one, with one given it ends up exactly there in the world.
 */
using System.Numerics;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class RotatedCopyTests
{
    /// <summary>
    /// The dot product of two unit quaternions nears 1 or -1 when they agree; the absolute value is
    /// taken because q and -q are the same rotation.
    /// </summary>
    static void Close(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, found {actual}");

    [Fact]
    public void A_copy_beneath_a_rotated_parent_keeps_its_own_rotation_locally_or_the_one_asked_for_in_the_world()
    {
        _ = new Runtime();
        var parent = new SceneObject("parent") { Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2) };
        var template = SceneObject.Template("template");
        template.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 6);
        template.LocalPosition = new Vector3(1, 0, 0);

        var kept = SceneObject.Instantiate(template, parent);
        Close(template.LocalRotation, kept.LocalRotation);
        Close(parent.Rotation * template.LocalRotation, kept.Rotation);
        // The parent's quarter turn about z carries the local offset (1, 0, 0) to (0, 1, 0).
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0), kept.Position) < 1e-5f, $"found {kept.Position}");

        var asked = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 3);
        var placed = SceneObject.Instantiate(template, new Vector3(4, 5, 6), asked, parent);
        Close(asked, placed.Rotation);
        Assert.True(Vector3.Distance(new Vector3(4, 5, 6), placed.Position) < 1e-5f, $"found {placed.Position}");
    }
}
