/*
 * Checks how a canvas converts between screen pixels and its own units, and when it is listed by
 * the UI system. The tests build a fresh UIScene, whose constructor makes the runtime before the
 * main canvas, then read results through scene.Canvas or scene.UI. At the default 1080 × 1920
 * screen the scale is 1, so canvas numbers equal pixels apart from the flipped y axis.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// The expected scale is (width / 1080)^(1 − match) × (height / 1920)^match. For 2160 × 1920 at
    /// 0.5 that is √(2 × 1) = 1.41421, where a plain average would give 1.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(540, 1200, 0f, 0.5f)]
    [InlineData(540, 1200, 1f, 0.625f)]
    [InlineData(1920, 1080, 0f, 1.77778f)]
    [InlineData(1920, 1080, 1f, 0.5625f)]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(2160, 1920, 0.5f, 1.41421f)]
    public void Scale_factor_blends_width_and_height_logarithmically(int width, int height, float match, float expected)
    {
        var canvas = new UIScene(width, height, match).Canvas;

        Assert.Equal(expected, canvas.ScaleFactor, 4);
        Assert.Equal(width / expected, canvas.Size.X, 1);
        Assert.Equal(height / expected, canvas.Size.Y, 1);
    }

    [Fact]
    public void Screen_and_canvas_points_flip_y_and_round_trip()
    {
        var canvas = new UIScene(540, 960).Canvas;

        Assert.Equal(new Vector2(0, 1920), canvas.ScreenToCanvas(Vector2.Zero));
        // The scale is 0.5 here, so x is 100 / 0.5 = 200, and y is counted from the bottom edge
        // first: (960 − 200) / 0.5 = 1520.
        Assert.Equal(new Vector2(200, 1520), canvas.ScreenToCanvas(new Vector2(100, 200)));
        Assert.Equal(new Vector2(100, 200), canvas.CanvasToScreen(new Vector2(200, 1520)));
    }

    [Theory]
    [InlineData(0f, 1920f)]
    [InlineData(-100f, 1920f)]
    [InlineData(1080f, float.NaN)]
    public void A_reference_resolution_without_area_is_refused(float width, float height)
    {
        var canvas = new UIScene().Canvas;

        Assert.Throws<ArgumentOutOfRangeException>(() => canvas.ReferenceResolution = new Vector2(width, height));
        // The refused value must leave the previous resolution in force.
        Assert.Equal(new Vector2(1080, 1920), canvas.ReferenceResolution);
    }

    sealed class TenTimes : IScreenProjection
    {
        public Vector3 WorldToScreen(Vector3 world) => world * 10;
        public Vector3 ScreenToWorld(Vector3 screen) => screen / 10;
    }

    [Fact]
    public void World_to_UI_space_goes_through_the_projection_and_the_canvas_transform()
    {
        var scene = new UIScene();
        scene.UI.Projection = new TenTimes();

        // The projection yields (100, 200, 50); y then becomes 1920 − 200 = 1720 and the depth is
        // dropped.
        Assert.Equal(new Vector3(100, 1720, 0), scene.UI.WorldToUISpace(scene.Canvas, new Vector3(10, 20, 5)));
        scene.Canvas.SceneObject.Position = new Vector3(5, 0, 0);
        Assert.Equal(new Vector3(105, 1720, 0), scene.UI.WorldToUISpace(scene.Canvas, new Vector3(10, 20, 5)));
    }

    [Fact]
    public void World_to_UI_space_without_a_camera_is_refused()
    {
        var scene = new UIScene();

        Assert.Throws<InvalidOperationException>(() => scene.UI.WorldToUISpace(scene.Canvas, Vector3.Zero));
    }

    [Fact]
    public void Canvases_register_while_enabled()
    {
        var scene = new UIScene();
        var second = new SceneObject("Second").AddComponent<Canvas>();

        // One canvas leaves through its object and the other through its component, so both ways
        // of switching off are covered.
        second.SceneObject.SetActive(false);
        scene.Canvas.Enabled = false;
        Assert.Empty(scene.UI.Canvases);

        second.SceneObject.SetActive(true);
        Assert.Equal([second], scene.UI.Canvases);
    }
}
