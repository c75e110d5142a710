using System.Globalization;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;

namespace Game.Economy.Upgrades;

/// <summary>One track's button in the upgrade shop: its level, what the next level gives, its price in coins (or MAX) and a dimming while it cannot be bought.</summary>
public sealed class UpgradeButton : Component
{
    public Label currencyText = null!;
    public Label levelText = null!;
    /// <summary>What the next level gives ("Next: Walk +14 %"), or what the top level gives.</summary>
    public Label effectText = null!;
    /// <summary>The coin beside the price, hidden at MAX.</summary>
    public SceneObject coinIcon = null!;
    public SceneObject disableImage = null!;
    [NonSerialized] public List<Action> OnClicked = [];

    /// <summary>The press: every handler in <see cref="OnClicked"/>.</summary>
    public void OnClick()
    {
        foreach (var handler in OnClicked) handler();
    }

    /// <summary>The price in coins, shown beside the coin icon, or "MAX" without it.</summary>
    public void UpdateCoinText(int coin, bool isMax)
    {
        currencyText.Text = isMax ? "MAX" : coin.ToString(CultureInfo.InvariantCulture);
        coinIcon.SetActive(!isMax);
    }

    public void UpdateEffectText(string effect) => effectText.Text = effect;

    public void UpdateLevelText(int level) => levelText.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}", level);

    /// <summary>Dimmed exactly when <paramref name="value"/> is false.</summary>
    public void SetActive(bool value) => disableImage.SetActive(!value);

    /// <summary>A quick shake from side to side: the purchase was refused.</summary>
    public void Refuse()
    {
        var face = SceneObject.GetChild(0);
        face.KillTweens(complete: true);
        face.LocalMoveTo(face.LocalPosition + new Vector3(14, 0, 0), 0.05f).SetEase(Ease.InOutSine).SetLoops(4, LoopType.Yoyo);
    }
}
