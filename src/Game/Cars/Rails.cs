using System.Collections;
using Engine.Rendering;

namespace Game.Cars;

/// <summary>
/// The track of a sub-level: a row of car places, front first, and the queue of cars not yet on it.
/// Only the front car takes stickmen; when it is full it leaves and the others move up.
/// </summary>
public sealed class Rails : Component
{
    /// <summary>Themed surroundings, one per theme, indexed by it.</summary>
    public SceneObject[] environments = [];
    /// <summary>The car places; position 0 is the front, higher positions lie towards where cars appear.</summary>
    public Rail[] allRails = [];
    public MeshRenderer? ground;
    public MeshRenderer? groundMiddle;
    public MeshRenderer? groundTop;
    public MeshRenderer? groundWall;
    /// <summary>The cars not yet on the track, in the level's order.</summary>
    [NonSerialized] public Queue<Car> levelCars = new();

    /// <summary>The board this track belongs to; set by the board that builds it. A track on its own has none.</summary>
    [NonSerialized] public BoardController? board;

    // Who hears that no car is left at the front: the board that built the track.
    internal Action reportFinished = static () => { };
    // Who decides that the front car leaves: the rules of the track's sub-level, once every seat is given and every passenger has landed.
    internal Func<bool> frontLeaves = static () => false;

    /// <summary>Takes the sub-level's configured cars and drives them in, front place first.</summary>
    public void Fill(Queue<Car> cars)
    {
        levelCars = cars;
        StartRoutine(MoveCars());
    }

    /// <summary>Puts one queued car on each free place, one every <c>carEnterDelay</c>; the rest stay queued.</summary>
    public IEnumerator MoveCars()
    {
        var delay = Settings.carEnterDelay;
        foreach (var place in allRails)
        {
            if (place.IsFull) continue;
            if (levelCars.TryDequeue(out var car)) place.SetCar(car);
            yield return WaitSeconds.Of(delay);
        }
    }

    /// <summary>The stop point of the front place; the board creates the cars 10 units left of it.</summary>
    public Vector3 GetRailPosition() => allRails[0].StopPoint;

    public Car? GetCurrentCar() => allRails[0].Car;

    /// <summary>The front car of the board's current track; of this one when it belongs to no board.</summary>
    public Car? FrontCarOfBoard => (board?.CurrentRail ?? this).GetCurrentCar();

    /// <summary>The car behind the front car; none when the front car is the last one.</summary>
    public Car? GetNextCar() => allRails.Length > 1 ? allRails[1].Car : null;

    /// <summary>Lets a ready front car leave, moves the others up and brings the next queued car on; reports an empty track once.</summary>
    public void CheckFull()
    {
        var front = GetCurrentCar();
        if (front == null) return;
        if (frontLeaves())
        {
            front.MoveOut();
            MoveUp();
            if (levelCars.TryDequeue(out var queued)) allRails[^1].SetCar(queued);
        }
        if (GetCurrentCar() == null) reportFinished();
    }

    void MoveUp()
    {
        for (int i = 0; i < allRails.Length; i++)
        {
            allRails[i].Car = null;
            allRails[i].IsFull = false;
            if (i + 1 >= allRails.Length || allRails[i + 1].Car is not { } behind) return;
            allRails[i].SetCar(behind);
        }
    }

    /// <summary>Shows the theme's surroundings alone and gives the ground pieces the theme's materials.</summary>
    public void SetTheme(Theme theme)
    {
        foreach (var environment in environments) environment.SetActive(false);
        if ((int)theme >= environments.Length)
            throw new InvalidOperationException($"Track '{SceneObject.Name}' has no environment for {theme}.");
        environments[(int)theme].SetActive(true);

        var references = References.Required;
        var zone = references.zoningData.FirstOrDefault(z => z.theme == theme)
            ?? throw new InvalidOperationException($"The zoning table has no entry for {theme}.");
        Paint(ground, zone, ZoneName.Ground);
        Paint(groundMiddle, zone, ZoneName.GroundMiddle);
        Paint(groundTop, zone, ZoneName.GroundTop);
        Paint(groundWall, zone, ZoneName.GroundWall);
    }

    static void Paint(MeshRenderer? piece, ZoningData zone, ZoneName name)
    {
        if (piece == null) return;
        piece.Material = zone.zoneMaterials.FirstOrDefault(m => m.zone == name)?.material
            ?? throw new InvalidOperationException($"The zoning entry of {zone.theme} has no {name} material.");
    }

    static AnimationSettings Settings =>
        AnimationSettings.Required;
}
