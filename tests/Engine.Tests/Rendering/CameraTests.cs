/*
 * Checks how a Camera maps between world, screen and rays, with perspective and orthographic
 * views, turned cameras and shifted lenses, and how Camera.Main is chosen. MakeCamera builds the
 * camera under test in the world of the test's own runtime, whose default screen of 540 × 960 is
 * behind the pixel values. A screen point has x and y in pixels from the top left and the depth in
 * front of the camera as z. That depth is what makes the way back to a world point possible.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    readonly Runtime runtime = new();

    /// <summary>
    /// Tagged as a main camera unless told otherwise. The orthographic size is set in perspective
    /// too, where the tests do not depend on it. Angles are in degrees.
    /// </summary>
    Camera MakeCamera(Vector3 position, Vector3 euler, bool orthographic = false, string tag = Camera.MainCameraTag, Vector2 shift = default)
    {
        var obj = new SceneObject("Camera") { Tag = tag, Position = position, EulerAngles = euler };
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.LensShift = shift;
        camera.OrthographicSize = 6f;
        return camera;
    }

    // Each with and without a lens shift.
    public static TheoryData<bool, Vector3, Vector3, Vector2> RoundTrips => new()
    {
        { false, Vector3.Zero, new Vector3(1.5f, -2f, 4f), Vector2.Zero },
        { false, new Vector3(25, 10, 5), new Vector3(-3f, 2.5f, 6f), Vector2.Zero },
        { true, Vector3.Zero, new Vector3(1.5f, -2f, 4f), Vector2.Zero },
        { true, new Vector3(-15, 30, 0), new Vector3(2f, 1f, -1f), Vector2.Zero },
        { false, Vector3.Zero, new Vector3(1.5f, -2f, 4f), new Vector2(0.1f, 0.35f) },
        { false, new Vector3(25, 10, 5), new Vector3(-3f, 2.5f, 6f), new Vector2(-0.2f, -0.4f) },
        { true, new Vector3(-15, 30, 0), new Vector3(2f, 1f, -1f), new Vector2(0.3f, 0.25f) },
    };

    [Theory, MemberData(nameof(RoundTrips))]
    public void World_to_screen_and_back_gives_the_same_point(bool orthographic, Vector3 euler, Vector3 world, Vector2 shift)
    {
        var camera = MakeCamera(new Vector3(0.5f, -1f, -10f), euler, orthographic, shift: shift);

        var screen = camera.WorldToScreenPoint(world);
        // The whole vector goes back in: x and y alone would only name a line of points, and z
        // picks the depth on it.
        var back = camera.ScreenToWorldPoint(screen);

        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
    }

    [Theory, MemberData(nameof(RoundTrips))]
    public void Screen_points_agree_with_the_view_and_projection_matrices(bool orthographic, Vector3 euler, Vector3 world, Vector2 shift)
    {
        var camera = MakeCamera(new Vector3(0.5f, -1f, -10f), euler, orthographic, shift: shift);

        // System.Numerics multiplies row vectors from the left, so the view comes first and the
        // projection second. Swapped, the product would be a different transform.
        var clip = Vector4.Transform(new Vector4(world, 1f), camera.ViewMatrix * camera.ProjectionMatrix);
        // Dividing by W gives coordinates from −1 to 1 on the screen; in perspective this is what
        // makes far things small.
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        // From −1..1 to 0..1 and then to pixels. Y is turned over because it points up here and
        // down on the screen.
        var expected = new Vector2((ndc.X + 1f) * 0.5f * 540f, (1f - ndc.Y) * 0.5f * 960f);
        var screen = camera.WorldToScreenPoint(world);

        Assert.True(Vector2.Distance(expected, new Vector2(screen.X, screen.Y)) < 0.05f, $"{expected} vs {screen}");
        // Depth must land in 0 to 1, not −1 to 1, for points between the near and far planes.
        Assert.InRange(clip.Z / clip.W, 0f, 1f);
    }

    [Fact]
    public void A_camera_behind_the_board_sees_y_up_and_x_right_on_a_y_down_screen()
    {
        var camera = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero);

        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        var above = camera.WorldToScreenPoint(new Vector3(0, 1, 0));
        var right = camera.WorldToScreenPoint(new Vector3(1, 0, 0));

        Assert.Equal(270f, centre.X, 3);
        Assert.Equal(480f, centre.Y, 3);
        // Z is the distance in front of the camera in world units, not the 0 to 1 depth of the
        // projection.
        Assert.Equal(10f, centre.Z, 4);
        Assert.True(above.Y < centre.Y);
        Assert.True(right.X > centre.X);
    }

    [Fact]
    public void Perspective_shows_half_the_field_of_view_above_the_centre()
    {
        var camera = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero);
        // The angle is the full vertical one: half of it is 45°, and at depth 10 that reaches 10 ×
        // tan 45° = 10 up.
        camera.FieldOfView = 90f;

        // At depth 10 a 90° view is 20 units high: y = 10 is the top edge of the screen.
        Assert.Equal(0f, camera.WorldToScreenPoint(new Vector3(0, 10, 0)).Y, 2);
        // Viewport coordinates run from 0 to 1 with y = 0 at the top, like the screen; z is again
        // the depth.
        Assert.Equal(new Vector3(0, 10, 0).Y, camera.ViewportToWorldPoint(new Vector3(0.5f, 0f, 10f)).Y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lens_shift_slides_the_picture_by_its_share_of_the_screen_and_keeps_sizes(bool orthographic)
    {
        // Both cameras carry the main tag, which does not matter here because each is asked
        // directly.
        var straight = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero, orthographic);
        var shifted = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero, orthographic, shift: new Vector2(0.25f, 0.5f));
        var (a, b) = (new Vector3(-1f, 2f, 0f), new Vector3(2f, -1f, 0f));

        // Shifted up by half the view, what stood in the middle now stands at the bottom edge; a quarter to the right
        // moves it a quarter of the width to the left.
        var centre = shifted.WorldToScreenPoint(Vector3.Zero);
        // 270 − 0.25 × 540 = 135 across, and below 480 + 0.5 × 960 = 960 down: a shift is a share
        // of the whole screen, not of half of it.
        Assert.Equal(540f / 4f, centre.X, 2);
        Assert.Equal(960f, centre.Y, 2);
        // The same distance between two points on the board, as if the screen had moved over the picture.
        var (da, db) = (straight.WorldToScreenPoint(b) - straight.WorldToScreenPoint(a), shifted.WorldToScreenPoint(b) - shifted.WorldToScreenPoint(a));
        // Only differences are compared, since the positions themselves differ by the shift.
        Assert.Equal(da.X, db.X, 2);
        Assert.Equal(da.Y, db.Y, 2);
    }

    [Fact]
    public void A_ray_through_a_screen_point_of_a_shifted_lens_meets_the_point_shown_there()
    {
        var camera = MakeCamera(new Vector3(0, -8, -20), Vector3.Zero, shift: new Vector2(0f, 0.3f));
        var board = new Vector3(2.5f, 4f, 0f);

        var shown = camera.WorldToScreenPoint(board);
        // The ray starts on the near plane, not at the camera, so the crossing is worked out from
        // ray.Origin: solving Origin.Z + t × Direction.Z = 0 gives t.
        var ray = camera.ScreenPointToRay(new Vector2(shown.X, shown.Y));
        // Where the ray crosses the board's plane (z = 0).
        var hit = ray.GetPoint(-ray.Origin.Z / ray.Direction.Z);

        Assert.True(Vector3.Distance(board, hit) < 1e-3f, $"{board} hit at {hit}");
    }

    [Fact]
    public void The_aspect_follows_the_screen_until_it_is_set()
    {
        var camera = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero);
        // Nothing has set the aspect yet, so it is read from the screen: 540 / 960 = 0.5625, and
        // 1000 / 500 = 2 after the resize.
        Assert.Equal(540f / 960f, camera.Aspect, 5);

        runtime.Screen.Resize(1000, 500);
        Assert.Equal(2f, camera.Aspect, 5);

        // Setting it once ends the link to the screen: the square screen that follows would give
        // 1, but 0.75 stays.
        camera.Aspect = 0.75f;
        runtime.Screen.Resize(300, 300);
        Assert.Equal(0.75f, camera.Aspect, 5);
    }

    [Fact]
    public void A_ray_through_a_screen_point_passes_through_that_point_at_every_depth()
    {
        var camera = MakeCamera(new Vector3(0, -3, -10), new Vector3(20, 0, 0));
        var screen = new Vector2(400, 200);

        var ray = camera.ScreenPointToRay(screen);
        // Seven units along the ray is just one depth to try; the pixel must come out the same
        // there.
        var onScreen = camera.WorldToScreenPoint(ray.GetPoint(7f));

        Assert.Equal(screen.X, onScreen.X, 2);
        Assert.Equal(screen.Y, onScreen.Y, 2);
        // The ray's origin has the near plane's depth, so anything closer to the camera than that
        // lies behind its start.
        Assert.Equal(camera.NearClip, camera.WorldToScreenPoint(ray.Origin).Z, 4);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_of_highest_priority_among_enabled_cameras()
    {
        Assert.Null(Camera.Main);
        // Without any tagged camera an enabled untagged one is taken, so Main is null only before
        // the first camera exists here.
        var untagged = MakeCamera(Vector3.Zero, Vector3.Zero, tag: "Untagged");
        Assert.Same(untagged, Camera.Main);

        var first = MakeCamera(Vector3.Zero, Vector3.Zero);
        var second = MakeCamera(Vector3.Zero, Vector3.Zero);
        // At equal priority the one made first wins, and the tag beats the untagged camera
        // although that is older.
        Assert.Same(first, Camera.Main);

        second.Priority = 5;
        Assert.Same(second, Camera.Main);

        // Priority counts only among cameras that are switched on. This one goes by its object,
        // the next by its component, and then only the untagged one is left.
        second.SceneObject.SetActive(false);
        Assert.Same(first, Camera.Main);

        first.Enabled = false;
        Assert.Same(untagged, Camera.Main);
    }
}
