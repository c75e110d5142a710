using System.Collections;
using Engine.Splines;
using Engine.Tweening;
using Engine.UI;
namespace Game.Finish;

/// <summary>
/// The end of a won level: the interface goes, the finish camera takes over and a train of finished cars, one per
/// car of the last sub-level, runs along the finish track; the win panel follows 2.5 s after the train starts.
/// </summary>
public sealed class FinishLine : MonoSingleton<FinishLine>
{
    const string TrainSound = "Train";
    const float HudFadeSeconds = 0.4f;
    const float WinDelay = 2.5f;
    const float SkippedWinDelay = 0.5f;
    // Cars run this far apart along the finish track.
    public const float CarGap = 4.2f;
    // The scenery's authored place suits a level whose last sub-level has this index.
    const int AuthoredLastSubLevel = 2;
    const int ConfettiCar = 3;

    /// <summary>The finish track the finished cars follow.</summary>
    public Spline? spline;
    /// <summary>The root of the finish scenery.</summary>
    public SceneObject? root;

    /// <summary>The board whose last sub-level finishes here and the rig that shows it; handed in by the scene that builds them.</summary>
    [NonSerialized] public BoardController? board;
    [NonSerialized] public CameraController? cameraController;

    // The train's cars so far and how many it will have: where the finish view looks.
    readonly List<FinalCar> train = [];
    int trainCars;

    /// <summary>
    /// How far behind its first car's middle a landscape finish view centres on a train of several cars, and a portrait
    /// one, which holds a carriage and a coupling: the first carriage whole, the rest trailing after it.
    /// </summary>
    public const float LeadInView = 1.5f, TallLeadInView = 0.6f;

    /// <summary>The x the finish view centres on once the train runs: the train's middle, at most <paramref name="leadIn"/> behind its first car.</summary>
    public float? TrainFocus(float leadIn) => train.Count > 0 && train[0] is { IsDestroyed: false } lead
        ? lead.SceneObject.Position.X - MathF.Min((trainCars - 1) * CarGap / 2f, leadIn)
        : null;

    // At the track's end the whole train halts behind its first car instead of running into it.
    void HaltTrain()
    {
        foreach (var car in train)
            if (car is { IsDestroyed: false, splineController: { } follower }) follower.Speed = 0f;
    }

    // Who opens the win panel: the panel manager in the game.
    internal Action showWinPanel = static () => UIManager.Required.ShowPanel(PanelType.Win);

    // Finished cars copied ahead of the finish, asleep under an inactive holder: copying one is far too much work
    // for the frame it sets off in.
    readonly Queue<FinalCar> depot = new();
    SceneObject? depotRoot;
    // The train's run, the win panel's wait and the halt, made with the finish line and used again: a finish allocates nothing.
    readonly TrainRun trainRun = new();
    readonly DelayedCall winPanelWait;
    readonly Action haltTrain;

    public FinishLine()
    {
        haltTrain = HaltTrain;
        // The opener is read when the wait ends: it may be put in after the line is made.
        winPanelWait = new DelayedCall(() => showWinPanel());
    }

    /// <summary>Copies the finished cars for a finish of <paramref name="count"/> cars ahead of it (with the last sub-level's board).</summary>
    public void PrepareTrain(int count)
    {
        if (depotRoot == null)
        {
            depotRoot = new SceneObject("FinishedCarDepot");
            depotRoot.SetActive(false);
            depotRoot.SetParent(SceneObject, worldPositionStays: false);
        }
        while (depot.Count < count) depot.Enqueue(CopyCar(depotRoot));
        // Room for the whole train now, in the list and among the line's children, not grown car by car during the finish.
        train.EnsureCapacity(count);
        SceneObject.ReserveChildren(SceneObject.ChildCount + count);
    }

    /// <summary>Plays the finish of the level for the cars of its last sub-level (or only shows the win panel when the level skips it).</summary>
    public void StartFinishAnimation(LevelCars[] levelCarsArray) =>
        StartFinishAnimation(levelCarsArray, board?.CurrentLevelTemplate);

    internal void StartFinishAnimation(LevelCars[] levelCarsArray, LevelTemplate? template)
    {
        if (template is { hideEndAnimation: true })
        {
            RunRoutine(ShowWinPanel(SkippedWinDelay));
            return;
        }
        Camera.EndCamera();
        if (root != null)
        {
            var spacing = GameConfig.Required.subLevelSpacing;
            root.Position -= Vector3.UnitX * (spacing * (AuthoredLastSubLevel - BoardController.CurrentSubLevelIndex));
        }
        HideInterface();
        SoundManager.Required.PlaySound(TrainSound, 1f);
        RunRoutine(InstantiateCars(levelCarsArray));
    }

    // Every panel goes; the heads-up display fades out first instead of vanishing, while the camera glides.
    static void HideInterface()
    {
        if (UIManager.Instance is not { } panels) return;
        var hud = panels.GetPanel(PanelType.InGame);
        foreach (var panel in panels.allPanels)
            if (panel != hud) panel.SceneObject.SetActive(false);
        if (hud == null || !hud.SceneObject.ActiveSelf) return;
        var group = hud.SceneObject.GetComponent<CanvasGroup>() ?? hud.SceneObject.AddComponent<CanvasGroup>();
        group.FadeTo(0f, HudFadeSeconds).SetRecyclable().OnComplete(static p =>
        {
            var panels = (UIManager)p;
            panels.HideAllPanels();
            if (panels.GetPanel(PanelType.InGame)?.SceneObject.GetComponent<CanvasGroup>() is { } faded) faded.Alpha = 1f;
        }, panels);
    }

    /// <summary>Spawns one finished car per entry, <c>4.2 / finalCarSpeed</c> s apart; the win panel is timed from the first.</summary>
    public IEnumerator InstantiateCars(LevelCars[] levelCarsArray) => trainRun.Take().Begin(this, levelCarsArray);

    // The first step of the train's run: the win panel's wait starts, and the seconds between two cars setting off.
    float BeginTrain(LevelCars[] levelCarsArray)
    {
        RunRoutine(ShowWinPanel(WinDelay));
        trainCars = levelCarsArray.Length;
        return CarGap / AnimationSettings.Required.finalCarSpeed;
    }

    // Car i of the train sets off from the template's place along the track.
    void SetOff(LevelCars[] levelCarsArray, int i)
    {
        var template = Template;
        var track = spline ?? throw new InvalidOperationException($"Finish line '{SceneObject.Name}' has no spline.");
        var car = depot.TryDequeue(out var prepared) ? prepared : CopyCar(SceneObject);
        // Woken where a fresh copy would stand.
        car.SceneObject.Position = template.Position;
        car.SceneObject.Rotation = Quaternion.Identity;
        car.SceneObject.SetParent(SceneObject, worldPositionStays: true);
        car.SetColor(levelCarsArray[i].color, track);
        train.Add(car);
        if (i == 0) car.splineController!.OnEnd = haltTrain;
        else if (train[0].splineController is { Speed: 0f }) car.splineController!.Speed = 0f;
        // The first, the fourth and the last car trail; confetti bursts as the fourth sets off.
        if (i == 0) car.SetTrail();
        if (i == ConfettiCar)
        {
            car.SetTrail();
            Camera.ShowConfetti();
        }
        if (i == levelCarsArray.Length - 1) car.SetTrail();
    }

    FinalCar CopyCar(SceneObject parent) =>
        SceneObject.Instantiate(Template, Template.Position, Quaternion.Identity, parent).GetComponent<FinalCar>()
        ?? throw new InvalidOperationException($"The finished-car template '{Template.Name}' has no FinalCar.");

    static SceneObject Template => References.Required.finalCar ?? throw new InvalidOperationException("References has no finished-car template.");

    CameraController Camera => cameraController ?? throw new InvalidOperationException("The finish line was handed no camera rig.");

    /// <summary>Waits <paramref name="delay"/> seconds, then shows the win panel.</summary>
    public IEnumerator ShowWinPanel(float delay) => winPanelWait.Take().Begin(delay);

    /// <summary>The train's run as a routine body started again: one car, then the gap before the next, car after car.</summary>
    sealed class TrainRun : IEnumerator
    {
        FinishLine line = null!;
        LevelCars[] cars = [];
        int next;
        float gap;
        bool running;

        public object? Current => WaitSeconds.Of(gap);

        /// <summary>This run, or a new one while this one is still under way.</summary>
        public TrainRun Take() => running ? new() : this;

        public IEnumerator Begin(FinishLine finish, LevelCars[] levelCarsArray)
        {
            (line, cars, next, running) = (finish, levelCarsArray, -1, true);
            return this;
        }

        public bool MoveNext()
        {
            if (!running) return false;
            if (next < 0) (gap, next) = (line.BeginTrain(cars), 0);
            if (next < cars.Length)
            {
                line.SetOff(cars, next++);
                return true;
            }
            running = false;
            return false;
        }

        public void Reset() => throw new NotSupportedException("A train's run starts again through Begin.");
    }
}
