/*
 * Checks each first-use tutorial at several screen sizes, in portrait and landscape. Shown pairs
 * every entry of Tutorials with every entry of Sizes, and the theory starts a game on that level
 * for each pair. It resizes the screen, runs a few frames, then measures the caption, the hand and
 * the hole as screen rectangles. Board cells, tray places and cars are projected through the main
 * camera into the same pixel space, so that one overlap test serves world objects and interface
 * alike.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>The first-use tutorials as the player meets them: words to read and a hand wholly on the screen.</summary>
public class TutorialLayoutTests
{
    static readonly (int Level, string Name, string Words)[] Tutorials =
    [
        (1, "TapTutorial", "Tap to move!"),
        (4, "UndoTutorial", "Undo your last move!"),
        (8, "MagnetTutorial", "Pull matching stickmen in!"),
        (10, "HintTutorial", "Stuck? Get a hint!"),
    ];

    static readonly (int Width, int Height)[] Sizes = [(540, 960), (360, 640), (1080, 1920), (1280, 720), (1920, 1080), (2560, 1440)];

    /// <summary>
    /// Four tutorials at six sizes give 24 cases, each reported on its own, so a failure names the
    /// tutorial and the size that broke.
    /// </summary>
    public static TheoryData<int, string, string, int, int> Shown
    {
        get
        {
            var shown = new TheoryData<int, string, string, int, int>();
            foreach (var (level, name, words) in Tutorials)
                foreach (var (width, height) in Sizes) shown.Add(level, name, words, width, height);
            return shown;
        }
    }

    [Theory]
    [MemberData(nameof(Shown))]
    public void A_tutorial_says_what_to_do_and_its_caption_covers_nothing_it_is_about(int level, string name, string words, int width, int height)
    {
        var game = new PlayedGame(level);
        // The resize has to come before the frames and the measuring: rectangles read earlier
        // would not belong to the width and height checked below.
        game.Runtime.Screen.Resize(width, height);
        game.Host.RunFrames(3);
        var overlay = TutorialController.Instance!.SceneObject.SelfAndDescendants().Single(o => o.Name == name);
        Assert.True(overlay.ActiveInHierarchy, $"{name} is not shown on level {level}");
        var caption = overlay.GetComponentsInChildren<Label>().Single(l => l.SceneObject.Name == "Caption");
        Assert.Equal(words, caption.Text);
        // Single makes a missing or duplicated part fail the test here instead of measuring the
        // wrong one.
        UIRect Part(string part) => overlay.SelfAndDescendants().Single(o => o.Name == part).GetComponent<UIRect>()!;
        var (written, hand, hole) = (caption.UIRect.GetScreenRect(), Part("hand").GetScreenRect(), Part("Spot").GetScreenRect());
        foreach (var shown in new[] { written, hand })
            Assert.True(shown.X >= 0 && shown.Y >= 0 && shown.Max.X <= width && shown.Max.Y <= height, $"{shown} runs off the screen");

        // Off what the tutorial points at (the figure to tap or the button, and the hand), the tray and the cars; a
        // power-up's words also keep off every cell, whose figures it moves.
        var camera = Camera.Main!;
        Vector2 Pixel(Vector3 world) { var p = camera.WorldToScreenPoint(world); return new(p.X, p.Y); }
        // Projects the upper left and lower right corners of a one-unit square around the
        // position: a cell at (2, 3) spans (1.5, 3.5) to (2.5, 2.5) in the world.
        Rect Cell(Vector3 at) => Rect.FromCorners(Pixel(at - new Vector3(0.5f, -0.5f, 0f)), Pixel(at + new Vector3(0.5f, -0.5f, 0f)));
        IEnumerable<Rect> cells = name == "TapTutorial"
            ? [Cell(game.Board.LoadedStickmans[0].SceneObject.Position)]
            : game.Board.LoadedLevelNodes.Select(n => Cell(n.SceneObject.Position));
        // Each piece carries a label so that the failure message can say what was covered. OfType
        // drops the rails that hold no car.
        var covered = cells.Select(c => ("a cell", c))
            .Concat(game.Board.LoadedTray.TraySlots.Select(place => ("a tray place", PhoneLayoutTests.OnScreen(place.SceneObject, Pixel))))
            .Concat(game.Board.CurrentRail!.allRails.Select(r => r.Car).OfType<Car>().Select(car => ("a car", PhoneLayoutTests.OnScreen(car.SceneObject, Pixel))))
            .Append(("the hole", hole)).Append(("the hand", hand))
            .Where(piece => PhoneLayoutTests.Overlap(piece.Item2, written)).ToList();
        Assert.True(covered.Count == 0, $"the caption at {written} covers {string.Join(", ", covered)}");
    }
}
