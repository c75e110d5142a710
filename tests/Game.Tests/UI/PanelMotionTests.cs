/*
 * Checks that showing or hiding a panel takes effect for the game at once, while the drawing
 * catches up over a glide. A test calls the panel manager, runs a counted number of frames on the
 * headless host and then reads the CanvasGroup alpha, the scale or the draw list. The
 * reduced-motion choice lives in the store, set before the game starts or by its switch in the
 * settings, and shortens the glide.
 */
using Engine.UI;

namespace Game.Tests.UI;

/// <summary>Panels are shown and hidden at once for the game and glide in and out for the eye, shorter with less motion.</summary>
public class PanelMotionTests
{
    /// <summary>
    /// Turns seconds into frame counts, so the counts below hold at 60 frames a second.
    /// </summary>
    const float Frame = 1f / 60f;

    /// <summary>
    /// The full glide takes 15 frames; the reduced one is 0.0875 seconds or 5.25 frames, rounded up
    /// to 6.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 0.25f * 0.35f)]
    public void A_popup_is_pressable_at_once_grows_and_fades_in_over_its_glide_and_fades_out_after_it_is_hidden(bool reduced, float glide)
    {
        var game = new InterfaceGame(before: rt => rt.Store.SetInt(Motion.ReducedMotionKey, reduced ? 1 : 0));
        var settings = game.Panels.GetPanel(PanelType.Settings)!.SceneObject;
        var middle = new System.Numerics.Vector2(game.Runtime.Screen.Width / 2f, game.Runtime.Screen.Height / 2f);

        game.Panels.ShowPanelAdditive(PanelType.Settings);
        // No frame has run yet, so the popup must catch presses before it has visibly come in.
        Assert.True(game.Runtime.UI.IsPointerOverUI(middle));
        game.Host.RunFrames(1);
        var group = settings.GetComponent<CanvasGroup>()!;
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Assert.True(settings.LocalScale.X < 1f);
        game.Host.RunFrames((int)MathF.Ceiling(glide / Frame));
        Assert.Equal((1f, 1f), (group.Alpha, settings.LocalScale.X));

        // The hidden popup is still drawn while it fades: the count first stays as it was here,
        // then drops within 0.2 seconds, or 12 frames.
        var drawn = game.Runtime.UI.GetDrawList().Count;
        game.Panels.HidePanel(PanelType.Settings);
        Assert.False(settings.ActiveSelf);
        game.Host.RunFrames(1);
        var fading = game.Runtime.UI.GetDrawList();
        Assert.Equal(drawn, fading.Count);
        Assert.Contains(fading, i => i.Alpha is > 0f and < 1f);
        game.Host.RunFrames((int)MathF.Ceiling(0.2f / Frame));
        Assert.True(game.Runtime.UI.GetDrawList().Count < drawn);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void While_a_popup_grows_in_its_shade_still_catches_a_press_at_every_corner_of_the_screen(int width, int height)
    {
        var game = new InterfaceGame();
        game.Runtime.Screen.Resize(width, height);
        game.Panels.ShowPanelAdditive(PanelType.Settings);
        game.Host.RunFrames(1);
        var shade = game.Panels.GetPanel(PanelType.Settings)!.SceneObject.SelfAndDescendants().First(o => o.Name == "Backdrop");
        Assert.True(shade.Parent!.LocalScale.X < 1f);
        // The shade's parent is still below full size, so a shade that merely shrank with it would
        // miss these points close to the edges.
        foreach (var corner in new System.Numerics.Vector2[] { new(1, 1), new(width - 2, 1), new(1, height - 2), new(width - 2, height - 2) })
            Assert.Equal(shade, game.Runtime.UI.Raycast(corner)?.SceneObject);
    }

    [Fact]
    public void The_hud_only_fades_and_a_panel_shown_again_by_ShowPanel_does_not_come_in_again()
    {
        var game = new InterfaceGame();
        var hud = game.Hud.SceneObject;
        game.Panels.HidePanel(PanelType.InGame);
        game.Panels.ShowPanel(PanelType.InGame);
        // Three frames stop in mid-fade, so a fade restarted by the next ShowPanel would show as a
        // changed alpha.
        game.Host.RunFrames(3);
        var alpha = hud.GetComponent<CanvasGroup>()!.Alpha;
        Assert.InRange(alpha, 0.06f, 0.99f);
        Assert.Equal(1f, hud.LocalScale.X);

        game.Panels.ShowPanel(PanelType.InGame);
        Assert.Equal(alpha, hud.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void ShowPanel_of_a_panel_already_up_shows_it_anew_for_the_game_without_a_second_entrance()
    {
        var game = new InterfaceGame();
        game.Panels.ShowPanel(PanelType.Lose);
        // Half a second lets the entrance finish; a second entrance would pull alpha and scale
        // below 1 again.
        game.Host.RunFrames(30);
        game.Panels.ShowPanel(PanelType.Lose);
        Assert.Equal(2, game.Sounds.Count(s => s == "LevelLose"));
        Assert.Equal((1f, 1f), (game.Panel<LosePanel>().GetComponent<CanvasGroup>()!.Alpha, game.Panel<LosePanel>().SceneObject.LocalScale.X));
    }

    [Fact]
    public void The_settings_switch_stores_the_reduced_motion_choice()
    {
        var game = new InterfaceGame();
        var toggle = game.Panel<SettingsPopup>().GetComponentsInChildren<ReducedMotionButton>(includeInactive: true).Single();
        // Motion starts out full: muted shows then, and unmuted while motion is reduced.
        Assert.True(toggle.muted.ActiveSelf);

        toggle.OnClick();
        Assert.Equal(1, game.Runtime.Store.GetInt(Motion.ReducedMotionKey));
        Assert.True(Motion.Reduced);
        Assert.True(toggle.unmuted.ActiveSelf);
        toggle.OnClick();
        Assert.Equal(0, game.Runtime.Store.GetInt(Motion.ReducedMotionKey));
    }
}
