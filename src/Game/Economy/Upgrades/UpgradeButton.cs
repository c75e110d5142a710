using System.Globalization;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;

namespace GameAssets.Scripts.UI;

/// <summary>One track's button in the upgrade shop: its level, its price (or MAX) and a dimming while it cannot be bought.</summary>
public sealed class UpgradeButton : Component
{
    public Label currencyText = null!;
    public Label levelText = null!;
    public SceneObject disableImage = null!;
    [NonSerialized] public List<Action> OnClicked = [];

    /// <summary>The press: every handler in <see cref="OnClicked"/>.</summary>
    public void OnClick()
    {
        foreach (var handler in OnClicked) handler();
    }

    public void UpdateCoinText(int coin, bool isMax) =>
        currencyText.Text = isMax ? "MAX" : string.Format(CultureInfo.InvariantCulture, "${0}", coin);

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
