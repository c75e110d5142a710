using System.Collections.Concurrent;
using System.Globalization;
using Engine.UI;

namespace Game.Economy;

/// <summary>The coins this attempt's taps have earned, "+3" under the coin counter: paid when the level is won.</summary>
public sealed class TapCoinsLabel : Component, IPlayPart
{
    public Label label = null!;

    // The texts of the counts shown so far, made once each and shared: the label changes on every tap.
    static readonly ConcurrentDictionary<int, string> texts = new();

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
        label.Text = texts.GetOrAdd(coins, static c => "+" + c.ToString(CultureInfo.InvariantCulture));
    }
}
