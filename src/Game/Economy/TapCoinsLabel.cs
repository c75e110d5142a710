using System.Globalization;
using Engine.UI;

namespace Game.Economy;

/// <summary>The coins this attempt's taps have earned, "+3" under the coin counter: paid when the level is won.</summary>
public sealed class TapCoinsLabel : Component, IPlayPart
{
    public Label label = null!;

    LevelRun? run;

    /// <summary>Shows the coins of <paramref name="run"/> from now on.</summary>
    public void Connect(BoardController board, LevelRun? run)
    {
        if (IsActiveAndEnabled) OnDisable();
        this.run = run;
        if (IsActiveAndEnabled) OnEnable();
    }

    protected override void OnEnable()
    {
        if (run != null) run.TapCoinsChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (run != null) run.TapCoinsChanged -= Refresh;
    }

    void Refresh()
    {
        var coins = run?.TapCoins ?? 0;
        label.SceneObject.SetActive(coins > 0);
        label.Text = "+" + coins.ToString(CultureInfo.InvariantCulture);
    }
}
