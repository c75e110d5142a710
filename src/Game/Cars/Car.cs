using Engine.Rendering;
using Engine.Tweening;

namespace Game.Cars;

/// <summary>
/// A car of the queue: one colour, the seats of its chosen body model, handed out in hierarchy order.
/// Only the car on the front place of the track takes stickmen.
/// </summary>
public sealed class Car : Component
{
    const string LeaveSound = "Car";
    static readonly Vector3 LeaveDistance = new(150f, 0f, 0f);
    static readonly Vector3 Nudge = new(0f, 1f, 0f);
    // A full car squats (lower and wider, z being its height) and springs back as it pulls away.
    static readonly Vector3 Squash = new(0.14f, 0.1f, -0.28f);

    /// <summary>Body models: position k serves k + 1 seats, position 2 also a seat count of 0.</summary>
    public CarSkin[] carModels = [];
    /// <summary>The active model's body renderer.</summary>
    [NonSerialized] public MeshRenderer? meshRenderer;
    /// <summary>The active model's seats, in hierarchy order: the order they are handed out in.</summary>
    [NonSerialized] public Seat[] seats = [];

    /// <summary>The board whose sub-level the car serves; set by the board that creates it. A car on its own has none.</summary>
    [NonSerialized] public BoardController? board;

    public StickmanColor Color { get; set; }

    /// <summary>Stopped at its place on the track; false while driving there or away.</summary>
    public bool IsInPosition { get; set; }

    /// <summary>Colours the car and shows the model that <paramref name="seatCount"/> selects, with the level's skin.</summary>
    public void SetCarSettings(StickmanColor c, int seatCount)
    {
        Color = c;
        foreach (var model in carModels) model.SceneObject.SetActive(false);
        var index = seatCount == 0 ? 2 : seatCount - 1;
        if (index < 0 || index >= carModels.Length)
            throw new InvalidOperationException($"Car '{SceneObject.Name}' has no model for {seatCount} seats ({carModels.Length} models).");
        var chosen = carModels[index];
        chosen.SceneObject.SetActive(true);
        chosen.SetSkin(board?.LoadedLevel?.carSkin ?? 0);

        seats = [.. chosen.GetComponentsInChildren<Seat>()];
        foreach (var seat in seats) seat.SetColor(c);

        meshRenderer = chosen.GetComponentInChildren<MeshRenderer>()
            ?? throw new InvalidOperationException($"Car model '{chosen.SceneObject.Name}' has no body renderer.");
        CarMaterial.PaintBody(meshRenderer, c);
    }

    /// <summary>At least one seat is free.</summary>
    public bool HasSeats() => AvailableSeats() > 0;

    public int AvailableSeats() => seats.Count(s => !s.IsFull);

    /// <summary>Every seat holds a stickman that has landed.</summary>
    public bool IsReadyToGo() => seats.All(s => s.IsSeated);

    /// <summary>Reserves the first free seat for <paramref name="s"/>; the caller has checked <see cref="HasSeats"/>.</summary>
    public void SetStickman(StickmanSlot s)
    {
        var seat = seats.FirstOrDefault(x => !x.IsFull)
            ?? throw new InvalidOperationException($"Car '{SceneObject.Name}' has no free seat for '{s.SceneObject.Name}'.");
        seat.SetStickman(s);
    }

    /// <summary>Drives off the track along +x; the car stays beyond it until the track is destroyed.</summary>
    public void MoveOut()
    {
        SoundManager.Required.PlaySound(LeaveSound, 1f);
        IsInPosition = false;
        // A drive to a place still under way must not finish (and call stickmen) after the car has left.
        SceneObject.KillTweens();
        SceneObject.RotateTo(SceneObject.EulerAngles + Nudge, 0.01f).SetRecyclable();
        SceneObject.MoveTo(SceneObject.Position + LeaveDistance, Speed).SetSpeedBased().SetRecyclable();
        SceneObject.PunchScale(Squash, 0.45f, 3, 0.6f).SetRecyclable();
    }

    /// <summary>The car has stopped at the front: the rules call the tray's stickmen of its colour, in place order, while seats are free.</summary>
    public void CallStickmans() => board?.Play.Arrive();

    static float Speed => AnimationSettings.Required.carSpeed;
}
