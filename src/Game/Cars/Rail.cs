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

    // The latest car driven here and the place's turn then, for its arrival and sway. An earlier drive never arrives:
    // a car moved on, or driving off, has its tweens killed.
    Car? driven;
    Vector3 rest;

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
        (driven, rest) = (car, SceneObject.EulerAngles);
        var body = car.SceneObject;
        // A car moved up again while still driving: only the latest drive may arrive.
        body.KillTweens();
        body.RotateTo(rest + Nudge, NudgeTime).SetRecyclable();
        body.MoveTo(StopPoint, settings.carSpeed).SetSpeedBased().SetEase(settings.carMoveCurve).SetRecyclable()
            .OnComplete(static s => ((Rail)s).Arrive(), this);
    }

    void Arrive()
    {
        if (Car != null && GetComponentInParent<Rails>(includeInactive: true)?.FrontCarOfBoard == Car) Car.CallStickmans();
        var car = driven!;
        car.SceneObject.RotateTo(rest + Sway, SwayTime).SetRecyclable().OnComplete(static s => ((Rail)s).SwayBack(), this);
        car.IsInPosition = true;
    }

    void SwayBack() => driven!.SceneObject.RotateTo(rest, SwayTime).SetRecyclable();
}
