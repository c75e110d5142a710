/*
 * Casts rays at boxes and checks which one is hit, where, and at what distance. Boxes are never
 * handed to the physics world: adding the collider to an active object brings it in, and switching
 * it or its object off takes it out. Most tests share the ray Forward, which runs along +z from z
 * = −10, so expected distances are the z of a box's near face plus 10. The last test goes through
 * the overload that takes a screen point and needs a main camera.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// An instance field, and xUnit makes a new instance for each test case, so no boxes are left
    /// over from another case.
    /// </summary>
    readonly Runtime runtime = new();
    static readonly Ray Forward = new(new Vector3(0, 0, -10), Vector3.UnitZ);

    static BoxCollider Box(string name, Vector3 position, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent) { Position = position };
        return obj.AddComponent<BoxCollider>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_nearest_box_wins_whatever_the_order_they_were_enabled_in(bool farFirst)
    {
        BoxCollider near, far;
        // The box made first is enabled first, so the two branches give both orders with the same
        // positions.
        if (farFirst) { far = Box("Far", new Vector3(0, 0, 5)); near = Box("Near", Vector3.Zero); }
        else { near = Box("Near", Vector3.Zero); far = Box("Far", new Vector3(0, 0, 5)); }

        Assert.True(runtime.Physics.Raycast(Forward, out var hit));

        Assert.Same(near, hit.Collider);
        // The near face of a unit box at the origin is at z = −0.5, which is 9.5 from z = −10.
        Assert.Equal(9.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, -0.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void Switched_off_colliders_and_inactive_objects_are_not_hit_until_switched_back()
    {
        var near = Box("Near", Vector3.Zero);
        var middle = Box("Middle", new Vector3(0, 0, 3));
        var far = Box("Far", new Vector3(0, 0, 6));

        // Two ways out of the world: one box by its component, the next by its object. Only the
        // farthest remains.
        near.Enabled = false;
        middle.SceneObject.SetActive(false);
        Assert.True(runtime.Physics.Raycast(Forward, out var hit));
        Assert.Same(far, hit.Collider);

        near.Enabled = true;
        Assert.True(runtime.Physics.Raycast(Forward, out hit));
        Assert.Same(near, hit.Collider);
    }

    [Fact]
    public void A_collider_under_an_inactive_parent_is_not_hit()
    {
        var parent = new SceneObject("Board");
        Box("Cell", Vector3.Zero, parent);

        parent.SetActive(false);

        Assert.False(runtime.Physics.Raycast(Forward, out _));
    }

    [Theory]
    [InlineData(0.6f, 0.6f, true)]   // inside the turned, stretched box, outside the unit box
    [InlineData(0.6f, -0.6f, false)] // inside neither
    [InlineData(-0.65f, -0.65f, true)]
    public void A_box_turns_and_scales_with_its_object(float x, float y, bool hits)
    {
        // Scaled, the box reaches 1 along its long side and 0.5 across, then turns by 45°. The
        // point (0.6, 0.6) lies about 0.85 along the long side and is inside; (0.6, −0.6) lies
        // 0.85 across it and is outside.
        var box = Box("Box", Vector3.Zero);
        box.SceneObject.LocalScale = new Vector3(2, 1, 4);
        box.SceneObject.EulerAngles = new Vector3(0, 0, 45);

        var found = runtime.Physics.Raycast(new Ray(new Vector3(x, y, -10), Vector3.UnitZ), out var hit);

        Assert.Equal(hits, found);
        if (!hits) return;
        // Scale 4 in depth puts the near face at z = −2, so the distance is 8. The normal must
        // still have length 1 despite the uneven scale.
        Assert.Equal(8f, hit.Distance, 3);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-5f);
    }

    [Fact]
    public void Center_and_size_are_in_local_space()
    {
        var box = Box("Box", new Vector3(10, 0, 0));
        box.SceneObject.LocalScale = new Vector3(2, 2, 2);
        // The scale of 2 applies to the centre too: y = 1 becomes 2. Taken unscaled, the box would
        // end at y = 1.5 and the ray at 2.4 would miss it.
        box.Center = new Vector3(0, 1, 0);
        box.Size = new Vector3(1, 0.5f, 1);

        // The box covers world y from 2 − 0.5 to 2 + 0.5 at x = 10.
        Assert.True(runtime.Physics.Raycast(new Ray(new Vector3(10, 2.4f, -10), Vector3.UnitZ), out var hit));
        // Depth 1 × 2 puts the near face at z = −1, 9 away.
        Assert.Equal(9f, hit.Distance, 3);
        Assert.False(runtime.Physics.Raycast(new Ray(new Vector3(10, 0.5f, -10), Vector3.UnitZ), out _));
    }

    [Theory]
    [InlineData(8f, false)]
    [InlineData(9.5f, true)]
    public void Hits_beyond_the_maximum_distance_are_ignored(float maxDistance, bool hits)
    {
        Box("Box", Vector3.Zero);
        // The face is exactly 9.5 away, so the second row also shows that the limit itself still
        // counts as a hit.
        Assert.Equal(hits, runtime.Physics.Raycast(Forward, out _, maxDistance));
    }

    [Fact]
    public void Boxes_scaled_to_nothing_or_holding_the_origin_are_not_hit()
    {
        // Both boxes lie on the ray, so the single False needs both to be passed over: this one
        // has no extent, and the next one encloses the ray's starting point.
        var popping = Box("Popping", Vector3.Zero);
        popping.SceneObject.LocalScale = Vector3.Zero;
        Box("Around the origin", new Vector3(0, 0, -10));

        Assert.False(runtime.Physics.Raycast(Forward, out _));
    }

    [Fact]
    public void A_copy_of_a_template_registers_its_own_collider()
    {
        var template = SceneObject.Template("Stickman");
        var box = template.AddComponent<BoxCollider>();
        box.Size = new Vector3(1, 1, 3);
        // A template carries its collider but is not part of the world, so the ray through its
        // place finds nothing.
        Assert.False(runtime.Physics.Raycast(Forward, out _));

        var copy = SceneObject.Instantiate(template, new Vector3(0, 0, 2), Quaternion.Identity);

        Assert.True(runtime.Physics.Raycast(Forward, out var hit));
        Assert.Same(copy, hit.SceneObject);
        // The near face is at 2 − 1.5 = 0.5, hence 10.5. With the default size it would be 11.5,
        // so this also shows that Size reached the copy.
        Assert.Equal(10.5f, hit.Distance, 4);
    }

    [Fact]
    public void Destroyed_colliders_leave_the_world()
    {
        var box = Box("Box", Vector3.Zero);
        Assert.True(runtime.Physics.Raycast(Forward, out _));
        box.SceneObject.Destroy();
        // The world is asked again only after a step, so the test promises nothing about rays cast
        // between Destroy and that step.
        runtime.Step(1f / 60f);

        Assert.False(runtime.Physics.Raycast(Forward, out _));
    }

    [Fact]
    public void A_ray_from_the_main_camera_through_the_screen_centre_hits_the_box_in_front()
    {
        // Without a main camera a screen point gives no ray, and the call answers false instead of
        // throwing. (270, 480) is the middle of the default screen.
        Assert.False(runtime.Physics.Raycast(new Vector2(270, 480), out _));
        var cameraObject = new SceneObject("Camera") { Tag = Camera.MainCameraTag, Position = new Vector3(0, -6, -12) };
        // Minus the position is the direction from the camera to the origin, where the box will
        // be.
        cameraObject.Rotation = Orientation.LookAlong(-cameraObject.Position, Vector3.UnitY);
        cameraObject.AddComponent<Camera>();
        var box = Box("Box", Vector3.Zero);

        Assert.True(runtime.Physics.Raycast(new Vector2(270, 480), out var hit));
        Assert.Same(box, hit.Collider);
        // Close to a corner the ray passes beside the box, so the hit above depended on the screen
        // point.
        Assert.False(runtime.Physics.Raycast(new Vector2(5, 5), out _));
    }
}
