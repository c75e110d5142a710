using Engine.Rendering;

namespace Game.Templates;

/// <summary>
/// The car: one body model per seat count (model k holds k + 1 seats side by side along the car, front seat first; from
/// four seats on in two lines of up to three, the line nearer the board first), the passengers sunk into the body to
/// their shoulders,
/// each with two skins (0: windscreen, 1: spoiler), its axles, its colour's shape mark on the bonnet, and a body
/// renderer of [trim, colour]. Cars drive along +x; their jump points lie on the board's side (−y).
/// </summary>
public static class CarTemplate
{
    public const int ModelCount = 6;
    public const float RowSpacing = 0.46f;
    const int MostAbreast = 3;
    const float LineOffset = 0.22f;
    // The cushions lie on the body's top; a seated figure sinks this far below one, so that its head and shoulders show.
    const float SeatHeight = -0.56f;
    const float SeatSink = 0.3f;
    const float Width = 1f;
    const float Bonnet = 0.55f;

    public static Car Build(TemplateMaterials materials)
    {
        var root = SceneObject.Template("Car");
        var car = root.AddComponent<Car>();
        car.carModels = [.. Enumerable.Range(1, ModelCount).Select(seats => Model(root, seats, materials))];
        // Three seats is the model a car shows before it is configured (and for a seat count of 0).
        for (int k = 0; k < ModelCount; k++) car.carModels[k].SceneObject.SetActive(k == 2);
        return car;
    }

    /// <summary>Length of a body with <paramref name="seats"/> seats, bonnet included.</summary>
    public static float Length(int seats) => Rows(seats) * RowSpacing + Bonnet;

    // Seats one behind the other along the car (a single line up to three seats, two lines beyond).
    static int Rows(int seats) => seats <= MostAbreast ? seats : (seats + 1) / 2;

    static CarSkin Model(SceneObject root, int seats, TemplateMaterials materials)
    {
        var length = Length(seats);
        var model = Shapes.Empty(root, $"Seats{seats}", Vector3.Zero);
        // The body is the model's first renderer: the game colours its second material.
        var bodyObject = Shapes.Empty(model, "Body", new(0, 0, -0.32f));
        bodyObject.LocalScale = new(length, Width, 0.36f);
        var body = Shapes.Paint(bodyObject, MeshKind.RoundedCube, materials.Trim, materials.Car(StickmanColor.Red));
        var skin = model.AddComponent<CarSkin>();

        var rearX = -length / 2 + 0.2f;
        int rows = Rows(seats);
        bool twoLines = seats > MostAbreast;
        for (int i = 0; i < seats; i++)
        {
            int row = i % rows;
            var x = length / 2 - Bonnet - RowSpacing * (row + 0.5f);
            var y = twoLines ? (i < rows ? -LineOffset : LineOffset) : 0f;
            Seat(model, i + 1, new(x, y, SeatHeight), materials);
        }

        var frontX = length / 2 - 0.3f;
        foreach (var (name, x) in new[] { ("AxleFront", frontX), ("AxleRear", rearX) })
            Shapes.Part(model, name, MeshKind.Cylinder, new(x, 0, -0.14f), new(0.28f, Width + 0.12f, 0.28f), materials.Tyre);
        ColorMark.Add(model, body, 1, new(length / 2 - Bonnet / 2, 0, -0.55f), materials.Mark, 1.6f);

        var windscreen = Shapes.Part(model, "Windscreen", MeshKind.RoundedCube, new(length / 2 - Bonnet + 0.05f, 0, -0.66f), new(0.1f, Width * 0.85f, 0.26f), materials.Glass).SceneObject;
        var spoiler = Shapes.Part(model, "Spoiler", MeshKind.RoundedCube, new(-length / 2 + 0.08f, 0, -0.7f), new(0.16f, Width, 0.06f), materials.Ink).SceneObject;
        spoiler.SetActive(false);
        skin.skins = [windscreen, spoiler];
        Shapes.OneShadow(model, body);
        return skin;
    }

    static void Seat(SceneObject model, int number, Vector3 position, TemplateMaterials materials)
    {
        var seatObject = Shapes.Empty(model, $"Seat{number}", position);
        // The cushion is the seat's renderer; the markers stay unscaled beside it.
        Shapes.Part(seatObject, "Cushion", MeshKind.Cube, Vector3.Zero, new(0.38f, 0.36f, 0.16f), materials.Car(StickmanColor.Red));
        var seat = seatObject.AddComponent<Seat>();
        seat.seatPosition = Shapes.Empty(seatObject, "SeatPosition", new(0, 0, SeatSink));
        seat.jumpPosition = Shapes.Empty(seatObject, "JumpPosition", new(0, -0.85f - position.Y, -position.Z));
        seat.seatLock = Shapes.Empty(seatObject, "SeatLock", Vector3.Zero);
    }
}
