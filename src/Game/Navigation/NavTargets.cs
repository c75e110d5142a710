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
        // Gathered every frame while the highlight shows, so by index and into lists kept from frame to frame.
        if (InPlay)
        {
            var nodes = board!.LoadedLevelNodes;
            for (int pass = 0; pass < 2; pass++)
            {
                bool blocked = pass == 1;
                for (int i = 0; i < nodes.Count; i++)
                    if (nodes[i].attachedSlot is StickmanSlot s && s.IsAlive() && !s.IsTray && !s.Walking && board.HasFreeRoute(s) != blocked)
                        All.Add(new NavTarget(OnScreen(camera!, s), s, null, blocked));
            }
        }
        runtime.UI.ReachableButtons(buttons);
        SortInReadingOrder(buttons);
        foreach (var (button, screen) in buttons) All.Add(new NavTarget(screen, null, button, false));
    }

    /// <summary>Rows of 8 pixels top down, each left to right; a stable sort, so buttons level with each other keep their order.</summary>
    static void SortInReadingOrder(List<(UIButton Button, Rect Screen)> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int at = i;
            for (; at > 0 && ReadsBefore(item.Screen, list[at - 1].Screen); at--) list[at] = list[at - 1];
            list[at] = item;
        }
    }

    static bool ReadsBefore(Rect a, Rect b)
    {
        float rowA = MathF.Round(a.Center.Y / 8), rowB = MathF.Round(b.Center.Y / 8);
        return rowA < rowB || (rowA == rowB && a.Center.X < b.Center.X);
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
