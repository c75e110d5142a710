/*
 * Checks the debug keys that open the win and lose panels, which work only when
 * GameOptions.DebugKeys is set. Keys are queued on the runtime's input and take effect in the next
 * frame, so each test queues, runs one frame and then looks at the panels.
 */
using Engine.Input;

namespace Game.Tests.UI.Screen;

public class UIDebuggerTests
{
    [Fact]
    public void W_and_F_in_one_frame_open_only_the_win_panel_and_finish_nothing()
    {
        var game = new PlayedGame(options: new GameOptions { DebugKeys = true });
        // Starting play may already have raised events, so only the difference from here on
        // counts. An unchanged count and a playable board show that the key opened a panel without
        // ending the level.
        var raised = game.Raised.Count;

        game.Runtime.Input.QueueKeyDown(Key.W);
        game.Runtime.Input.QueueKeyDown(Key.F);
        game.Host.RunFrames(1);

        Assert.True(game.Shown(PanelType.Win));
        Assert.False(game.Shown(PanelType.Lose));
        Assert.Equal(raised, game.Raised.Count);
        Assert.True(game.Board.CanPlay);
    }

    [Fact]
    public void F_alone_opens_the_lose_panel_and_without_the_option_the_keys_do_nothing()
    {
        var game = new PlayedGame(options: new GameOptions { DebugKeys = true });
        game.Runtime.Input.QueueKeyDown(Key.F);
        game.Host.RunFrames(1);
        Assert.True(game.Shown(PanelType.Lose));

        var plain = new PlayedGame();
        plain.Runtime.Input.QueueKeyDown(Key.W);
        plain.Host.RunFrames(1);
        // Without the option the component is not in the scene at all.
        Assert.Null(plain.Runtime.Scenes.FindFirst<UIDebugger>());
        Assert.False(plain.Shown(PanelType.Win));
    }
}
