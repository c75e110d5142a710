/*
 * Starts the real game headless on shipped levels, resizes its screen and checks by rectangles
 * that cells, buttons, tray, cars and banners do not cover one another where they must not. Shown
 * does the resizing, runs the frames the layout needs and hands back a world-to-pixel function
 * with the top row's rectangles; OnScreen turns a scene object into such a rectangle and Overlap
 * compares two. The pixel function asks the live camera, so points must be projected before the
 * next resize. Screen Y grows downwards.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

/// <summary>The busiest shipped board played on phone screens: what the player sees and touches, as the game lays it out.</summary>
public class PhoneLayoutTests
{
    // Level 45: a 9 × 12 board, the busiest shipped.
    const int BusiestLevel = 45;

    /// <summary>
    /// All three are 9:16, so they vary the pixel count and not the shape of the screen.
    /// </summary>
    public static TheoryData<int, int> PhoneSizes => new() { { 360, 640 }, { 540, 960 }, { 1080, 1920 } };

    [Theory]
    [MemberData(nameof(PhoneSizes))]
    public void The_busiest_board_fills_the_screen_with_cells_of_7_mm_and_the_bar_leaves_the_tray_and_front_car_in_sight(int width, int height)
    {
        var (game, Pixel, bar) = Shown(BusiestLevel, width, height);
        var panel = (InGamePanel)UIManager.Instance!.GetPanel(PanelType.InGame)!;
        var buttons = new Component[] { panel.undoButton, panel.magnetButton, panel.slotButton }
            .Select(b => b.GetComponent<UIRect>()!.GetScreenRect()).ToList();

        var nodes = game.Board.LoadedLevelNodes;
        // The count, 108, also keeps the loop below from passing on an empty board.
        Assert.Equal(9 * 12, nodes.Count);
        foreach (var node in nodes)
        {
            // A cell is one world unit wide, so its edges lie half a unit to each side of the
            // node. The edge at the smaller world Y is the near one and shows lower on the screen,
            // hence near minus far for the height.
            var p = node.SceneObject.Position;
            var (left, right) = (Pixel(p - Vector3.UnitX / 2f), Pixel(p + Vector3.UnitX / 2f));
            var (near, far) = (Pixel(p - Vector3.UnitY / 2f), Pixel(p + Vector3.UnitY / 2f));
            // The least size is a share of the width in both directions: going from 360 to 1080
            // pixels across triples the pixels asked for.
            Assert.True(right.X - left.X >= CameraRig.TouchShare * width && near.Y - far.Y >= CameraRig.TouchShare * width,
                $"a cell shows {right.X - left.X:F1} × {near.Y - far.Y:F1} px");
            var cell = Rect.FromCorners(new Vector2(left.X, far.Y), new Vector2(right.X, near.Y));
            Assert.True(cell.X >= 0 && cell.Max.X <= width, $"a cell runs off the side: {cell}");
            Assert.DoesNotContain(bar.Concat(buttons), piece => Overlap(piece, cell));
        }

        var tray = game.Board.LoadedTray.TraySlots.Select(place => OnScreen(place.SceneObject, Pixel)).ToList();
        Assert.DoesNotContain(tray, place => bar.Any(piece => Overlap(piece, place)));
        var car = OnScreen(game.Board.CurrentRail!.GetCurrentCar()!.SceneObject, Pixel);
        Assert.DoesNotContain(bar, piece => Overlap(piece, car));
        // The car must fit sideways but may rise partly past the top: one spanning Y -20 to 30
        // passes, one spanning -30 to -5 fails.
        Assert.True(car.X >= 0 && car.Max.X <= width && car.Max.Y > 0, $"the front car stands at {car}");
    }

    public static TheoryData<int> ShippedLevels => [.. Enumerable.Range(1, Shipped.LevelCount)];

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void On_every_phone_screen_the_waiting_cars_and_their_marks_keep_out_from_under_the_top_row(int level)
    {
        // Tall boards push the track up to the bar; lowered ones take the flat view, whose front car may rise into the
        // top row beside its pieces.
        var game = new PlayedGame(level);
        // Rails without a car drop out in OfType. The cars are gathered once, but their rectangles
        // are projected anew for each size.
        var waiting = game.Board.CurrentRail!.allRails.Select(r => r.Car).OfType<Car>().ToList();
        Assert.NotEmpty(waiting);
        var under = new List<string>();
        foreach (var (width, height) in PhoneSizes.Select(size => ((int)size[0], (int)size[1])))
        {
            var (Pixel, bar) = Shown(game, width, height);
            // With no overlapping piece FirstOrDefault gives a default value, which the width
            // pattern turns away, so only real hits are listed.
            foreach (var car in waiting)
                if (OnScreen(car.SceneObject, Pixel) is var shown && bar.FirstOrDefault(piece => Overlap(piece, shown)) is { Width: > 0 } piece)
                    under.Add($"{width} × {height}: a waiting car at {shown} under {piece}");
        }
        // Asserting after the loop lets one failure name every size and car at once.
        Assert.True(under.Count == 0, $"level {level}: {string.Join("; ", under)}");
    }

    [Theory]
    [InlineData(BusiestLevel, 1280, 720)]
    [InlineData(BusiestLevel, 1920, 1080)]
    [InlineData(40, 1920, 1080)]
    [InlineData(25, 1920, 1080)]
    [InlineData(4, 1280, 720)]
    public void On_a_wide_window_the_top_row_leaves_every_waiting_car_in_sight(int level, int width, int height)
    {
        var (game, Pixel, bar) = Shown(level, width, height);
        foreach (var car in game.Board.CurrentRail!.allRails.Select(r => r.Car).OfType<Car>())
        {
            var shown = OnScreen(car.SceneObject, Pixel);
            Assert.False(bar.Any(piece => Overlap(piece, shown)), $"level {level}: a waiting car at {shown}, the top row at {string.Join(", ", bar)}");
        }
    }

    [Theory]
    [InlineData(9, 210f)]
    [InlineData(101, 210f)]
    [InlineData(BusiestLevel, 126f)]
    public void The_power_up_buttons_show_full_size_where_the_board_leaves_the_room_and_never_over_a_cell(int level, float canvasUnits)
    {
        var game = new PlayedGame(level);
        // At 540 across, a canvas unit is half a pixel: 210 units must measure 105 px and 126
        // units 63 px, within half a pixel.
        game.Runtime.Screen.Resize(540, 960);
        game.Host.RunFrames(2);
        var camera = Camera.Main!;
        var panel = (InGamePanel)UIManager.Instance!.GetPanel(PanelType.InGame)!;
        var buttons = new Component[] { panel.undoButton, panel.magnetButton, panel.slotButton }
            .Select(b => b.GetComponent<UIRect>()!.GetScreenRect()).ToList();
        // The canvas is 1080 units across the shorter side.
        Assert.All(buttons, b => Assert.Equal(canvasUnits * 540f / 1080f, b.Width, 0.5f));
        // The lowest point on the screen has the largest Y, so Max finds the near row's bottom
        // edge; it may touch the buttons' top but not pass it.
        var lowest = game.Board.LoadedLevelNodes.Max(n => camera.WorldToScreenPoint(n.SceneObject.Position - Vector3.UnitY / 2f).Y);
        Assert.True(lowest <= buttons.Min(b => b.Y), $"the near row's edge at {lowest:F1} px, the buttons' top at {buttons.Min(b => b.Y):F1} px");
    }

    [Theory]
    [InlineData(6, 540, 960)]
    [InlineData(6, 360, 640)]
    [InlineData(6, 1080, 1920)]
    [InlineData(9, 540, 960)]
    [InlineData(68, 540, 960)]
    [InlineData(BusiestLevel, 360, 640)]
    [InlineData(BusiestLevel, 1080, 1920)]
    public void The_warning_and_slot_full_banners_cover_no_figure_and_no_piece_of_the_bar(int level, int width, int height)
    {
        var (game, Pixel, bar) = Shown(level, width, height);
        // The two offsets give the top left and bottom right corners: a cell at (2, 3) runs from
        // (1.5, 3.5) to (2.5, 2.5) in world units.
        var cells = game.Board.LoadedLevelNodes.Select(n => Rect.FromCorners(
            Pixel(n.SceneObject.Position - new Vector3(0.5f, -0.5f, 0f)), Pixel(n.SceneObject.Position + new Vector3(0.5f, -0.5f, 0f))));
        var tray = game.Board.LoadedTray.TraySlots.Select(place => OnScreen(place.SceneObject, Pixel));
        var cars = game.Board.CurrentRail!.allRails.Select(r => r.Car).OfType<Car>().Select(car => OnScreen(car.SceneObject, Pixel));
        // The queries above are lazy; ToList projects them here, once, before any banner opens.
        var figures = cells.Concat(tray).Concat(cars).ToList();
        foreach (var type in new[] { PanelType.Warning, PanelType.SlotFull })
        {
            // Nothing here closes the first panel before the second opens, so the later banner is
            // measured with whatever the game then leaves on screen.
            UIManager.Instance!.ShowPanelAdditive(type);
            game.Host.RunFrames(2);
            var banner = UIManager.Instance.GetPanel(type)!.SceneObject.SelfAndDescendants()
                .First(o => o.Name == "Banner").GetComponent<UIRect>()!.GetScreenRect();
            Assert.True(banner.X >= 0 && banner.Y >= 0 && banner.Max.X <= width && banner.Max.Y <= height, $"{type} at {banner}");
            Assert.False(figures.Any(figure => Overlap(figure, banner)), $"{type} at {banner} covers {figures.FirstOrDefault(figure => Overlap(figure, banner))}");
            Assert.DoesNotContain(bar, piece => Overlap(piece, banner));
        }
    }

    // A level played at a window size: the game, world to screen pixels, and the top row's pieces on the screen.
    static (PlayedGame Game, Func<Vector3, Vector2> Pixel, List<Rect> Bar) Shown(int level, int width, int height)
    {
        var game = new PlayedGame(level);
        var (pixel, bar) = Shown(game, width, height);
        return (game, pixel, bar);
    }

    // The game's window resized: world to screen pixels, and the top row's pieces on the screen.
    static (Func<Vector3, Vector2> Pixel, List<Rect> Bar) Shown(PlayedGame game, int width, int height)
    {
        // The frames must follow the resize and come before any rectangle is read, or the camera
        // and the panels could still answer for the former size.
        game.Runtime.Screen.Resize(width, height);
        game.Host.RunFrames(2);
        var camera = Camera.Main!;
        var hud = UIManager.Instance!.GetPanel(PanelType.InGame)!.SceneObject;
        // First throws on a name that is gone, so a renamed piece fails the tests instead of
        // quietly leaving the check; pieces that are hidden are left out.
        var bar = new[] { "SettingsButton", "RestartButton", "LevelTitle", "HardBadge", "CoinCounter" }
            .Select(name => hud.SelfAndDescendants().First(o => o.Name == name))
            .Where(piece => piece.ActiveInHierarchy).Select(piece => piece.GetComponent<UIRect>()!.GetScreenRect()).ToList();
        return (world => { var shown = camera.WorldToScreenPoint(world); return new(shown.X, shown.Y); }, bar);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: spans 0 to 10 and
    /// 10 to 20 fail on 10 &lt; 10.
    /// </summary>
    internal static bool Overlap(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    // What the shapes under an object cover on the screen (shapes are unit boxes, cylinders and rounded boxes).
    internal static Rect OnScreen(SceneObject root, Func<Vector3, Vector2> pixel)
    {
        var points = new List<Vector2>();
        // Each bit of the corner number picks a side on one axis, so 5 (binary 101) is (0.5, -0.5,
        // 0.5). TransformPoint applies the part's own placement to it. Hidden parts and renderers
        // with a mesh of their own are skipped, as the unit box need not fit the latter.
        foreach (var part in root.SelfAndDescendants())
            if (part.ActiveInHierarchy && part.GetComponent<MeshRenderer>() is { Visible: true, Mesh: null })
                for (int corner = 0; corner < 8; corner++)
                    points.Add(pixel(part.TransformPoint(new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f))));
        // An object with no visible shape fails here, before Aggregate would throw on the empty
        // list.
        Assert.NotEmpty(points);
        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        return Rect.FromCorners(min, max);
    }
}
