using Engine.Rendering;
using Engine.Splines;

namespace Game.Finish;

/// <summary>A car of the finish train: coloured like a car of the last sub-level and carried along the finish track.</summary>
public sealed class FinalCar : Component
{
    /// <summary>Body renderer; its second material slot takes the colour.</summary>
    public MeshRenderer? meshRenderer;
    /// <summary>The seated passengers.</summary>
    public MeshRenderer[] stickmanRenderers = [];
    public Seat[] seats = [];
    /// <summary>Trail effects, hidden until <see cref="SetTrail"/>.</summary>
    public SceneObject[] trails = [];
    [NonSerialized] public SplineFollower? splineController;

    protected override void Awake()
    {
        foreach (var trail in trails) trail.SetActive(false);
    }

    /// <summary>Puts the car on <paramref name="spline"/> at the finish speed and paints it, its seats and passengers in <paramref name="c"/>.</summary>
    public void SetColor(StickmanColor c, Spline spline)
    {
        splineController = GetComponent<SplineFollower>()
            ?? throw new InvalidOperationException($"Finished car '{SceneObject.Name}' has no spline follower.");
        splineController.Spline = spline;
        splineController.Speed = AnimationSettings.Required.finalCarSpeed;

        CarMaterial.PaintBody(meshRenderer ?? throw new InvalidOperationException($"Finished car '{SceneObject.Name}' has no body renderer."), c);
        foreach (var seat in seats) seat.SetColor(c);
        var material = CarMaterial.Of(c);
        foreach (var passenger in stickmanRenderers) passenger.Material = material;
    }

    public void SetTrail()
    {
        foreach (var trail in trails) trail.SetActive(true);
    }
}
