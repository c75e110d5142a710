/*
 * Checks that what Raylib draws matches what the engine's camera and render settings describe.
 * GameFrame's view and projection matrices are compared with the camera's own viewport mapping,
 * for perspective and orthographic cameras alike. ViewFrustum and BoundingSphere are covered as
 * the means of skipping objects out of view, where a mistake would make visible things vanish.
 * SceneLook turns the settings into light and fog values.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine;
using Engine.Rendering;
using Engine.Scenes;

namespace Desktop.Tests;

public class SceneViewTests
{
    static Camera MakeCamera(bool orthographic) => PlayCamera.Make(position: new Vector3(1, -8, -15), orthographic: orthographic);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Raylib_matrices_put_a_point_where_the_engine_camera_sees_it(bool orthographic)
    {
        var camera = MakeCamera(orthographic);
        var viewProjection = GameFrame.ViewMatrix(camera) * GameFrame.ProjectionMatrix(camera);
        foreach (var world in new[] { new Vector3(0, 0, 0), new Vector3(3, 4, -1), new Vector3(-2, 6, 0.5f) })
        {
            var clip = Vector4.Transform(new Vector4(GameFrame.ToRaylib(world), 1), viewProjection);
            // The division by W applies the perspective; an orthographic projection leaves W at 1.
            var ndc = new Vector2(clip.X, clip.Y) / clip.W;
            var viewport = camera.WorldToViewportPoint(world);
            // Viewport y grows downwards, OpenGL's normalised y upwards.
            var expected = new Vector2(viewport.X * 2 - 1, 1 - viewport.Y * 2);
            Assert.True(Vector2.Distance(ndc, expected) < 1e-3f, $"{world}: {ndc} instead of {expected}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_clip_planes_map_to_opengl_depth(bool orthographic)
    {
        var camera = MakeCamera(orthographic);
        var viewProjection = GameFrame.ViewMatrix(camera) * GameFrame.ProjectionMatrix(camera);
        // Walks the given distance from the camera along its forward direction and returns the
        // depth after the perspective division, where OpenGL expects −1 at the near plane and 1 at
        // the far one.
        float Depth(float distance)
        {
            var point = camera.SceneObject.Position + camera.SceneObject.Forward * distance;
            var clip = Vector4.Transform(new Vector4(GameFrame.ToRaylib(point), 1), viewProjection);
            return clip.Z / clip.W;
        }
        Assert.Equal(-1f, Depth(camera.NearClip), 1e-3f);
        Assert.Equal(1f, Depth(camera.FarClip), 1e-3f);
    }

    [Fact]
    public void The_look_follows_the_render_settings_without_burning_out()
    {
        new Runtime();
        var settings = new RenderSettings { LightColor = Color.White, AmbientColor = new Color(0.4f, 0.4f, 0.45f), LightDirection = new Vector3(0, 0, 1) };
        var look = SceneLook.From(settings);
        // The sun shines down onto the board (game +z), so towards it is Raylib's +z.
        Assert.Equal(new Vector3(0, 0, 1), look.LightDirection);
        // Passed straight through, the white sun and the 0.4 ambient would add up to 1.4 × 255 =
        // 357, so From has to scale them down to stay below 1.16 × 255, about 296.
        Assert.True(look.LightColor.R + look.SkyAmbient.R <= 1.16f * 255);
        // With fog disabled the range starts far beyond anything drawn, so no separate switch is
        // needed.
        Assert.True(look.FogRange.X > 1e5f);
        settings.FogEnabled = true;
        Assert.Equal(new Vector2(settings.FogStart, settings.FogEnd), SceneLook.From(settings).FogRange);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_frustum_sees_exactly_what_the_camera_puts_on_screen(bool orthographic)
    {
        var camera = MakeCamera(orthographic);
        var frustum = ViewFrustum.Of(camera);
        // The fixed seed repeats the same points in every run.
        var random = new Random(7);
        for (int i = 0; i < 2000; i++)
        {
            var point = camera.SceneObject.Position + new Vector3(random.NextSingle() * 60 - 30, random.NextSingle() * 60 - 20, random.NextSingle() * 100 - 10);
            var v = camera.WorldToViewportPoint(point);
            // Signed distances to the six planes, positive on the inner side. Depth is divided by
            // the far clip to bring it to a scale like the viewport's 0 to 1.
            var margins = new[] { v.X, 1 - v.X, v.Y, 1 - v.Y, (v.Z - camera.NearClip) / camera.FarClip, (camera.FarClip - v.Z) / camera.FarClip };
            // Points this close to a plane could fall on either side through rounding.
            if (margins.Any(m => MathF.Abs(m) < 1e-3f)) continue;
            Assert.True(margins.All(m => m > 0) == frustum.Sees(point, 0), $"{point} at viewport {v}");
        }
        // A sphere whose middle lies just behind the camera still reaches into view.
        var behind = camera.SceneObject.Position - camera.SceneObject.Forward * 0.2f;
        Assert.False(frustum.Sees(behind, 0.1f));
        Assert.True(frustum.Sees(behind, 1f));
    }

    [Fact]
    public void A_bounding_sphere_follows_its_object_and_takes_its_longest_stretch()
    {
        var sphere = BoundingSphere.Around(MeshBuilder.Plane(2, 2));
        Assert.Equal(MathF.Sqrt(2), sphere.Radius, 1e-4f);
        // The radius grows by the largest scale, 3, in every direction, so the sphere may be
        // larger than needed but does not cut off the mesh.
        var (centre, radius) = sphere.In(Matrix4x4.CreateScale(1, 3, 1) * Matrix4x4.CreateTranslation(5, 0, -1));
        Assert.Equal(new Vector3(5, 0, -1), centre);
        Assert.Equal(3 * MathF.Sqrt(2), radius, 1e-4f);
    }
}
