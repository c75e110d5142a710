using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Haptics;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
/// <summary>
/// A board built from text rows with real stickmen on it, a tray in front of it, a track whose front places
/// the test fills with cars, the panels the tray opens, and sound and vibration that record what they were asked.
/// </summary>
sealed class PlayFixture
{
    public const int TapReward = 3;
    /// <summary>
    /// Stickman tests place cars at y = 33, which is 3 units beyond this tray offset.
    /// </summary>
    public static readonly Vector3 TrayOffset = new(0f, 30f, 0f);

    /// <summary>
    /// Nodes by row and column, both counted from 1; holes have no entry.
    /// </summary>
    readonly Dictionary<(int row, int column), Node> cells = [];

    PlayFixture(BoardController controller, string[] rows, Tray tray, Rails rails, UIManager ui, HeadlessHost host)
    {
        Controller = controller;
        int index = 0;
        // The controller's node list is matched to the text row by row, left to right. The index
        // moves on at each non-hole only, so the list must hold its nodes in that order with
        // nothing for holes. An empty place such as '.' does have a node and uses up an index.
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
                if (!BoardLegend.IsHole(rows[r][c])) cells[(r + 1, c + 1)] = controller.LoadedLevelNodes[index++];
        Tray = tray;
        Rails = rails;
        UI = ui;
        Host = host;
    }

    public Tray Tray { get; }
    public Rails Rails { get; }
    public UIManager UI { get; }
    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public BoardController Controller { get; }
    /// <summary>
    /// The cast needs the runtime's haptic device to be the recording one; any other device fails
    /// here.
    /// </summary>
    public IReadOnlyList<HapticPreset> Vibrations => ((RecordingHapticDevice)Runtime.Haptics).Played;
    public IEnumerable<string> Sounds => ((RecordingAudioDevice)Runtime.Audio).PlayedClips;

    /// <summary>
    /// Round values that tests calculate with: walk speeds of 2, 2.5, 3, 3.5 and then 4, and a
    /// magnet jump of 1.5 × 0.4 s = 36 frames at 60 per second. Changing a value here means
    /// changing those expectations too.
    /// </summary>
    public static AnimationSettings Settings() => new()
    {
        slotStartMoveSpeed = 2f,
        slotMoveAcceleration = 0.25f,
        slotMaxMoveSpeed = 4f,
        stickmanJumpTime = 0.4f,
        stickmanJumpCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f),
        carExitDelay = 0.2f,
        defaultOutline = 0f,
        availableOutline = 1f,
    };

    /// <summary>
    /// The board of <paramref name="rows"/> (row 1 is the exit row), a tray of <paramref name="open"/> + <paramref name="locked"/>
    /// places, play open. <paramref name="cars"/> is the sub-level's car queue, which the rules play; the test puts the
    /// cars it needs on the track itself (<see cref="PlaceCar"/>). Without one, a purple car nobody on the board boards.
    /// </summary>
    public static PlayFixture Build(string[] rows, int open = 3, int locked = 0, float frame = 1f / 60f, AnimationSettings? settings = null,
        (StickmanColor Color, int Seats)[]? cars = null)
    {
        var references = new References();
        NodeTemplates.AddTo(references, TemplateMaterials.AddTo(references));
        WallTemplates.AddTo(references);
        references.stickmanNode = StickmanNode();
        references.traySlot = TrayPlace();
        references.rails = TwoPlaceRails();
        references.mysteryMaterial = new Material("Mystery", Color.Gray);
        references.materialData = Enum.GetValues<StickmanColor>()
            .Select(c => new MaterialData { color = c, material = new Material(c.ToString()) }).ToArray();

        var runtime = new Runtime();
        runtime.Resources.Register(references);
        runtime.Resources.Register(new GameConfig { trayOffset = TrayOffset, traySpacing = 1f, subLevelSpacing = 20f });
        runtime.Resources.Register(settings ?? Settings());
        runtime.Resources.Register(new CurrencySettings { tapReward = TapReward });
        runtime.Resources.Register(new MusicPlayer { soundList = [new GameAudio { name = "Tap", clip = new AudioClip("tap", 0.1f) }] });
        var level = LevelReader.ParseLevel(TestBoard.LevelJson(rows), "test.json");
        Shipped.RegisterGameAssets(runtime, new GameLevelSystem { levels = [level] });
        new SceneObject("EventManager").AddComponent<EventManager>().events.AddRange(EventTable.Instance!.events);
        new SceneObject("LevelManager").AddComponent<LevelManager>();
        var run = new SceneObject("LevelRun").AddComponent<Game.Flow.LevelRun>();
        new SceneObject("Sound").AddComponent<SoundManager>();
        new SceneObject("Haptics").AddComponent<HapticManager>();
        var ui = InterfaceBuilder.Build(new SceneObject("UI"));
        var host = new HeadlessHost(runtime, frame);
        // The interface starts and announces the level before the board exists: the test builds the board itself.
        host.RunFrames(1);
        var controller = new SceneObject("Board").AddComponent<BoardController>();
        controller.run = run;
        InterfaceBuilder.Connect(ui, controller, run);

        controller.LoadedLevel = level;
        var authored = level.subLevels[0].GetComponent<LevelTemplate>()!;
        (authored.traySlotCount, authored.rewardedSlotCount) = (open, locked);
        authored.cars = [.. (cars ?? [(StickmanColor.Purple, 6)]).Select(c => new LevelCars { color = c.Color, seats = c.Seats })];
        controller.InstantiateSubLevel(0);
        foreach (var s in controller.LoadedStickmans) s.SceneObject.LocalScale = Vector3.One;

        var tray = controller.LoadedTray;
        tray.Initialize();
        var rails = controller.CurrentRail!;
        controller.CanPlay = true;

        host.RunSeconds(0.5f); // the tray pops up and the sound pool is built
        return new PlayFixture(controller, rows, tray, rails, ui.GetComponent<UIManager>()!, host);
    }

    /// <summary>A track of two places with the tray beneath it.</summary>
    static SceneObject TwoPlaceRails()
    {
        var template = TestBoard.RailsTemplate();
        var rails = template.GetComponent<Rails>()!;
        // Place 0 is the front one, where the tests put the car that stickmen walk to.
        rails.allRails = [new SceneObject("Rail0", template).AddComponent<Rail>(), new SceneObject("Rail1", template).AddComponent<Rail>()];
        return template;
    }

    /// <summary>The stickman at (row, column), counted from 1 as drawn.</summary>
    public StickmanSlot At(int row, int column) => (StickmanSlot)NodeAt(row, column).attachedSlot!;

    /// <summary>
    /// Throws KeyNotFoundException for a hole or a position outside the drawn rows, so a mistyped
    /// coordinate fails at once.
    /// </summary>
    public Node NodeAt(int row, int column) => cells[(row, column)];

    /// <summary>Puts a car of <paramref name="color"/> with <paramref name="seats"/> seats on track place <paramref name="place"/>.</summary>
    public Car PlaceCar(int place, StickmanColor color, int seats, Vector3 position)
    {
        // The car is assembled by hand and does not drive in: seats first, then the flag for being
        // in position, and lastly the track place that points to it.
        var car = new SceneObject("Car", Rails.SceneObject).AddComponent<Car>();
        car.SceneObject.Position = position;
        car.Color = color;
        car.seats = Enumerable.Range(0, seats).Select(i =>
        {
            var seat = new SceneObject($"Seat{i}", car.SceneObject).AddComponent<Seat>();
            // Seats stand one unit apart along x, seat 0 at the car's own position. Each jump
            // position lies one unit below its seat in y.
            seat.SceneObject.LocalPosition = new Vector3(i, 0f, 0f);
            seat.seatPosition = new SceneObject("SeatPosition", seat.SceneObject);
            seat.jumpPosition = new SceneObject("JumpPosition", seat.SceneObject) { LocalPosition = new Vector3(0f, -1f, 0f) };
            return seat;
        }).ToArray();
        car.IsInPosition = true;
        Rails.allRails[place].Car = car;
        // Set together with Car: the place must count as occupied as well as hold the car.
        Rails.allRails[place].IsFull = true;
        return car;
    }

    public bool Shown(PanelType type) => UI.GetPanel(type)!.SceneObject.ActiveSelf;

    /// <summary>Runs frames until <paramref name="done"/>, failing after 20 simulated seconds.</summary>
    public void RunUntil(Func<bool> done)
    {
        // The time limit is turned into frames: about 1200 at 1/60 s, 200 at 0.1 s. The condition
        // is checked again afterwards, because the run may also have ended at the limit.
        Host.RunUntil(done, maxFrames: (int)(20f / Host.StepSeconds));
        Assert.True(done(), "the awaited state never came");
    }

    /// <summary>A node with a stickman: model first, then face, face target, mystery mark and trail; collider and animator.</summary>
    static Node StickmanNode()
    {
        var node = SceneObject.Template("StickmanNode").AddComponent<Node>();
        var body = SceneObject.Template("Stickman");
        body.SetParent(node.SceneObject, worldPositionStays: false);
        // Must stay the first child: tests reach the model with GetChild(0) to read its rotation.
        var model = Child(body, "Model", Vector3.Zero);
        var face = Child(body, "AngryFace", new Vector3(0f, 0f, -1f));
        face.SetActive(false);
        // Where the angry face moves to: half a unit up and half a unit further along −z than
        // where it starts.
        var faceTarget = Child(body, "FaceTarget", new Vector3(0f, 0.5f, -1.5f));
        var mark = Child(body, "MysteryMark", new Vector3(0f, 0f, -2f));
        var trail = Child(body, "Trail", Vector3.Zero);
        body.AddComponent<BoxCollider>();
        var animator = model.AddComponent<Animator>();
        // These names are what tests compare with CurrentState. The animator sits on the model,
        // while the collider and StickmanSlot sit on the body.
        foreach (var state in new[] { "Idle", "Walk", "Jump", "Sit", "MysteryOpen" }) animator.AddState(state, 1f);
        var stickman = body.AddComponent<StickmanSlot>();
        stickman.meshRenderer = model.AddComponent<MeshRenderer>();
        stickman.angryFace = face;
        stickman.faceTarget = faceTarget;
        stickman.mysteryMark = mark;
        stickman.trail = trail;
        // Links the stickman to its node; being a child in the scene does not set this field.
        node.attachedSlot = stickman;
        return node;
    }

    /// <summary>
    /// A tray place with a locked icon and an unlock button, which a build with locked places
    /// needs.
    /// </summary>
    static SceneObject TrayPlace()
    {
        var place = SceneObject.Template("TraySlot");
        var traySlot = place.AddComponent<TraySlot>();
        traySlot.lockedIcon = Child(place, "Locked", Vector3.Zero);
        Child(place, "Unlock", Vector3.Zero).AddComponent<UnlockTrayButton>();
        return place;
    }

    static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var child = SceneObject.Template(name);
        // Parented first, without keeping the world position, so that the local position set next
        // counts from the parent.
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = localPosition;
        return child;
    }
}
