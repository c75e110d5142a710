/*
 * Checks the track on which cars queue, move up and leave. Fill hands the queue to the track,
 * which gives places to cars from the front with a delay between them, and CheckFull sends the
 * front car off and moves the others up. A place holds its car from the moment of assignment,
 * while IsInPosition turns true only when the car arrives, so many tests read both. Time passes
 * only through world.Run, which makes anything asserted before it an immediate effect.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Tests.Cars;

public class RailsTests
{
    const StickmanColor Red = StickmanColor.Red;
    const StickmanColor Blue = StickmanColor.Blue;
    readonly CarWorld world = new();

    /// <summary>
    /// Lists the occupants from the front place backwards, with null for an empty place.
    /// </summary>
    Car?[] Places(Rails rails) => [.. rails.allRails.Select(r => r.Car)];

    /// <summary>
    /// The first car gets its place at once and each further one after EnterDelay, 0.5 seconds.
    /// With three places, the last two of five cars stay in levelCars.
    /// </summary>
    [Fact]
    public void Three_places_and_five_cars_fill_front_first_and_move_up_when_the_front_car_leaves()
    {
        var rails = world.BoardRails(3);
        var cars = world.Queue(rails, Red, Blue, Red, Blue, Red).ToArray();

        // Fill gets a queue of its own, so the array still names the cars after the track has
        // taken them out.
        rails.Fill(new Queue<Car>(cars));
        Assert.Equal([cars[0], null, null], Places(rails));
        world.Run(CarWorld.EnterDelay);
        Assert.Equal([cars[0], cars[1], null], Places(rails));
        world.Run(CarWorld.EnterDelay);
        Assert.Equal([cars[0], cars[1], cars[2]], Places(rails));
        world.Run(1f);
        Assert.Equal([cars[3], cars[4]], rails.levelCars);
        Assert.All(rails.allRails, r => Assert.Equal(r.StopPoint, r.Car!.SceneObject.Position));
        Assert.All(cars.Take(3), c => Assert.True(c.IsInPosition));

        // The front car leaves only when its seats are reserved and landed, which FillAndSeat does
        // in one go.
        world.FillAndSeat(cars[0]);
        rails.CheckFull();

        Assert.False(cars[0].IsInPosition);
        // No time has run since CheckFull, so the move up and the refill of the last place from
        // levelCars are immediate; only the driving takes time.
        Assert.Equal([cars[1], cars[2], cars[3]], Places(rails));
        Assert.Equal([cars[4]], rails.levelCars);
        world.Run(1f);
        Assert.All(rails.allRails, r => Assert.Equal(r.StopPoint, r.Car!.SceneObject.Position));
        Assert.Same(cars[2], rails.GetNextCar());
    }

    [Fact]
    public void Three_places_and_two_cars_leave_the_last_place_empty_and_the_fill_still_waits_there()
    {
        var rails = world.NewRails(3);
        rails.levelCars = world.Queue(rails, Red, Blue);
        var fill = rails.StartRoutine(rails.MoveCars());

        // The two cars are placed at 0 and 0.5 seconds. At 1.0 the fill reaches the third place,
        // finds no car and still waits its 0.5 seconds, so it ends at 1.5; the extra step below
        // carries the clock past that.
        world.Run(2 * CarWorld.EnterDelay);
        Assert.Null(rails.allRails[2].Car);
        Assert.False(rails.allRails[2].IsFull);
        Assert.True(fill.IsRunning);
        world.Run(CarWorld.EnterDelay + CarWorld.Step);
        Assert.False(fill.IsRunning);
    }

    /// <summary>
    /// The blue car must be in the second place without any world.Run, so passing over the taken
    /// front place costs no delay.
    /// </summary>
    [Fact]
    public void The_fill_skips_a_place_that_is_already_taken_without_waiting()
    {
        var rails = world.NewRails(3);
        var early = world.NewCar(Red, 1, parent: rails.SceneObject);
        rails.allRails[0].SetCar(early);
        var queued = world.Queue(rails, Blue);

        rails.Fill(queued);

        Assert.Same(early, rails.GetCurrentCar());
        Assert.NotNull(rails.GetNextCar());
    }

    [Fact]
    public void The_sub_level_is_reported_finished_exactly_once_however_many_checks_follow()
    {
        var rails = world.NewRails(3);
        int finished = 0;
        rails.reportFinished = () => finished++;
        var car = world.Queue(rails, Red).Single();
        rails.Fill(new Queue<Car>([car]));
        world.Run(1f);
        Assert.Null(rails.GetNextCar());

        // The seat is reserved but the rider has not landed, so this check must keep the car.
        car.SetStickman(world.NewStickman("rider"));
        rails.CheckFull();
        Assert.Same(car, rails.GetCurrentCar());

        // The first of the three checks sends the last car away and reports the end. The others
        // find an empty track and must neither report again nor replay the car sound.
        car.seats[0].IsSeated = true;
        rails.CheckFull();
        rails.CheckFull();
        rails.CheckFull();

        Assert.Equal(1, finished);
        Assert.Null(rails.GetCurrentCar());
        Assert.Equal(["car"], world.PlayedClips);
    }

    [Fact]
    public void A_car_is_in_position_on_arrival_before_its_sway_ends()
    {
        var rails = world.NewRails(2);
        var car = world.Queue(rails, Red).Single();
        rails.Fill(new Queue<Car>([car]));
        var stop = rails.allRails[0].StopPoint;

        // The loop ends only when the position equals the stop point exactly, so the drive has to
        // finish on that very value and not merely near it.
        while (car.SceneObject.Position != stop)
        {
            Assert.False(car.IsInPosition);
            world.Run(CarWorld.Step);
        }
        Assert.True(car.IsInPosition);
        // One step after arrival the car is still turned about y, though it already counts as in
        // position; 0.25 seconds later the turn is back to zero.
        world.Run(CarWorld.Step);
        Assert.NotEqual(0f, car.SceneObject.EulerAngles.Y, 2);
        world.Run(0.25f);
        Assert.Equal(0f, car.SceneObject.EulerAngles.Y, 3);
    }

    [Fact]
    public void A_car_moved_up_again_while_driving_arrives_once_at_its_latest_place()
    {
        var rails = world.NewRails(3);
        var cars = world.Queue(rails, Red, Blue, Red).ToArray();
        rails.Fill(new Queue<Car>(cars));
        world.Run(1.5f);

        world.FillAndSeat(cars[0]);
        rails.CheckFull();
        // A single step leaves the drive from place 2 to place 1 unfinished: 3 units at 20 per
        // second need 0.15 seconds and only 0.05 have passed. The second departure then sends the
        // car on to place 0.
        world.Run(CarWorld.Step);
        world.FillAndSeat(cars[1]);
        rails.CheckFull();

        Assert.Same(cars[2], rails.GetCurrentCar());
        // Past the end of the drive to place 1 that was cut short.
        world.Run(0.15f);
        // If the abandoned drive were still alive, its end would mark the car as arrived here, too
        // early.
        Assert.False(cars[2].IsInPosition);
        world.Run(1f);
        Assert.True(cars[2].IsInPosition);
        Assert.Equal(rails.allRails[0].StopPoint, cars[2].SceneObject.Position);
    }

    /// <summary>
    /// Theme1 comes first in the data with a wrong ground, so taking the first entry instead of the
    /// matching one would fail. Theme3 shows the third of five environments, and Theme2, which has
    /// no entry, must throw.
    /// </summary>
    [Fact]
    public void A_theme_shows_its_environment_alone_and_paints_the_ground()
    {
        var rails = world.NewRails(2);
        rails.environments = [.. Enumerable.Range(0, 5).Select(i => new SceneObject($"Env{i}", rails.SceneObject))];
        var pieces = Enum.GetValues<ZoneName>().ToDictionary(z => z, z => new Material(z.ToString()));
        world.References.zoningData =
        [
            new ZoningData { theme = Theme.Theme1, zoneMaterials = [new ZoneMaterial { zone = ZoneName.Ground, material = new Material("wrong") }] },
            new ZoningData { theme = Theme.Theme3, zoneMaterials = [.. pieces.Select(p => new ZoneMaterial { zone = p.Key, material = p.Value })] },
        ];
        MeshRenderer Piece(string name) => new SceneObject(name, rails.SceneObject).AddComponent<MeshRenderer>();
        (rails.ground, rails.groundMiddle, rails.groundTop, rails.groundWall) = (Piece("g"), Piece("m"), Piece("t"), Piece("w"));

        rails.SetTheme(Theme.Theme3);

        Assert.Equal([false, false, true, false, false], rails.environments.Select(e => e.ActiveSelf));
        Assert.Equal(
            [pieces[ZoneName.Ground], pieces[ZoneName.GroundMiddle], pieces[ZoneName.GroundTop], pieces[ZoneName.GroundWall]],
            [rails.ground.Material, rails.groundMiddle.Material, rails.groundTop.Material, rails.groundWall.Material]);
        Assert.Throws<InvalidOperationException>(() => rails.SetTheme(Theme.Theme2));
    }

    /// <summary>
    /// The front place lies at the track's origin, so the result is (40, 8, 0) plus the car offset
    /// (0, 0.5, 0), that is (40, 8.5, 0). CarWorld.Queue creates its cars 10 units left of this
    /// point.
    /// </summary>
    [Fact]
    public void Cars_are_created_left_of_the_stop_point_of_the_front_place()
    {
        var rails = world.NewRails(2);
        rails.SceneObject.Position = new Vector3(40f, 8f, 0f);
        Assert.Equal(new Vector3(40f, 8f, 0f) + CarWorld.CarOffset, rails.GetRailPosition());
    }
}
