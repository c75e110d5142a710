/*
 * Runs one balance change per case and checks that a channel listener and a bus listener each hear
 * it once, after the balance is updated, and that the store holds the same number.
 */
using Game.Tests.UI;

namespace Game.Tests.Economy;

public class CurrencyTests
{
    /// <summary>
    /// The balance starts at 100. A gain is scaled and loses its fraction: 7 x 1.5 = 10.5 adds 10,
    /// giving 110. A loss is not scaled: -7 gives 93.
    /// </summary>
    [Theory]
    [InlineData("add", 7, 1.5f, 110)]
    [InlineData("add", -7, 1.5f, 93)]
    [InlineData("add", 5, 1f, 105)]
    [InlineData("set", 42, 1f, 42)]
    [InlineData("reset", 0, 1f, 0)]
    public void Each_change_is_announced_once_with_the_new_balance_to_channel_and_bus_listeners(string change, int amount, float multiplier, int balance)
    {
        var game = new InterfaceGame();
        var currency = game.Currency;
        currency.multiplier = multiplier;
        var heard = new List<(int Value, int Balance)>();
        currency.onCurrencyChanged.AddHandler(value => heard.Add((value, currency.CurrentCurrency)));
        var bus = new List<int>();
        game.Bus.SubscribeEvent(GameEventType.CurrencyChanged, () => bus.Add(currency.CurrentCurrency));

        switch (change)
        {
            case "add": currency.AddCurrency(amount); break;
            case "set": currency.SetCurrency(amount); break;
            default: currency.ResetCurrency(); break;
        }

        Assert.Equal([(balance, balance)], heard);
        Assert.Equal([balance], bus);
        Assert.Equal(balance, game.Runtime.Store.GetInt("currency"));
    }
}
