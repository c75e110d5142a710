using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

/// <summary>A press is taken once: by the interface when a button lies over the board, never also by the stickman beneath.</summary>
public class ButtonOverBoardTests
{
    [Fact]
    public void A_tap_on_a_button_over_a_stickman_presses_the_button_and_leaves_the_stickman()
    {
        var game = new PlayedGame(1);
        var stickman = game.Board.LoadedStickmans.First(s => !s.IsTray && game.Board.HasFreeRoute(s));
        var at = Camera.Main!.WorldToScreenPoint(((BoxCollider)stickman.collider).WorldBounds.Center);
        var screen = new Vector2(at.X, at.Y);
        Assert.True(game.Runtime.Physics.Raycast(screen, out var hit) && hit.SceneObject == stickman.SceneObject);

        // A button over the whole screen, as an interface laid over the board may one day have.
        var canvas = UIManager.Instance!.canvas.SceneObject;
        var cover = new SceneObject("Cover", canvas);
        var rect = cover.AddComponent<UIRect>();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        cover.AddComponent<UIImage>();
        int clicks = 0;
        cover.AddComponent<UIButton>().OnClick.AddListener(() => clicks++);
        var coins = game.Coins;

        game.Runtime.Input.QueueTap(screen);
        game.Host.RunFrames(2);

        Assert.Equal(1, clicks);
        Assert.False(stickman.IsTray);
        Assert.Equal(coins, game.Coins);
        Assert.Equal(0, game.TapSounds);
    }
}
