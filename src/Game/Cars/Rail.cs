using Engine.Tweening;
namespace Game.Cars;

/// <summary>One car place of a track; its transform gives the place's position and orientation.</summary>
public sealed class Rail : Component
{
    static readonly Vector3 Nudge = new(0f, 1f, 0f);
    static readonly Vector3 Sway = new(0f, -3f, 0f);
    const float NudgeTime = 0.01f;
    const float SwayTime = 0.1f;

    /// <summary>A car has been assigned here (it may still be driving here).</summary>
    public bool IsFull { get; set; }
    /// <summary>The car assigned here, or none.</summary>
    public Car? Car { get; set; }

    /// <summary>Where a car on this place stops: the place's position plus the configured car offset.</summary>
    public Vector3 StopPoint => SceneObject.Position
        + GameConfig.Required.carOffset;

    /// <summary>Assigns <paramref name="car"/> here and drives it in; the front car calls its stickmen on arrival.</summary>
    public void SetCar(Car car)
    {
        var settings = AnimationSettings.Required;
        Car = car;
        IsFull = true;
        car.IsInPosition = false;
        var rest = SceneObject.EulerAngles;
        var body = car.SceneObject;
        // A car moved up again while still driving: only the latest drive may arrive.
        body.KillTweens();
        body.RotateTo(rest + Nudge, NudgeTime);
        body.MoveTo(StopPoint, settings.carSpeed).SetSpeedBased().SetEase(settings.carMoveCurve)
            .OnComplete(() => Arrive(car, rest));
    }

    void Arrive(Car car, Vector3 rest)
    {
        if (Car != null && GetComponentInParent<Rails>(includeInactive: true)?.FrontCarOfBoard == Car) Car.CallStickmans();
        var body = car.SceneObject;
        body.RotateTo(rest + Sway, SwayTime).OnComplete(() => body.RotateTo(rest, SwayTime));
        car.IsInPosition = true;
    }
}
