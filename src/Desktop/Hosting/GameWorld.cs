using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Desktop.Hosting;

/// <summary>Starts the real game with the window's services and tells the host where the board's cells are on screen.</summary>
public static class GameWorld
{
    /// <exception cref="GameStartException">A level or settings file is broken, or the level asked for does not exist.</exception>
    public static GameSession Start(RuntimeOptions services, HostOptions options)
    {
        var runtime = ColorCommuteGame.Start(new GameOptions
        {
            ContentFolder = services.Resources?.ContentFolder,
            Store = services.Store,
            Audio = services.Audio,
            Log = services.Log,
            StartLevel = options.Level,
            ScreenWidth = services.ScreenWidth,
            ScreenHeight = services.ScreenHeight,
        });
        return new GameSession(runtime) { BoardToScreen = CellOnScreen };
    }

    /// <summary>
    /// The level editor's play-test: <paramref name="level"/> as the whole level list, with a store of its own so that the
    /// player's progress and settings stay as they are.
    /// </summary>
    public static GameSession PlayTest(RuntimeOptions services, GameLevel level, int width, int height) =>
        new(ColorCommuteGame.Start(new GameOptions
        {
            ContentFolder = services.Resources?.ContentFolder,
            Audio = services.Audio,
            Log = services.Log,
            Levels = global::PlayTest.Levels(level),
            ScreenWidth = width,
            ScreenHeight = height,
        })) { BoardToScreen = CellOnScreen };

    // Half a figure's height above its cell: the camera looks from below the board, so a tap aimed at the cell's
    // centre would land on the figure standing in front of it.
    static readonly Vector3 FigureMiddle = new(0, 0, -0.5f);

    // Scripted taps name cells as the level files draw them: column and row from 1, row 1 at the top (the exit row).
    static Vector2? CellOnScreen(int column, int row)
    {
        if (BoardController.Instance?.NodeAtCell(row, column) is not { } node || Camera.Main is not { } camera) return null;
        var screen = camera.WorldToScreenPoint(node.SceneObject.Position + FigureMiddle);
        return new Vector2(screen.X, screen.Y);
    }
}
