/*
 * Checks the screen rectangle that ScreenArea gathers around a set of spheres. Reset takes the
 * camera's matrices and has to come before Add, which widens the area by one sphere at a time.
 * Bounds then gives the low and high corners as fractions of the screen, from 0 to 1.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine.Rendering;

namespace Desktop.Tests;

public class ScreenAreaTests
{
    static ScreenArea AreaOf(Camera camera, params (Vector3 Centre, float Radius)[] spheres)
    {
        var area = new ScreenArea();
        area.Reset(camera.ViewMatrix, camera.ProjectionMatrix);
        foreach (var (centre, radius) in spheres) area.Add(centre, radius);
        return area;
    }

    // The viewport's y grows downwards, the area's upwards from the bottom row.
    static Vector2 FromBottom(Camera camera, Vector3 world)
    {
        var viewport = camera.WorldToViewportPoint(world);
        return new Vector2(viewport.X, 1 - viewport.Y);
    }

    [Fact]
    public void An_area_with_nothing_added_is_empty()
    {
        Assert.True(AreaOf(PlayCamera.Make()).IsEmpty);
    }

    [Fact]
    public void The_area_covers_every_sphere_where_the_camera_shows_it_and_no_more_than_their_boxes()
    {
        var camera = PlayCamera.Make();
        var (near, far) = (new Vector3(-1, 0, 0), new Vector3(1.5f, 3, 0));
        var (low, high) = AreaOf(camera, (near, 0.2f), (far, 0.2f)).Bounds;
        // Both centres and one point on the surface of each sphere, so an area built from the
        // centres alone would fail.
        foreach (var point in new[] { near, far, near + new Vector3(0.2f, 0, 0), far - new Vector3(0, 0, 0.2f) })
        {
            var seen = FromBottom(camera, point);
            Assert.True(seen.X >= low.X && seen.Y >= low.Y && seen.X <= high.X && seen.Y <= high.Y, $"{point} shows at {seen}, outside {low}…{high}");
        }
        // A point well clear of both spheres stays out.
        var clear = FromBottom(camera, new Vector3(-3, 6, 0));
        Assert.False(clear.X >= low.X && clear.Y >= low.Y && clear.X <= high.X && clear.Y <= high.Y, $"{clear} lies inside {low}…{high}");
    }

    [Theory]
    [InlineData(0f, -8f, -15f, 1f)] // around the eye
    [InlineData(0f, -12f, -17f, 0.5f)] // behind it
    public void A_sphere_that_reaches_behind_the_eye_makes_it_the_whole_screen(float x, float y, float z, float radius)
    {
        // The small sphere at the origin is in plain view and would give a small area by itself.
        // The second has no usable projection, as the eye sits at (0, −8, −15), so the area falls
        // back to the full screen instead of missing something.
        var area = AreaOf(PlayCamera.Make(), (new Vector3(0, 0, 0), 0.1f), (new Vector3(x, y, z), radius));
        Assert.Equal((Vector2.Zero, Vector2.One), area.Bounds);
    }

    [Fact]
    public void A_sphere_partly_off_the_screen_is_cut_at_its_edge()
    {
        var camera = PlayCamera.Make();
        // The centre lies exactly on the right edge at half height, 15 deep, so half of the sphere
        // is outside and high.X must stop at 1.
        var edge = camera.ViewportToWorldPoint(new Vector3(1, 0.5f, 15));
        var (low, high) = AreaOf(camera, (edge, 0.5f)).Bounds;
        Assert.Equal(1f, high.X);
        Assert.InRange(low.X, 0.5f, 1f);
    }
}
