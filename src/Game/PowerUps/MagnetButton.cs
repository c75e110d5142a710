namespace Game.PowerUps;

/// <summary>Pulls stickmen of the front car's colour into it, for coins.</summary>
public sealed class MagnetButton : PowerButtonBase
{
    protected override void SetUp()
    {
        var settings = CurrencySettings.Required;
        SetUpPrice(settings.magnetUnlockLevel, settings.magnetPrice, "MagnetTutorial");
        base.SetUp();
    }

    // The look is not refreshed here: the charge has already announced a balance change, with the old price.
    public override void OnClick()
    {
        var board = Board;
        if (!board.CanPlay) return;
        if (!CanAfford() || !board.CanMagnet)
        {
            Refuse("No match to pull in");
            return;
        }
        Buy();
        ShowPrice(CurrencySettings.Required.magnetPrice);
        board.Magnet();
    }
}
