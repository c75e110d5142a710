using System.Numerics;
using System.Text.Json;
using Engine.Physics;
using Engine.Rendering;
/// <summary>The boards of finished sub-levels stay in the scene; a tap that reaches one of their stickmen is no tap on the current board.</summary>
public sealed class EarlierBoardTapTests : IDisposable
{
    readonly string content = Directory.CreateTempSubdirectory("cc-earlier-").FullName;

    public EarlierBoardTapTests()
    {
        Shipped.CopySettings(content);
        var levels = Directory.CreateDirectory(Path.Combine(content, "levels")).FullName;
        // The blue stickman of the first board has no seat: it stays behind when the red one's car has left.
        var subLevels = new object[]
        {
            new { traySlotCount = 3, cars = new[] { "R1" }, board = new[] { "...R.B..." } },
            new { traySlotCount = 3, cars = new[] { "Y1" }, board = new[] { "...Y....." } },
        };
        File.WriteAllText(Path.Combine(levels, "two.json"), JsonSerializer.Serialize(new { carSkin = 0, subLevels }));
        File.WriteAllText(Path.Combine(levels, "levels.json"), """{ "levels": ["two.json"], "restartLevelIndex": 0 }""");
    }

    public void Dispose() => Directory.Delete(content, recursive: true);

    [Fact]
    public void A_tap_on_a_stickman_of_an_earlier_board_is_ignored()
    {
        var game = new PlayedGame(1, content);
        var leftBehind = game.At(1, 6);
        game.Tap(game.At(1, 4));
        game.RunUntil(() => BoardController.CurrentSubLevelIndex == 1 && game.Still, "the second sub-level never opened");
        var coins = game.Coins;
        game.Haptics.Clear();

        // Bring the first board into view, as a wider camera one day may.
        var camera = Camera.Main!;
        camera.SceneObject.Position -= new Vector3(GameConfig.Instance!.subLevelSpacing, 0, 0);
        var screen = camera.WorldToScreenPoint(((BoxCollider)leftBehind.collider).WorldBounds.Center);
        Assert.True(game.Runtime.Physics.Raycast(new Vector2(screen.X, screen.Y), out var hit) && hit.SceneObject == leftBehind.SceneObject);
        game.Runtime.Input.QueueTap(new Vector2(screen.X, screen.Y));
        game.Host.RunFrames(2);

        Assert.False(leftBehind.IsTray);
        Assert.Equal(coins, game.Coins);
        Assert.Empty(game.Haptics.Played);
    }
}
