using System.Globalization;
using Engine.UI;

namespace Game.UI.Meta;

/// <summary>Asks before a level that has begun is left: its question, what would be lost, and yes or no.</summary>
public sealed class ConfirmPopup : PanelBase, IPlayPart
{
    public Label question = null!;
    public Label detail = null!;
    public Label yesCaption = null!;

    /// <summary>The attempt that leaving would lose; handed in with the interface.</summary>
    [NonSerialized] public LevelRun? run;

    Action? onYes;

    public ConfirmPopup() : base(PanelType.Confirm) { }

    public void Connect(BoardController board, LevelRun? run) => this.run = run;

    /// <summary>Runs <paramref name="leave"/> at once when no stickman has been sent off yet, else after the player says <paramref name="yes"/>.</summary>
    public static void IfBegun(string ask, string yes, Action leave)
    {
        if (UIManager.Required.GetPanel(PanelType.Confirm) is not ConfirmPopup { run: { Begun: true } run } popup)
        {
            leave();
            return;
        }
        popup.Ask(ask, Lost(run.TapCoins), yes, leave);
    }

    /// <summary>The restart buttons of the play screen and the settings: the level again, asked first once it has begun.</summary>
    public static void RestartLevel() => IfBegun("Restart this level?", "Restart", LevelManager.Required.levelLoader.RestartLevel);

    /// <summary>Shows the popup over everything with its question.</summary>
    public void Ask(string ask, string lost, string yes, Action leave)
    {
        question.Text = ask;
        detail.Text = lost;
        yesCaption.Text = yes;
        onYes = leave;
        Panels.ShowPanelAdditive(PanelType.Confirm);
    }

    public void YesClicked()
    {
        var leave = onYes;
        onYes = null;
        Panels.HidePanel(PanelType.Confirm);
        leave?.Invoke();
    }

    public void NoClicked()
    {
        onYes = null;
        Panels.HidePanel(PanelType.Confirm);
    }

    /// <summary>What leaving costs: the coins of the taps so far, which only a win pays.</summary>
    public static string Lost(int tapCoins) => tapCoins switch
    {
        <= 0 => "Your moves in this level will be lost.",
        1 => "The coin from your taps will be lost.",
        _ => string.Format(CultureInfo.InvariantCulture, "The {0} coins from your taps will be lost.", tapCoins),
    };
}
