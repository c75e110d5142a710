using Engine.Rendering;
using Engine.Splines;
namespace Game.Scenes;

/// <summary>
/// The game scene, build position 1: the event bus first (everything else subscribes through it), then the board,
/// the cameras, the finish line, the managers, the reports and the interface, which holds the play gate and the
/// tutorials and whose panel manager starts the level once everything exists.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>The game scene of a game whose publisher's kit is <paramref name="kit"/>.</summary>
    public static SceneDefinition For(PublisherKit kit) => new(Name, _ => Build(kit));

    /// <summary>Width of the finish track, a car's width.</summary>
    const float TrackWidth = 1.4f;

    static void Build(PublisherKit kit)
    {
        var bus = new SceneObject("EventManager").AddComponent<EventManager>();
        bus.events.AddRange(EventTable.Required.events);

        new SceneObject("LevelManager").AddComponent<LevelManager>();
        var run = new SceneObject("LevelRun").AddComponent<LevelRun>();
        UpgradeEffects.Apply();
        // Before the analytics handler: handlers are called newest first, so the mission report precedes the first mini-level report.
        var board = new SceneObject("BoardController").AddComponent<BoardController>();
        var camera = CameraRig.Build();
        var finish = BuildFinishLine();
        new SceneObject("SoundManager").AddComponent<SoundManager>();
        new SceneObject("HapticManager").AddComponent<HapticManager>();
        new SceneObject("AnalyticsHandler").AddComponent<AnalyticsHandler>().kit = kit;
        new SceneObject("NotificationManager").AddComponent<NotificationManager>();
        Connect(board, camera, finish, InterfaceBuilder.Build(new SceneObject("Interface")), run);
        new SceneObject("KeyboardNavigator").AddComponent<Game.Navigation.KeyboardNavigator>();
#if DEBUG
        if (GameOptions.Current.DebugKeys) new SceneObject("UIDebugger").AddComponent<UIDebugger>();
#endif
        LightScene(Runtime.Current.Render);
    }

    /// <summary>Hands the board, the camera rig, the finish line and the interface of one scene what each of them drives.</summary>
    internal static void Connect(BoardController board, CameraController camera, FinishLine finish, SceneObject ui, LevelRun? run)
    {
        (board.cameraController, board.finishLine, board.run) = (camera, finish, run);
        (camera.board, finish.board, finish.cameraController) = (board, board, camera);
        InterfaceBuilder.Connect(ui, board, run);
    }

    /// <summary>
    /// The finish line with its scenery, placed for a level of three sub-levels: a straight road through the land
    /// beyond the last board's track, between its two rows of props, far enough from the tray that the finish view
    /// leaves it out; the finished cars come in from just beyond the left of the finish view and drive off to the
    /// right, so the first is in view within a second and the train passes before the win panel.
    /// </summary>
    const float TrainStart = 9f;
    /// <summary>How far beyond the board's track the finish road runs.</summary>
    public const float FinishRoadBeyond = 4.1f;
    const float FinishRoadLength = 60f;
    static readonly Color FinishRoad = Color.FromHex("AEB6C4");

    internal static FinishLine BuildFinishLine()
    {
        var line = new SceneObject("FinishLine").AddComponent<FinishLine>();
        var spacing = GameConfig.Required.subLevelSpacing;
        line.root = new SceneObject("FinishScenery") { Position = new Vector3(2 * spacing, RailsTemplate.Position.Y + FinishRoadBeyond, 0) };
        // A slab as high as the board's road, standing on the land below.
        var road = Shapes.Part(line.root, "FinishRoad", MeshKind.RoundedCube, new(0, 0, 0.14f), new(FinishRoadLength, 1.7f, 0.3f), new Material("FinishRoad", FinishRoad));
        road.CastShadows = false;
        line.spline = new SceneObject("FinishTrack", line.root).AddComponent<Spline>();
        line.spline.AddPoint(new Vector3(-TrainStart, 0, 0));
        line.spline.AddPoint(new Vector3(spacing, 0, 0));
        // The track's shape, which the centre-line tool reads; the scenery draws the road itself.
        var shape = new SceneObject("FinishTrackShape", line.root).AddComponent<MeshRenderer>();
        shape.Mesh = TrackMesh.Along(line.spline, shape.SceneObject, TrackWidth, 1.5f);
        shape.Visible = false;
        return line;
    }

    /// <summary>A warm sun from the upper left over the viewer's shoulder, and a soft sky fill.</summary>
    static void LightScene(RenderSettings render)
    {
        render.LightDirection = new Vector3(0.35f, 0.45f, 1f);
        render.LightColor = new Color(1f, 0.96f, 0.88f);
        render.AmbientColor = new Color(0.55f, 0.58f, 0.66f);
        render.FogEnabled = false;
    }
}
