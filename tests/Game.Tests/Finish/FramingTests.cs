/*
 * Checks where CameraFraming places the cameras, by projecting world points to pixels and
 * comparing them with the screen and the bands kept for the interface. Frame computes the
 * placement for a centred board of a given size and puts it on an eye of its own; Pixel then
 * projects points through that eye. Cell, CellCorners and Corners supply the points, with one
 * world unit to a cell and the top row at y = 5.5. Pixel y grows downwards while world y grows
 * upwards, so a lower world point has the larger pixel y.
 */
using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Tests.Finish;

/// <summary>The board views at the window shapes the game is played in, on every board size it ships.</summary>
public class FramingTests
{
    // A 360-pixel-wide 9:16 window stands for a 5.2-inch phone, 64.7 mm wide: 5.6 pixels a millimetre.
    const float PixelsPerMillimetre = 5.6f;

    /// <summary>
    /// Field initialisers run before the constructor body, so a runtime exists by the time the rig
    /// is built.
    /// </summary>
    readonly Runtime runtime = new();
    readonly CameraController rig;

    public FramingTests() => rig = CameraRig.Build();

    /// <summary>
    /// Three sizes of the same 9:16 shape and one landscape screen. The equal shapes show whether a
    /// result scales with the pixels.
    /// </summary>
    static readonly (int Width, int Height)[] Screens = [(540, 960), (360, 640), (1080, 1920), (1280, 720)];

    public static TheoryData<int, int, int, int> Boards() => BoardsOn(Screens);

    public static TheoryData<int, int, int, int> PortraitBoards() => BoardsOn(Screens.Where(s => s.Height > s.Width));

    static TheoryData<int, int, int, int> BoardsOn(IEnumerable<(int Width, int Height)> screens)
    {
        // Each board is paired with each screen: 5 × 4 = 20 rows for Boards and 5 × 3 = 15 for
        // PortraitBoards.
        var data = new TheoryData<int, int, int, int>();
        foreach (var (columns, rows) in new[] { (3, 2), (5, 3), (7, 6), (9, 9), (9, 12) })
            foreach (var (width, height) in screens)
                data.Add(columns, rows, width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void Every_cell_is_in_view_and_clear_of_the_interface(int columns, int rows, int width, int height)
    {
        foreach (var setUp in new[] { rig.defaultCamera!, rig.bigLevelCamera! })
        {
            var (camera, framing, band) = Frame(setUp, columns, rows, width, height);
            // The bands are shares of the shorter side, which is the width in portrait and the
            // height in landscape.
            var shorter = MathF.Min(width, height);
            // A landscape screen's top row stands in its corners, beside the board: only the sides are kept.
            var (top, bottom) = width > height ? (0f, 0f) : (framing.topBand * shorter, band * shorter);
            var side = width > height ? framing.sideBand * shorter : 0f;
            // The cells and the tray clear of the bands; the front car at least on the screen (a tall board's view
            // lets it rise between the pieces of the top bar).
            foreach (var corner in CellCorners(columns, rows).Concat(Corners(framing.focus)))
            {
                var p = Pixel(camera, corner, width, height);
                Assert.InRange(p.X, side, width - side);
                Assert.InRange(p.Y, top, height - bottom);
            }
            // The front car has to stay on the screen but may enter the bands, so it is tested
            // apart from the cells and the tray. The −0.01 absorbs rounding at the top edge.
            foreach (var corner in Corners(framing.frontCar!.Value))
            {
                var p = Pixel(camera, corner, width, height);
                Assert.InRange(p.X, 0f, width);
                Assert.InRange(p.Y, -0.01f, height);
            }
        }
    }

    [Theory]
    [MemberData(nameof(PortraitBoards))]
    public void A_portrait_board_fills_the_width_the_tray_leaves(int columns, int rows, int width, int height)
    {
        var (camera, _, _) = Frame(rig.defaultCamera!, columns, rows, width, height);
        // Taken over all corners, because in a tilted view the near row is drawn wider than the
        // far one.
        var xs = CellCorners(columns, rows).Select(c => Pixel(camera, c, width, height).X).ToList();
        // The tray and the front car keep a narrow board's view from getting closer than six cells across.
        var share = (xs.Max() - xs.Min()) / width;
        // The lower limit grows with the columns until it is capped: 3 columns need 0.41 of the
        // width and 5 need 0.68, while 7 would need 0.95 and are held to 0.85, as are 9.
        Assert.InRange(share, MathF.Min(0.85f, 0.9f * columns / 6.6f), 1f);
    }

    [Theory]
    [MemberData(nameof(PortraitBoards))]
    public void A_portrait_board_stands_on_the_buttons_with_no_strip_of_land_between(int columns, int rows, int width, int height)
    {
        var (camera, framing, band) = Frame(rig.defaultCamera!, columns, rows, width, height);
        // The largest pixel y is the board's lowest point on the screen.
        var lowest = CellCorners(columns, rows).Max(c => Pixel(camera, c, width, height).Y);
        // Space between the board's lower edge and the top of the button band, negative if they
        // overlap. Width stands for the shorter side here, as only portrait screens come in.
        var gap = height - band * width - lowest;
        // Half a pixel of overlap is tolerated. Upwards, the limit is the framing's margin taken
        // of half the height, plus the same half pixel.
        Assert.InRange(gap, -0.5f, framing.margin * height / 2f + 0.5f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    public void A_landscape_big_board_takes_the_screen_height_under_the_corners_seen_at_an_angle_without_squashing_its_far_rows(int width, int height)
    {
        var (camera, _, _) = Frame(rig.bigLevelCamera!, 9, 12, width, height);
        var pixels = CellCorners(9, 12).Select(c => Pixel(camera, c, width, height)).ToList();
        // Twelve rows in the height leave the board a third of the width, its near row wider than its far one.
        Assert.InRange((pixels.Max(p => p.X) - pixels.Min(p => p.X)) / width, 0.33f, 1f);
        // Lower edge minus upper edge, which is positive because pixel y grows downwards.
        float Tall(Vector3 cell) => Pixel(camera, cell - Vector3.UnitY / 2f, width, height).Y - Pixel(camera, cell + Vector3.UnitY / 2f, width, height).Y;
        float Across(Vector3 cell) => Pixel(camera, cell + Vector3.UnitX / 2f, width, height).X - Pixel(camera, cell - Vector3.UnitX / 2f, width, height).X;
        // Column 4 is the middle one of nine, at x = 0, so both cells are seen without sideways
        // slant. Row 0 lies at y = 5.5 and row 11 at y = −5.5.
        var (far, near) = (Cell(4, 0, 9), Cell(4, 11, 9));
        // A ratio below 0.95 proves the view is tilted, and one of at least 0.7 keeps the far row
        // from being squashed.
        Assert.InRange(Tall(far) / Tall(near), 0.7f, 0.95f);
        Assert.True(Tall(far) >= 0.85f * Across(far), $"a far cell shows {Across(far):F1} × {Tall(far):F1} px");
        // The track's front above the far row, clear of the screen's top edge.
        Assert.InRange(Corners(rig.bigLevelCamera!.GetComponent<CameraFraming>()!.track!.Value).Min(c => Pixel(camera, c, width, height).Y), 0f, height * 0.1f);
    }

    public static TheoryData<int, int> PhoneSizes => new() { { 360, 640 }, { 540, 960 }, { 1080, 1920 } };

    [Theory]
    [MemberData(nameof(PhoneSizes))]
    public void Every_cell_of_the_busiest_board_is_at_least_7_mm_across_and_up_on_a_phone_39_px_at_360x640(int width, int height)
    {
        // 7 mm at 5.6 px/mm: 39.2 px of 360, the same share of any 9:16 screen.
        var least = CameraRig.TouchShare * width;
        // Tests the share itself before it is used as the limit below: at 540 pixels wide it must
        // give at least 7 × 5.6 × 540 / 360 = 58.8 px. A smaller TouchShare fails here instead of
        // quietly loosening the loop.
        Assert.True(least >= 7f * PixelsPerMillimetre * width / 360f);
        foreach (var setUp in new[] { rig.defaultCamera!, rig.bigLevelCamera! })
        {
            var (camera, _, _) = Frame(setUp, 9, 12, width, height);
            for (int c = 0; c < 9; c++)
                for (int r = 0; r < 12; r++)
                {
                    var cell = Cell(c, r, 9);
                    // Measured between the midpoints of opposite edges, that is, through the
                    // middle of the cell.
                    var (left, right) = (Pixel(camera, cell - Vector3.UnitX / 2f, width, height), Pixel(camera, cell + Vector3.UnitX / 2f, width, height));
                    var (near, far) = (Pixel(camera, cell - Vector3.UnitY / 2f, width, height), Pixel(camera, cell + Vector3.UnitY / 2f, width, height));
                    var (across, up) = (right.X - left.X, near.Y - far.Y);
                    // Both directions must reach the limit. The message turns pixels back into
                    // millimetres by scaling to a width of 360 and dividing by 5.6.
                    Assert.True(across >= least && up >= least,
                        $"{setUp.Name}, cell ({c}, {r}): {across:F1} × {up:F1} px = {across * 360f / width / PixelsPerMillimetre:F1} × {up * 360f / width / PixelsPerMillimetre:F1} mm, under {least:F1} px");
                }
        }
    }

    [Theory]
    [InlineData(6, 4, 7)]
    [InlineData(9, 12, 7)]
    [InlineData(5, 3, 10)]
    public void Every_place_of_a_long_tray_stays_on_the_screen(int columns, int rows, int places)
    {
        // From the tray's centre to the outer edge of its last place: 7 places one unit apart give
        // 3 + 0.45 = 3.45, and 10 give 4.95.
        var reach = (places - 1) / 2f + 0.45f;
        foreach (var (width, height) in new[] { (360, 640), (1280, 720) })
        {
            var (camera, _, _) = Frame(rig.defaultCamera!, columns, rows, width, height, reach);
            foreach (var x in new[] { -reach, reach })
                Assert.InRange(Pixel(camera, new Vector3(x, 6.5f, 0f), width, height).X, 0f, width);
        }
    }

    [Theory]
    [InlineData(8, 5)]
    [InlineData(9, 6)]
    [InlineData(9, 8)]
    public void A_flat_view_with_room_keeps_the_front_car_under_the_bar_too(int columns, int rows)
    {
        var (camera, framing, _) = Frame(rig.defaultCamera!, columns, rows, 540, 960);
        // No rotation is the mark of the flat view. It is asserted first, so that these boards
        // really test the flat case.
        Assert.Equal(Quaternion.Identity, camera.SceneObject.Rotation);
        // Stricter than the test over all boards, where the front car may rise into the top band.
        foreach (var corner in Corners(framing.frontCar!.Value))
            Assert.InRange(Pixel(camera, corner, 540, 960).Y, framing.topBand * 540f, 960f);
    }

    [Fact]
    public void A_board_with_room_keeps_the_tilted_view_and_the_busiest_takes_the_flat_one()
    {
        var (small, _, _) = Frame(rig.defaultCamera!, 3, 2, 540, 960);
        var (busiest, _, _) = Frame(rig.defaultCamera!, 9, 12, 540, 960);
        var (wide, _, _) = Frame(rig.defaultCamera!, 9, 12, 1280, 720);

        Assert.NotEqual(Quaternion.Identity, small.SceneObject.Rotation);
        // The tilted view works without a lens shift; the shift belongs to the flat view, as the
        // busiest board shows below.
        Assert.Equal(Vector2.Zero, small.LensShift);
        Assert.Equal(Quaternion.Identity, busiest.SceneObject.Rotation);
        Assert.True(busiest.LensShift.Y > 0f, "the flat view looks up from its low eye");
        // Landscape keeps its tilted layout, the buttons beside the board.
        Assert.NotEqual(Quaternion.Identity, wide.SceneObject.Rotation);
    }

    // Pixels from the top-left corner, y down.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    [InlineData(1080, 1920)]
    public void A_lowered_board_on_a_phone_is_seen_as_at_its_usual_height_and_stands_lower_over_the_compact_buttons_room(int width, int height)
    {
        var setUp = rig.defaultCamera!;
        var (usual, framing, usualBand) = Frame(setUp, 5, 5, width, height, trayReach: 3.6f);
        // Same board, screen and tray reach as above, so a difference can only come from the
        // lowering.
        var (sunk, _, band) = Frame(setUp, 5, 5, width, height, trayReach: 3.6f, lowered: 1f);
        // The same eye: the track, its cars and the tray's row stay where a board of that size has them.
        Assert.Equal(framing.bottomBand, usualBand);
        Assert.True(Vector3.Distance(usual.SceneObject.Position, sunk.SceneObject.Position) < 1e-3f, $"{usual.SceneObject.Position} and {sunk.SceneObject.Position}");
        // The buttons go compact; the near row comes down into the full ones' band, clear of the compact ones.
        Assert.Equal(framing.compactBottomBand, band);
        // The lower edge of the near row: row 4 has its centre at 5.5 − 4 = 1.5 and its edge at 1,
        // and lowering by one unit brings that to y = 0.
        var near = Pixel(sunk, new Vector3(0f, 5.5f - 4.5f - 1f, 0f), width, height).Y;
        // The first limit is the top of the full buttons' band and the second the top of the
        // compact one, so the edge must lie between the two.
        Assert.InRange(near, height - framing.bottomBand * width, height - framing.compactBottomBand * width);
    }

    [Theory]
    [InlineData(9, 12, 540, 960)]
    [InlineData(5, 5, 1280, 720)]
    [InlineData(5, 5, 1920, 1080)]
    public void A_lowered_board_without_the_room_below_or_on_a_wide_screen_is_framed_as_it_stands(int columns, int rows, int width, int height)
    {
        var framing = rig.defaultCamera!.GetComponent<CameraFraming>()!;
        // The cells are moved down for both calls below. Only the lowered argument differs, and
        // equal placements, band included, show that it has no effect here.
        var corners = CellCorners(columns, rows).Select(c => c - Vector3.UnitY).ToList();
        var cells = corners.Aggregate(new Bounds(corners[0], Vector3.Zero), (r, p) => r.Encapsulate(p));
        var aspect = (float)width / height;
        Assert.Equal(framing.Placement(cells, 40f, aspect, 3.6f), framing.Placement(cells, 40f, aspect, 3.6f, lowered: 1f));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void The_finish_view_frames_the_train_close_on_a_phone_with_the_tray_below_the_picture(int width, int height)
    {
        var framing = rig.finishCamera!.GetComponent<CameraFraming>()!;
        // The finish has no board to fit, so null stands in place of the cells.
        var (position, rotation, shift, _) = framing.Placement(null, 40f, (float)width / height);
        var eye = new SceneObject("Eye") { Position = position, Rotation = rotation }.AddComponent<Camera>();
        (eye.FieldOfView, eye.Aspect, eye.LensShift) = (40f, (float)width / height, shift);
        var road = RailsTemplate.Position.Y + GameScene.FinishRoadBeyond;
        // A carriage in the middle of the road, to its passengers' heads, and the tray's places with the figures in them.
        var carriage = Corners(Bounds.FromMinMax(new Vector3(-1.8f, road - 0.55f, -1.2f), new Vector3(1.8f, road + 0.55f, 0f))).Select(c => Pixel(eye, c, width, height)).ToList();
        // These places must end up below the picture, so the box is only used to prove that none
        // of its corners shows.
        var tray = Corners(Bounds.FromMinMax(new Vector3(-3.5f, 6.05f, -1.2f), new Vector3(3.5f, 6.95f, 0f))).Select(c => Pixel(eye, c, width, height));
        Assert.All(carriage, p => Assert.InRange(p.Y, 0f, height));
        // Only portrait has to bring the carriage this close. A landscape picture is much wider
        // for its height, so the same carriage takes a smaller share.
        if (width < height) Assert.InRange((carriage.Max(p => p.X) - carriage.Min(p => p.X)) / width, 0.65f, 1f);
        Assert.All(tray, p => Assert.True(p.Y > height, $"a tray place shows at {p}"));
    }

    static Vector2 Pixel(Camera camera, Vector3 world, int width, int height)
    {
        // The viewport's y already runs downwards from the top, so scaling is enough and nothing
        // is flipped.
        var v = camera.WorldToViewportPoint(world);
        return new(v.X * width, v.Y * height);
    }

    // The eye the set-up places for a centred board, and the bottom band it keeps.
    static (Camera Camera, CameraFraming Framing, float BottomBand) Frame(SceneObject setUp, int columns, int rows, int width, int height, float trayReach = 0f,
        float lowered = 0f)
    {
        var framing = setUp.GetComponent<CameraFraming>()!;
        var camera = setUp.GetComponent<Camera>()!;
        // Lowering moves the cells themselves and is also passed to Placement, which needs both to
        // tell a sunk board from one that simply lies lower.
        var corners = CellCorners(columns, rows).Select(c => c - Vector3.UnitY * lowered).ToList();
        // Starts from a box of no size at the first corner, so the bounds hold the cells and do
        // not reach out to the origin.
        var cells = corners.Aggregate(new Bounds(corners[0], Vector3.Zero), (r, p) => r.Encapsulate(p));
        var (position, rotation, shift, band) = framing.Placement(cells, camera.FieldOfView, (float)width / height, trayReach, lowered);
        // A new eye for each call leaves the rig's camera as it was, so one test can hold several
        // placements and compare them.
        var eye = new SceneObject("Eye") { Position = position, Rotation = rotation }.AddComponent<Camera>();
        eye.FieldOfView = camera.FieldOfView;
        eye.Aspect = (float)width / height;
        eye.LensShift = shift;
        return (eye, framing, band);
    }

    [Fact]
    public void Bands_that_leave_no_height_are_refused_rather_than_searched_for_ever()
    {
        var tray = Bounds.FromMinMax(new Vector3(-2f, 6f, -1f), new Vector3(2f, 7f, 0f));
        var cells = Bounds.FromMinMax(new Vector3(-4.5f, -6f, 0f), new Vector3(4.5f, 6f, 0f));

        // The last two arguments add up to 1, and the call has to throw instead of returning a
        // view. 0.5625 is the aspect of a 9:16 screen.
        var refused = Assert.Throws<ArgumentException>(() => FlatView.Fit(tray, cells, null, 40f, 0.5625f, 16f, 0.01f, 0.5f, 0.5f));

        Assert.Contains("no height", refused.Message);
    }

    // A centred board as the game lays it out: one unit a cell, its top row (the exit row) at y = 5.5.
    static Vector3 Cell(int column, int row, int columns) => new(column - (columns - 1) / 2f, 5.5f - row, 0f);

    static IEnumerable<Vector3> Corners(Bounds b)
    {
        // The three lowest bits of the counter choose the side on x, y and z: corner 5 is binary
        // 101 and gives +x, −y, +z. Extents are half sizes, so centre plus or minus extents
        // reaches the faces.
        for (int corner = 0; corner < 8; corner++)
            yield return b.Center + b.Extents * new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
    }

    /// <summary>
    /// Yields four points a cell, so neighbours repeat their shared corners, which changes no
    /// minimum, maximum or bounds. A board of 3 × 2 spans x from −1.5 to 1.5 and y from 4 to 6.
    /// </summary>
    static IEnumerable<Vector3> CellCorners(int columns, int rows)
    {
        for (int c = 0; c < columns; c++)
            for (int r = 0; r < rows; r++)
                foreach (var (dx, dy) in new[] { (-0.5f, -0.5f), (0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, 0.5f) })
                    yield return Cell(c, r, columns) + new Vector3(dx, dy, 0f);
    }
}
