/*
 * Checks that SafeArea turns the screen's safe rectangle into anchors, which are fractions of the
 * screen size. The first test drives the component alone on a bare runtime and canvas, the second
 * finds it at work on the HUD of a played game. The component compares the current area with
 * lastSafeArea each frame and writes the anchors only on a change, so a test has to run a frame
 * before it reads them.
 */
using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

namespace Game.Tests.UI.Screen;

public class SafeAreaTests
{
    [Fact]
    public void On_a_1080_by_2400_screen_the_panel_spans_the_safe_area_and_an_unchanged_area_is_not_applied_again()
    {
        var runtime = new Runtime(new RuntimeOptions { ScreenWidth = 1080, ScreenHeight = 2400, SafeArea = new Rect(0, 80, 1080, 2240) });
        var host = new HeadlessHost(runtime);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var hud = new SceneObject("Hud", canvas.SceneObject);
        hud.AddComponent<UIRect>();
        var safe = hud.AddComponent<SafeArea>();

        host.RunFrames(1);
        // The lower edge is 80 / 2400 = 1/30 and the upper edge (80 + 2240) / 2400 = 29/30.
        Assert.Equal(new Vector2(0, 1 / 30f), safe.panel.AnchorMin);
        Assert.Equal(new Vector2(1, 29 / 30f), safe.panel.AnchorMax);
        Assert.Equal(new Rect(0, 80, 1080, 2240), safe.lastSafeArea);

        // Moved by hand: the next frames leave it alone while the safe area stays the same.
        safe.panel.AnchorMin = Vector2.Zero;
        // Applying the area again would put AnchorMin.Y back to 1/30, so the zero shows that the
        // component held still.
        host.RunFrames(2);
        Assert.Equal(Vector2.Zero, safe.panel.AnchorMin);

        // The phone turns: a new safe area is applied on the next frame.
        runtime.Screen.Resize(2400, 1080);
        runtime.Screen.SetSafeArea(new Rect(120, 0, 2160, 1080));
        host.RunFrames(1);
        // 120 / 2400 = 0.05 and (120 + 2160) / 2400 = 0.95. Full height gives 0 and 1.
        Assert.Equal(new Vector2(0.05f, 0), safe.panel.AnchorMin);
        Assert.Equal(new Vector2(0.95f, 1), safe.panel.AnchorMax);
    }

    [Fact]
    public void The_game_s_hud_fits_the_screen_s_safe_area()
    {
        var game = new PlayedGame(safeArea: new Rect(0, 40, 540, 880));
        var hud = UIManager.Required.GetPanel(PanelType.InGame)!.SceneObject.GetComponent<UIRect>()!;
        Assert.Equal(new Vector2(0, 40 / 960f), hud.AnchorMin);
        Assert.Equal(new Vector2(1, 920 / 960f), hud.AnchorMax);
        Assert.Equal(new Rect(0, 0, 540, 960), new Runtime().Screen.SafeArea); // unset: the whole screen
    }
}
