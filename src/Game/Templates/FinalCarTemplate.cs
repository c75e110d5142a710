using Engine.Animation;
using Engine.Rendering;
using Engine.Splines;

namespace Game.Templates;

/// <summary>
/// A carriage of the finish train: a long body with three rows of two passengers, sunk to their waists, facing the way
/// the train drives and waving, and a coupling at its back that reaches the carriage behind (carriages run
/// <see cref="FinishLine.CarGap"/> apart), trail streaks hidden until asked, and a spline follower.
/// </summary>
public static class FinalCarTemplate
{
    // From the front of one carriage to the front of the next: the finish line's spacing of the train.
    const float Length = FinishLine.CarGap;
    public const float BodyLength = 3.6f;
    const float PassengerScale = 0.85f;
    static readonly float[] Rows = [1.05f, 0f, -1.05f];
    static readonly float[] Abreast = [-0.24f, 0.24f];
    static readonly Vector3 HiddenSpawn = new(0f, 0f, 60f);

    public static FinalCar Build(TemplateMaterials materials)
    {
        var root = SceneObject.Template("FinalCar");
        // A new car is drawn once where it is made before its follower takes it onto the track: deep under the land,
        // where no view sees it.
        root.LocalPosition = HiddenSpawn;
        var finalCar = root.AddComponent<FinalCar>();
        root.AddComponent<SplineFollower>();
        // The follower turns the root's +z along the track and its +y up; the car is modelled driving along +x with
        // its roof towards −z, so its parts sit under a pivot that turns the one frame into the other.
        var model = Shapes.Empty(root, "Model", Vector3.Zero);
        model.LocalRotation = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            0, 0, 1, 0,
            -1, 0, 0, 0,
            0, -1, 0, 0,
            0, 0, 0, 1));

        finalCar.meshRenderer = Shapes.Part(model, "Body", MeshKind.RoundedCube, new(0, 0, -0.32f), new(BodyLength, 1.1f, 0.4f),
            materials.Trim, materials.Car(StickmanColor.Red));
        // The coupling bar reaches from the back of this carriage to the front of the next.
        Shapes.Turned(model, "Coupling", MeshKind.Cylinder, new(-Length / 2, 0, -0.3f), new(0.14f, Length - BodyLength + 0.3f, 0.14f), new(0, 0, 90), materials.Tyre);
        foreach (var x in new[] { BodyLength / 2 - 0.45f, -BodyLength / 2 + 0.45f })
            Shapes.Part(model, "Axle", MeshKind.Cylinder, new(x, 0, -0.12f), new(0.3f, 1.22f, 0.3f), materials.Tyre);
        var seats = new List<Seat>();
        var passengers = new List<MeshRenderer>();
        foreach (var x in Rows)
            foreach (var y in Abreast)
            {
                var seatObject = Shapes.Empty(model, "Seat", new(x, y, -0.56f));
                Shapes.Part(seatObject, "Cushion", MeshKind.Cube, Vector3.Zero, new(0.42f, 0.4f, 0.14f), materials.Car(StickmanColor.Red));
                var seat = seatObject.AddComponent<Seat>();
                seat.seatPosition = Shapes.Empty(seatObject, "SeatPosition", new(0, 0, -0.1f));
                seat.jumpPosition = Shapes.Empty(seatObject, "JumpPosition", new(0, -0.85f - y, 0.56f));
                seat.seatLock = Shapes.Empty(seatObject, "SeatLock", Vector3.Zero);
                seats.Add(seat);
                passengers.Add(Passenger(seatObject, passengers.Count, materials));
            }
        finalCar.seats = [.. seats];
        finalCar.stickmanRenderers = [.. passengers];
        finalCar.trails = [.. new[] { -0.3f, 0.3f }.Select(y =>
        {
            var trail = Shapes.Turned(model, "Trail", MeshKind.Capsule, new(-Length / 2 - 0.5f, y, -0.2f), new(0.12f, 1.4f, 0.06f), new(0, 0, 90), materials.Trail).SceneObject;
            trail.SetActive(false);
            return trail;
        })];
        Shapes.OneShadow(root, finalCar.meshRenderer);
        return finalCar;
    }

    // A seated figure facing the way the train drives, each of a carriage waving at its own pace.
    static MeshRenderer Passenger(SceneObject seat, int index, TemplateMaterials materials)
    {
        var passenger = Shapes.Turned(seat, "Passenger", MeshKind.Capsule, new(0, 0, 0.28f), Vector3.One * PassengerScale, new(0, 0, -90), materials.Stickman(StickmanColor.Red));
        passenger.Mesh = FigurePoses.Seated;
        var animator = passenger.SceneObject.AddComponent<Animator>();
        animator.AddState("Wave", 0.5f + 0.045f * index);
        passenger.SceneObject.AddComponent<FigureAnimation>().Drive(animator, passenger);
        return passenger;
    }
}
