/*
 * Resizes a running game to wide windows and measures panels in screen pixels. One test opens the
 * cards in turn and checks that their parts lie inside the window. The other projects every board
 * cell onto the screen and checks that the banners overlap none of them. Both run some frames
 * after each change before they measure.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>Wide windows, as a desktop player has them: the cards fit on the screen and the banners keep off the figures.</summary>
public class LandscapeLayoutTests
{
    public static TheoryData<int, int> WideSizes => new() { { 1280, 720 }, { 1920, 1080 }, { 2560, 1440 } };

    [Theory]
    [MemberData(nameof(WideSizes))]
    public void Every_card_and_its_close_button_lie_wholly_on_the_screen(int width, int height)
    {
        var game = new PlayedGame(3);
        game.Runtime.Screen.Resize(width, height);
        foreach (var type in new[] { PanelType.Win, PanelType.Lose, PanelType.Continue, PanelType.OpenSlot, PanelType.Settings })
        {
            UIManager.Instance!.ShowPanel(type);
            game.Host.RunFrames(30);
            var panel = UIManager.Instance.GetPanel(type)!.SceneObject;
            // The "or" pattern is evaluated as a whole before the &&, so hidden parts are skipped
            // for all three names, not just for the close button.
            foreach (var part in panel.SelfAndDescendants().Where(o => o.Name is "Card" or "Ribbon" or "CloseButton" && o.ActiveInHierarchy))
            {
                var shown = part.GetComponent<UIRect>()!.GetScreenRect();
                Assert.True(shown.X >= 0 && shown.Y >= 0 && shown.Max.X <= width && shown.Max.Y <= height, $"{type} {part.Name} at {shown}");
            }
        }
    }

    [Theory]
    [InlineData(3, 1280, 720)]
    [InlineData(68, 1280, 720)]
    [InlineData(68, 1920, 1080)]
    public void The_warning_and_slot_full_banners_stand_beside_the_board_not_over_its_figures(int level, int width, int height)
    {
        var game = new PlayedGame(level);
        game.Runtime.Screen.Resize(width, height);
        game.Host.RunFrames(2);
        var camera = Camera.Main!;
        // A cell is one unit wide and high around its node's position, so two opposite corners
        // projected by the camera give its rectangle on the screen.
        var cells = game.Board.LoadedLevelNodes.Select(n =>
        {
            var (a, b) = (camera.WorldToScreenPoint(n.SceneObject.Position - new Vector3(0.5f, 0.5f, 0)), camera.WorldToScreenPoint(n.SceneObject.Position + new Vector3(0.5f, 0.5f, 0)));
            return Rect.FromCorners(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        }).ToList();
        foreach (var type in new[] { PanelType.Warning, PanelType.SlotFull })
        {
            UIManager.Instance!.ShowPanelAdditive(type);
            game.Host.RunFrames(2);
            var banner = UIManager.Instance.GetPanel(type)!.SceneObject.SelfAndDescendants()
                .First(o => o.Name == "Banner").GetComponent<UIRect>()!.GetScreenRect();
            Assert.True(banner.X >= 0 && banner.Max.X <= width, $"{type} at {banner}");
            // Two rectangles overlap only if they do so on both axes. The comparisons are strict,
            // so a banner that merely touches the edge of a cell passes.
            Assert.DoesNotContain(cells, cell => cell.X < banner.Max.X && banner.X < cell.Max.X && cell.Y < banner.Max.Y && banner.Y < cell.Max.Y);
        }
    }
}
