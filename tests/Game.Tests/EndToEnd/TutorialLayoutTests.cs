using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>The first-use tutorials as the player meets them: words to read and a hand wholly on the screen.</summary>
public class TutorialLayoutTests
{
    [Theory]
    [InlineData(4, "UndoTutorial", "Undo your last move!", 540, 960)]
    [InlineData(4, "UndoTutorial", "Undo your last move!", 1280, 720)]
    [InlineData(8, "MagnetTutorial", "Pull matching stickmen in!", 360, 640)]
    [InlineData(8, "MagnetTutorial", "Pull matching stickmen in!", 1920, 1080)]
    [InlineData(10, "HintTutorial", "Stuck? Get a hint!", 1280, 720)]
    [InlineData(10, "HintTutorial", "Stuck? Get a hint!", 2560, 1440)]
    public void A_power_up_tutorial_says_what_the_button_does_and_its_caption_and_hand_stay_on_the_screen(int level, string name, string words, int width, int height)
    {
        var game = new PlayedGame(level);
        game.Runtime.Screen.Resize(width, height);
        game.Host.RunFrames(3);
        var overlay = TutorialController.Instance!.SceneObject.SelfAndDescendants().Single(o => o.Name == name);
        Assert.True(overlay.ActiveInHierarchy, $"{name} is not shown on level {level}");
        var caption = overlay.GetComponentsInChildren<Label>().Single(l => l.SceneObject.Name == "Caption");
        Assert.Equal(words, caption.Text);
        foreach (var part in new[] { caption.UIRect, overlay.SelfAndDescendants().Single(o => o.Name == "hand").GetComponent<UIRect>()! })
        {
            var shown = part.GetScreenRect();
            Assert.True(shown.X >= 0 && shown.Y >= 0 && shown.Max.X <= width && shown.Max.Y <= height, $"{part.SceneObject.Name} at {shown}");
        }
        if (width < height) return;
        // Beside the board, the caption keeps over the column of buttons: off the cells, the tray and the cars.
        var camera = Camera.Main!;
        Vector2 Pixel(Vector3 world) { var p = camera.WorldToScreenPoint(world); return new(p.X, p.Y); }
        var figures = game.Board.LoadedLevelNodes.Select(n => Rect.FromCorners(Pixel(n.SceneObject.Position - new Vector3(0.5f, -0.5f, 0f)), Pixel(n.SceneObject.Position + new Vector3(0.5f, -0.5f, 0f))))
            .Concat(game.Board.LoadedTray.TraySlots.Select(place => PhoneLayoutTests.OnScreen(place.SceneObject, Pixel)))
            .Concat(game.Board.CurrentRail!.allRails.Select(r => r.Car).OfType<Car>().Select(car => PhoneLayoutTests.OnScreen(car.SceneObject, Pixel)));
        var written = caption.UIRect.GetScreenRect();
        Assert.DoesNotContain(figures, figure => PhoneLayoutTests.Overlap(figure, written));
    }
}
