using Engine.Rendering;
using Engine.Splines;

namespace Game.Templates;

/// <summary>
/// A car of the finish train: a two-seat body with two passengers side by side, sunk to their shoulders and facing the
/// way the car drives, trail streaks hidden until asked, and a spline follower.
/// </summary>
public static class FinalCarTemplate
{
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

        finalCar.meshRenderer = Shapes.Part(model, "Body", MeshKind.RoundedCube, new(0, 0, -0.32f), new(1.65f, 1f, 0.36f),
            materials.Trim, materials.Car(StickmanColor.Red));
        var seats = new List<Seat>();
        var passengers = new List<MeshRenderer>();
        const float y = 0f;
        foreach (var x in new[] { 0.2f, -0.32f })
        {
            var seatObject = Shapes.Empty(model, "Seat", new(x, y, -0.56f));
            Shapes.Part(seatObject, "Cushion", MeshKind.Cube, Vector3.Zero, new(0.4f, 0.4f, 0.16f), materials.Car(StickmanColor.Red));
            var seat = seatObject.AddComponent<Seat>();
            seat.seatPosition = Shapes.Empty(seatObject, "SeatPosition", new(0, 0, -0.1f));
            seat.jumpPosition = Shapes.Empty(seatObject, "JumpPosition", new(0, -0.85f - y, 0.56f));
            seat.seatLock = Shapes.Empty(seatObject, "SeatLock", Vector3.Zero);
            seats.Add(seat);
            var passenger = Shapes.Turned(seatObject, "Passenger", MeshKind.Capsule, new(0, 0, 0.25f), Vector3.One * 0.8f, new(0, 0, -90), materials.Stickman(StickmanColor.Red));
            passenger.Mesh = StickmanTemplate.Figure;
            passengers.Add(passenger);
        }
        finalCar.seats = [.. seats];
        finalCar.stickmanRenderers = [.. passengers];
        finalCar.trails = [.. new[] { -0.3f, 0.3f }.Select(y =>
        {
            var trail = Shapes.Turned(model, "Trail", MeshKind.Capsule, new(-1.5f, y, -0.2f), new(0.12f, 1.4f, 0.06f), new(0, 0, 90), materials.Trail).SceneObject;
            trail.SetActive(false);
            return trail;
        })];
        Shapes.OneShadow(root, finalCar.meshRenderer);
        return finalCar;
    }
}
