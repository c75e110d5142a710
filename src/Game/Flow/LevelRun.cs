namespace Game.Flow;

/// <summary>
/// One attempt at a level, living and dying with the game scene: the coins its taps earn, held until the level is won
/// (a restart, going home or closing the game loses them, so nothing can be earned without a win), and the help it
/// took, which decides its stars.
/// </summary>
public sealed class LevelRun : MonoSingleton<LevelRun>
{
    /// <summary>Coins earned by this attempt's taps, not yet in the balance.</summary>
    public int TapCoins { get; private set; }
    /// <summary>A stickman was sent off: leaving now loses something.</summary>
    public bool Begun { get; private set; }
    public bool UsedPowerUp { get; private set; }
    public bool UsedContinue { get; private set; }
    /// <summary>The stars of the win, 0 until the level is won.</summary>
    public int Stars { get; private set; }

    /// <summary>Raised whenever <see cref="TapCoins"/> changes.</summary>
    public event Action? TapCoinsChanged;

    protected override void Start() => EventManager.Required.SubscribeEvent(GameEventType.LevelCompleted, Won);

    /// <summary>A tap set a stickman walking and earned <paramref name="coins"/>, paid if the level is won.</summary>
    public void Tapped(int coins)
    {
        Begun = true;
        TapCoins += coins;
        TapCoinsChanged?.Invoke();
    }

    /// <summary>A paid power-up (undo, magnet, extra place) was used.</summary>
    public void PowerUpBought() => UsedPowerUp = true;

    /// <summary>Play went on after a full tray.</summary>
    public void ContinueBought() => UsedContinue = true;

    /// <summary>Three stars for a win on its own, two with power-ups, one after a continue.</summary>
    public static int StarsFor(bool continued, bool poweredUp) => continued ? 1 : poweredUp ? 2 : 3;

    /// <summary>What the win panel says under its stars.</summary>
    public static string Reason(int stars) => stars switch
    {
        3 => "Perfect: no help needed!",
        2 => "Won with power-ups",
        _ => "Won after a continue",
    };

    void Won()
    {
        if (Stars > 0) return;
        Stars = StarsFor(UsedContinue, UsedPowerUp);
        var coins = TapCoins;
        TapCoins = 0;
        if (coins != 0) Currency.Required.AddCurrency(coins);
        TapCoinsChanged?.Invoke();
        if (LevelManager.Required.StarredPosition() is { } position) StarRecord.Keep(position, Stars);
    }
}
