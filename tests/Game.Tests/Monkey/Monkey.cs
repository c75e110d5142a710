using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Plays the real game on the shipped content with random taps at random moments: on stickmen, on board cells,
/// anywhere on the screen and on whatever buttons are showing, checking the board after every frame.
/// </summary>
sealed class Monkey
{
    const float Frame = 1f / 60f;

    readonly Random random;
    readonly int seed;
    readonly Runtime runtime;
    readonly HashSet<PanelType> visible = [];
    int frame;
    // Taps come in bursts and pauses: the chance of a tap in a frame changes now and then.
    float tapChance = 0.1f;

    public Monkey(int seed, int levelCount)
    {
        this.seed = seed;
        random = new Random(seed);
        Level = random.Next(1, levelCount + 1);
        runtime = ColorCommuteGame.Start(
            new RuntimeOptions { ContentFolder = Shipped.Content, Seed = seed },
            new GameOptions { StartLevel = Level, SimulateRewardedAds = true, KeepDebugLog = true });
    }

    /// <summary>The shown number of the level it started on.</summary>
    public int Level { get; }
    public int Taps { get; private set; }
    /// <summary>How often each panel came up.</summary>
    public Dictionary<PanelType, int> Shown { get; } = [];

    /// <summary>Plays <paramref name="frames"/> more frames; the first broken rule or escaped exception fails, naming the seed.</summary>
    public void Play(int frames)
    {
        for (var end = frame + frames; frame < end; frame++)
        {
            if (random.Next(120) == 0) tapChance = random.Next(4) switch { 0 => 0f, 1 => 0.02f, 2 => 0.1f, _ => 0.5f };
            // An end-of-level card is left soon enough, so the monkey plays on across levels.
            var tap = random.NextSingle() < tapChance || AnyPopupOpen() && random.Next(20) == 0 ? QueueTap() : null;
            try { runtime.Step(Frame); }
            catch (Exception e) { Fail($"the frame after {tap ?? "no tap"} threw {e}"); }
            var faults = BoardInvariants.Check(runtime);
            if (faults.Count > 0) Fail($"after {tap ?? "no tap"}:\n  " + string.Join("\n  ", faults));
            if (runtime.Log.Entries.FirstOrDefault(e => e.Level == LogLevel.Error) is { Message: not null } error)
                Fail($"after {tap ?? "no tap"} the log has the error '{error.Message}'");
            CountPanels();
        }
    }

    public override string ToString() =>
        $"seed {seed}, level {Level}, {frame / 60f / 60f:0.#} min, {Taps} taps, panels {string.Join(", ", Shown.Select(p => $"{p.Key} {p.Value}"))}";

    void Fail(string what) => Assert.Fail($"Monkey {this}, frame {frame}, {what}");

    static bool AnyPopupOpen() => UIManager.Instance is { } ui && ui.IsAnyPopupOpen();

    void CountPanels()
    {
        if (UIManager.Instance is not { } ui) return;
        foreach (var panel in ui.allPanels)
        {
            var up = panel.SceneObject.ActiveSelf;
            if (up && visible.Add(panel.Type)) Shown[panel.Type] = Shown.GetValueOrDefault(panel.Type) + 1;
            else if (!up) visible.Remove(panel.Type);
        }
    }

    // Describes the tap it queued, for the failure message.
    string? QueueTap()
    {
        // Buttons mostly while a popup waits for one; the HUD's are pressed now and then.
        var (point, what) = (AnyPopupOpen() ? 5 : 1) > random.Next(10) ? AtButton() : random.Next(9) switch
        {
            < 2 => AtStickman(wisely: true),
            < 5 => AtStickman(wisely: false),
            < 7 => AtCell(),
            _ => AnywhereOnScreen(),
        };
        if (point is not { } p) return null;
        runtime.Input.QueueTap(p);
        Taps++;
        return $"a tap on {what} at {p}";
    }

    // Wisely: a stickman that can leave, of the front car's colour when there is one, so that levels get won too.
    (Vector2?, string) AtStickman(bool wisely)
    {
        if (BoardController.Instance is not { CurrentLevelTemplate: not null } board) return (null, "");
        var stickmen = board.LoadedStickmans.Where(s => !s.IsTray).ToList();
        if (wisely)
        {
            var front = board.CurrentRail?.GetCurrentCar()?.Color;
            var free = stickmen.Where(board.HasFreeRoute).ToList();
            var matching = free.Where(s => s.Color == front).ToList();
            stickmen = matching.Count > 0 ? matching : free;
        }
        if (stickmen.Count == 0) return (null, "");
        var s = stickmen[random.Next(stickmen.Count)];
        var center = s.collider is BoxCollider box ? box.WorldBounds.Center : s.SceneObject.Position;
        return (Screen(center), $"the {s.Color} stickman '{s.SceneObject.Name}'");
    }

    (Vector2?, string) AtCell()
    {
        if (BoardController.Instance is not { CurrentLevelTemplate: not null } board || board.LoadedLevelNodes.Count == 0) return (null, "");
        var node = board.LoadedLevelNodes[random.Next(board.LoadedLevelNodes.Count)];
        return (Screen(node.SceneObject.Position), $"the cell at {node.SceneObject.Position}");
    }

    (Vector2?, string) AtButton()
    {
        if (UIManager.Instance is not { } ui) return (null, "");
        var buttons = ui.SceneObject.GetComponentsInChildren<UIButton>().Where(b => b.GetComponent<UIRect>() != null).ToList();
        if (buttons.Count == 0) return (null, "");
        var button = buttons[random.Next(buttons.Count)];
        // Home restarts the level: pressed seldom, so that the monkey gets far enough to win and lose.
        if (button.SceneObject.Name == "HomeButton" && random.Next(4) != 0) return (null, "");
        var rect = button.GetComponent<UIRect>()!.GetScreenRect();
        var point = rect.Min + rect.Size * new Vector2(0.2f + 0.6f * random.NextSingle(), 0.2f + 0.6f * random.NextSingle());
        return (point, $"the button '{button.SceneObject.Name}'");
    }

    (Vector2?, string) AnywhereOnScreen() =>
        (new Vector2(random.NextSingle() * runtime.Screen.Width, random.NextSingle() * runtime.Screen.Height), "the screen");

    static Vector2? Screen(Vector3 world)
    {
        if (Camera.Main is not { } camera) return null;
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
