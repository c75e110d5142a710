using Engine.UI;

namespace Game.Economy;

/// <summary>The coins this attempt's taps have earned, "+3" under the coin counter: paid when the level is won.</summary>
public sealed class TapCoinsLabel : Component, IPlayPart
{
    public Label label = null!;

    LevelRun? run;
    // One handler for the label's life: a fresh one at every switch on and off would allocate.
    Action? refresh;
    Action Refresher => refresh ??= Refresh;

    /// <summary>Shows the coins of <paramref name="run"/> from now on.</summary>
    public void Connect(BoardController board, LevelRun? run)
    {
        if (IsActiveAndEnabled) OnDisable();
        this.run = run;
        if (IsActiveAndEnabled) OnEnable();
    }

    protected override void OnEnable()
    {
        if (run != null) run.TapCoinsChanged += Refresher;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (run != null) run.TapCoinsChanged -= Refresher;
    }

    void Refresh()
    {
        var coins = run?.TapCoins ?? 0;
        label.SceneObject.SetActive(coins > 0);
        label.Text = CoinTexts.Gain(coins);
    }
}
