namespace Game.UI.ScreenUtilities;

/// <summary>
/// Development shortcuts: W opens the win panel, else F the lose panel, else S flies ten coins from the corner of the
/// screen; nothing else happens (no level is finished or failed, no coin is paid). The game scene carries it only in a
/// debug build started with --debug-keys.
/// </summary>
public sealed class UIDebugger : Component
{
    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.W)) UIManager.Required.ShowPanel(PanelType.Win);
        else if (Runtime.Input.GetKeyDown(Key.F)) UIManager.Required.ShowPanel(PanelType.Lose);
        else if (Runtime.Input.GetKeyDown(Key.S)) Runtime.Scenes.FindFirst<CurrencyMovementHandler>()?.Animate(Vector3.Zero, 10);
    }
}
