using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
/// <summary>A small game with the settings cars need, hand-made car and track templates, and sounds by name.</summary>
sealed class CarWorld
{
    /// <summary>
    /// The length of a simulated frame in seconds. EnterDelay is ten of these steps, so waits
    /// expressed in it end on a step boundary.
    /// </summary>
    public const float Step = 0.05f;
    public const float CarSpeed = 20f;
    public const float EnterDelay = 0.5f;
    public static readonly Vector3 CarOffset = new(0f, 0.5f, 0f);

    public readonly Runtime Runtime = new();
    public readonly References References = new();
    public readonly Dictionary<StickmanColor, Material> Paint = [];
    public readonly Material Trim = new("trim");

    /// <summary>Seat counts of the template's models, in model order.</summary>
    public static readonly int[] ModelSeats = [1, 2, 3, 4];

    public CarWorld(float finalCarSpeed = 4.2f)
    {
        foreach (var color in Enum.GetValues<StickmanColor>()) Paint[color] = new Material($"car-{color}");
        References.carMaterialData = [.. Paint.Select(p => new MaterialData { color = p.Key, material = p.Value })];
        Runtime.Resources.Register(References);
        Runtime.Resources.Register(new GameConfig { carOffset = CarOffset, subLevelSpacing = 20f });
        // The linear curve makes a car's progress proportional to time, which lets tests work out
        // arrival times from distance and CarSpeed.
        Runtime.Resources.Register(new AnimationSettings
        {
            carSpeed = CarSpeed,
            carEnterDelay = EnterDelay,
            carMoveCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f),
            finalCarSpeed = finalCarSpeed,
            subLevelCameraMoveTime = 0.5f,
        });
        Runtime.Resources.Register(new MusicPlayer
        {
            soundList = [new GameAudio { name = "Car", clip = new AudioClip("car", 0.5f) }, new GameAudio { name = "Train", clip = new AudioClip("train", 1f) }],
        });
        // The sound object has to exist and have a frame behind it before a test makes a car play
        // its clip.
        new SceneObject("Sound").AddComponent<SoundManager>();
        Runtime.Step(Step);
        CarTemplate = BuildCarTemplate();
    }

    public SceneObject CarTemplate { get; }

    /// <summary>
    /// The cast relies on the runtime's audio device being the recording one; any other device
    /// makes this property throw.
    /// </summary>
    public IEnumerable<string> PlayedClips => ((RecordingAudioDevice)Runtime.Audio).PlayedClips;

    public void Run(float seconds)
    {
        // Rounding keeps a quotient such as 2.9999998 from losing a step, as plain truncation
        // would. Less than half a step runs nothing at all.
        for (int i = 0; i < (int)MathF.Round(seconds / Step); i++) Runtime.Step(Step);
    }

    /// <summary>A configured car at <paramref name="position"/>.</summary>
    public Car NewCar(StickmanColor color, int seatCount, Vector3 position = default, SceneObject? parent = null)
    {
        var car = SceneObject.Instantiate(CarTemplate, position, Quaternion.Identity, parent).GetComponent<Car>()!;
        car.SetCarSettings(color, seatCount);
        return car;
    }

    /// <summary>
    /// A bare slot without a body or a node, enough for reserving seats but not for anything that
    /// needs the stickman's prefab.
    /// </summary>
    public StickmanSlot NewStickman(string name) => new SceneObject(name).AddComponent<StickmanSlot>();

    /// <summary>A real stickman waiting in the tray of the board, for a car to call to its seat.</summary>
    public StickmanSlot WaitingStickman(string name)
    {
        // Has to come first: Board is what fills in References.stickmanPrefab, which the next line
        // instantiates.
        Board();
        var stickman = SceneObject.Instantiate(References.stickmanPrefab!).GetComponent<StickmanSlot>()!;
        stickman.SceneObject.Name = name;
        stickman.IsTray = true;
        return stickman;
    }

    /// <summary>The track of a one-cell board, given <paramref name="places"/> places as <see cref="NewRails"/> lays them out: the board's front car calls.</summary>
    public Rails BoardRails(int places)
    {
        var rails = Board().CurrentRail!;
        rails.allRails = [.. Enumerable.Range(0, places).Select(i =>
            new SceneObject($"Place{i}", rails.SceneObject) { LocalPosition = new Vector3(-3f * i, 0f, 0f) }.AddComponent<Rail>())];
        return Alone(rails);
    }

    /// <summary>
    /// Returns the current board or creates it on first use, so that several waiting stickmen share
    /// one tray. It copies only the node, track, stickman, zoning and wall entries from the game's
    /// templates; the car paints of this world stay as they are, which the colour checks depend on.
    /// </summary>
    BoardController Board()
    {
        if (BoardController.Instance is { } existing) return existing;
        var templates = GameTemplates.CreateReferences();
        (References.emptyNode, References.rails, References.stickmanPrefab, References.zoningData) =
            (templates.emptyNode, templates.rails, templates.stickmanPrefab, templates.zoningData);
        (References.wallPrefabs, References.cornerPrefabs) = (templates.wallPrefabs, templates.cornerPrefabs);
        // The event table and the copied templates are in place before the board object appears
        // and its sub-level is built.
        new SceneObject("EventManager").AddComponent<EventManager>().events.AddRange(EventTable.Create(new Engine.Events.EventChannel<int>("CurrencyChanged")).events);
        var board = new SceneObject("Board").AddComponent<BoardController>();
        board.LoadedLevel = LevelReader.ParseLevel(TestBoard.LevelJson(["."]), "cars.json");
        board.InstantiateSubLevel(0);
        return board;
    }

    /// <summary>A track with <paramref name="places"/> car places one unit apart towards −x, front place at the origin.</summary>
    public Rails NewRails(int places)
    {
        var rails = new SceneObject("Rails").AddComponent<Rails>();
        rails.allRails = [.. Enumerable.Range(0, places).Select(i =>
            new SceneObject($"Place{i}", rails.SceneObject) { LocalPosition = new Vector3(-3f * i, 0f, 0f) }.AddComponent<Rail>())];
        return Alone(rails);
    }

    // The track's cars are the test's, not a sub-level's: its front car leaves once every seat has landed, as the rules would have it.
    static Rails Alone(Rails rails)
    {
        rails.frontLeaves = () => rails.GetCurrentCar()!.IsReadyToGo();
        return rails;
    }

    /// <summary>Cars coming in from 10 units left of the front place, as the board creates them.</summary>
    public Queue<Car> Queue(Rails rails, params StickmanColor[] colors) =>
        new(colors.Select(c => NewCar(c, 1, rails.GetRailPosition() - 10f * Vector3.UnitX, rails.SceneObject)));

    /// <summary>Reserves and lands every seat of <paramref name="car"/>.</summary>
    public void FillAndSeat(Car car)
    {
        while (car.HasSeats()) car.SetStickman(NewStickman("rider"));
        // Marks every seat as landed, including any that were reserved before this call. The loop
        // above asks HasSeats first because SetStickman throws on a full car.
        foreach (var seat in car.seats) seat.IsSeated = true;
    }

    /// <summary>
    /// Builds one child model per entry of ModelSeats, with as many seats as the entry says. Each
    /// model gets two looks, so that a test can tell whether one is shown alone, and each seat
    /// carries its own renderer plus the points for sitting and jumping.
    /// </summary>
    SceneObject BuildCarTemplate()
    {
        var template = SceneObject.Template("Car");
        var car = template.AddComponent<Car>();
        car.carModels = [.. ModelSeats.Select((seats, k) =>
        {
            var model = new SceneObject($"Model{k}", template);
            var skin = model.AddComponent<CarSkin>();
            skin.skins = [new SceneObject($"Look{k}a", model), new SceneObject($"Look{k}b", model)];
            var body = new SceneObject("Body", model).AddComponent<MeshRenderer>();
            // The outer slots share Trim and the middle one starts as "unpainted", so painting the
            // wrong slot or the template itself becomes visible.
            body.Materials = [Trim, new Material("unpainted"), Trim];
            for (int j = 0; j < seats; j++)
            {
                var seatObject = new SceneObject($"Seat{k}.{j}", model) { LocalPosition = new Vector3(j, 0f, 0f) };
                var seat = seatObject.AddComponent<Seat>();
                new SceneObject("Cushion", seatObject).AddComponent<MeshRenderer>().Material = new Material("cushion");
                seat.seatPosition = new SceneObject("SeatPosition", seatObject) { LocalPosition = new Vector3(0f, 0f, -0.5f) };
                seat.jumpPosition = new SceneObject("JumpPosition", seatObject) { LocalPosition = new Vector3(0f, -1f, 0f) };
            }
            return skin;
        })];
        return template;
    }
}
