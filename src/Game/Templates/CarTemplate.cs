using Engine.Rendering;

/// <summary>
/// The car: one body model per seat count (model k holds k + 1 seats, in pairs across the car, front pair first),
/// each with two skins (0: windscreen, 1: spoiler), its axles, its colour's shape mark on the bonnet, and a body
/// renderer of [trim, colour]. Cars drive along +x; their jump points lie on the board's side (−y).
/// </summary>
public static class CarTemplate
{
    public const int ModelCount = 6;
    public const float RowSpacing = 0.55f;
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

    static int Rows(int seats) => (seats + 1) / 2;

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
        for (int i = 0; i < seats; i++)
        {
            int row = i / 2;
            bool alone = i == seats - 1 && seats % 2 == 1;
            var x = length / 2 - Bonnet - RowSpacing * (row + 0.5f);
            var y = alone ? 0f : (i % 2 == 0 ? -0.24f : 0.24f);
            Seat(model, i + 1, new(x, y, -0.56f), materials);
        }

        var frontX = length / 2 - 0.3f;
        foreach (var (name, x) in new[] { ("AxleFront", frontX), ("AxleRear", rearX) })
            Shapes.Part(model, name, MeshKind.Cylinder, new(x, 0, -0.14f), new(0.28f, Width + 0.12f, 0.28f), materials.Tyre);
        ColorMark.Add(model, body, 1, new(length / 2 - Bonnet / 2, 0, -0.52f), materials.Mark);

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
        Shapes.Part(seatObject, "Cushion", MeshKind.Cube, Vector3.Zero, new(0.4f, 0.4f, 0.16f), materials.Car(StickmanColor.Red));
        var seat = seatObject.AddComponent<Seat>();
        seat.seatPosition = Shapes.Empty(seatObject, "SeatPosition", new(0, 0, -0.1f));
        seat.jumpPosition = Shapes.Empty(seatObject, "JumpPosition", new(0, -0.85f - position.Y, 0.56f));
        seat.seatLock = Shapes.Empty(seatObject, "SeatLock", Vector3.Zero);
    }
}
