using Engine.Rendering;
using Engine.UI;

namespace Game.Navigation;

/// <summary>
/// What the keyboard highlight can stand on right now. In play: the board's stickmen, those that can leave first,
/// then the buttons of the play screen. Over a popup or a menu: only the buttons a press could reach.
/// </summary>
public sealed class NavTargets
{
    // Half a figure's height above its cell, where the figure's middle is on the screen.
    static readonly Vector3 FigureMiddle = new(0, 0, -0.5f);
    const float FigureHalfWidth = 0.5f;

    readonly List<(UIButton Button, Rect Screen)> buttons = [];

    public List<NavTarget> All { get; } = [];

    /// <summary>True when the last gather was over a board in play, with no popup open.</summary>
    public bool InPlay { get; private set; }

    public void Gather(Runtime runtime)
    {
        All.Clear();
        var camera = runtime.Render.MainCamera;
        InPlay = IsPlaying(out var board) && camera != null;
        if (InPlay)
        {
            var stickmen = board!.LoadedStickmans.Where(s => !s.IsTray && !s.Walking).ToList();
            foreach (var blocked in new[] { false, true })
                foreach (var s in stickmen)
                    if (board.HasFreeRoute(s) != blocked) All.Add(new NavTarget(OnScreen(camera!, s), s, null, blocked));
        }
        runtime.UI.ReachableButtons(buttons);
        foreach (var (button, screen) in buttons.OrderBy(b => MathF.Round(b.Screen.Center.Y / 8)).ThenBy(b => b.Screen.Center.X))
            All.Add(new NavTarget(screen, null, button, false));
    }

    /// <summary>The play screen is up with no popup over it, and a board is built.</summary>
    public static bool IsPlaying(out BoardController? board)
    {
        board = BoardController.Instance;
        return UIManager.Instance is { } panels && panels.GetPanel(PanelType.InGame)?.SceneObject.ActiveInHierarchy == true
            && !panels.IsAnyPopupOpen() && board?.CurrentLevelTemplate != null;
    }

    /// <summary>The screen square a stickman stands in, a cell wide, around the middle of its figure.</summary>
    static Rect OnScreen(Camera camera, StickmanSlot stickman)
    {
        var middle = stickman.SceneObject.Position + FigureMiddle;
        var centre = camera.WorldToScreenPoint(middle);
        var edge = camera.WorldToScreenPoint(middle + new Vector3(FigureHalfWidth, 0, 0));
        var half = MathF.Max(8f, MathF.Abs(edge.X - centre.X));
        return new Rect(new Vector2(centre.X - half, centre.Y - half), new Vector2(2 * half));
    }
}
