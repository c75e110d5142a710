using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Tests.Finish;

/// <summary>The board views at the window shapes the game is played in, on every board size it ships.</summary>
public class FramingTests
{
    // A 360-pixel-wide window stands for a phone about 64 mm wide: 5.6 pixels a millimetre.
    const float PixelsPerMillimetre = 360f / 64f;
    // Twelve rows, the tray and the cars between the interface's bands leave the far row of a 9 × 12 board this wide on
    // a 360 × 640 window (4.8 mm): the height, not the width, is what limits it.
    const float BusiestCellPixels = 27f;

    readonly Runtime runtime = new();
    readonly CameraController rig;

    public FramingTests() => rig = CameraRig.Build();

    public static TheoryData<int, int, int, int> Boards()
    {
        var data = new TheoryData<int, int, int, int>();
        foreach (var (columns, rows) in new[] { (3, 2), (5, 3), (7, 6), (9, 9), (9, 12) })
            foreach (var (width, height) in new[] { (540, 960), (360, 640), (1080, 1920), (1280, 720) })
                data.Add(columns, rows, width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void Every_cell_is_in_view_and_clear_of_the_interface(int columns, int rows, int width, int height)
    {
        foreach (var setUp in new[] { rig.defaultCamera!, rig.bigLevelCamera! })
        {
            var (camera, framing) = Frame(setUp, columns, rows, width, height);
            var shorter = MathF.Min(width, height);
            var (top, bottom) = (framing.topBand * shorter, width > height ? 0f : framing.bottomBand * shorter);
            var side = width > height ? framing.bottomBand * shorter : 0f;
            foreach (var corner in CellCorners(columns, rows))
            {
                var p = Pixel(camera, corner, width, height);
                Assert.InRange(p.X, side, width - side);
                Assert.InRange(p.Y, top, height - bottom);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_portrait_board_fills_the_width_the_tray_leaves(int columns, int rows, int width, int height)
    {
        // The tallest boards are held by the screen's height instead.
        if (width > height || rows > 9) return;
        var (camera, _) = Frame(rig.defaultCamera!, columns, rows, width, height);
        var xs = CellCorners(columns, rows).Select(c => Pixel(camera, c, width, height).X).ToList();
        // The tray and the front car keep a narrow board's view from getting closer than six cells across.
        var share = (xs.Max() - xs.Min()) / width;
        Assert.InRange(share, MathF.Min(0.85f, 0.9f * columns / 6.6f), 1f);
    }

    [Fact]
    public void The_smallest_cell_of_the_busiest_board_keeps_its_size_on_a_small_phone()
    {
        var (camera, _) = Frame(rig.bigLevelCamera!, 9, 12, 360, 640);
        // The far row is the smallest: a cell's width there, in pixels.
        var far = Cell(0, 0, 9, 12);
        var (left, right) = (Pixel(camera, far - new Vector3(0.5f, 0f, 0f), 360, 640), Pixel(camera, far + new Vector3(0.5f, 0f, 0f), 360, 640));
        var pixels = right.X - left.X;
        Assert.True(pixels >= BusiestCellPixels, $"{pixels:F1} px = {pixels / PixelsPerMillimetre:F1} mm");
    }

    // Pixels from the top-left corner, y down.
    static Vector2 Pixel(Camera camera, Vector3 world, int width, int height)
    {
        var v = camera.WorldToViewportPoint(world);
        return new(v.X * width, v.Y * height);
    }

    static (Camera Camera, CameraFraming Framing) Frame(SceneObject setUp, int columns, int rows, int width, int height)
    {
        var framing = setUp.GetComponent<CameraFraming>()!;
        var camera = setUp.GetComponent<Camera>()!;
        var region = CellCorners(columns, rows).Aggregate(framing.focus, (r, p) => r.Encapsulate(p));
        var (position, rotation) = framing.Placement(region, camera.FieldOfView, (float)width / height);
        var eye = new SceneObject("Eye") { Position = position, Rotation = rotation }.AddComponent<Camera>();
        eye.FieldOfView = camera.FieldOfView;
        eye.Aspect = (float)width / height;
        return (eye, framing);
    }

    // A centred board as the game lays it out: one unit a cell, its top row (the exit row) at y = 5.5.
    static Vector3 Cell(int column, int row, int columns, int rows) => new(column - (columns - 1) / 2f, 5.5f - row, 0f);

    static IEnumerable<Vector3> CellCorners(int columns, int rows)
    {
        for (int c = 0; c < columns; c++)
            for (int r = 0; r < rows; r++)
                foreach (var (dx, dy) in new[] { (-0.5f, -0.5f), (0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, 0.5f) })
                    yield return Cell(c, r, columns, rows) + new Vector3(dx, dy, 0f);
    }
}
