/// <summary>
/// Development shortcuts: W opens the win panel, else F the lose panel; nothing else happens (no level is finished or
/// failed). The game scene carries it only in a debug build started with --debug-keys.
/// </summary>
public sealed class UIDebugger : Component
{
    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.W)) UIManager.Required.ShowPanel(PanelType.Win);
        else if (Runtime.Input.GetKeyDown(Key.F)) UIManager.Required.ShowPanel(PanelType.Lose);
    }
}
