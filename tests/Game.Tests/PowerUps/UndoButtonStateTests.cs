/*
 * Plays one tap and one paid undo on a level that charges for undo, then checks that exactly one
 * of the button's two models is shown.
 */
using Engine.UI;
/// <summary>The undo button shows what the next press can do: after an undo it is looked at again.</summary>
public sealed class UndoButtonStateTests : IDisposable
{
    readonly PlayedLevels levels = new();

    public void Dispose() => levels.Dispose();

    [Theory]
    [InlineData(0, false)]
    [InlineData(50, true)]
    public void After_an_undo_the_button_is_usable_only_if_the_coins_left_pay_for_another(int spare, bool usable)
    {
        var game = new PlayedGame(PlayedLevels.UndoPriced, levels.Content);
        var price = CurrencySettings.Instance!.undoPrice;
        var button = ((InGamePanel)UIManager.Instance!.GetPanel(PanelType.InGame)!).UndoButton;
        // With a spare of 0 the coins cover exactly one undo, so the button is enabled before the
        // press and must turn disabled after it.
        Currency.Instance!.SetCurrency(price + spare);
        game.Tap(game.At(1, 4));
        Assert.True(button.enabledModel.ActiveSelf);

        game.Press(button.GetComponent<UIButton>()!);
        game.RunUntilStill();

        Assert.Null(game.Board.UndoData);
        Assert.Equal(usable, button.enabledModel.ActiveSelf);
        Assert.Equal(!usable, button.disabledModel.ActiveSelf);
    }
}
