/*
 * Checks a single car: which model it shows, what gets painted, how its seats are given out and
 * how it drives away. CarWorld supplies the car template, the settings and a clock moved by Run.
 * SetStickman reserves a seat, while IsSeated is set separately once the rider has landed, and the
 * car is ready only when both have happened for its seats. The tests set IsSeated by hand, since
 * their stickmen do not travel.
 */
using System.Numerics;

namespace Game.Tests.Cars;

public class CarTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one starts with its
    /// own world, clock and list of played sounds.
    /// </summary>
    readonly CarWorld world = new();

    /// <summary>
    /// Counts 1 to 4 select the model at count - 1. A count of 0 falls to model 2, which offers
    /// ModelSeats[2] = 3 seats.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(0, 2)]
    public void The_seat_count_selects_the_model_whose_seats_the_car_offers(int seatCount, int model)
    {
        var car = world.NewCar(StickmanColor.Blue, seatCount);

        Assert.Equal([.. Enumerable.Range(0, car.carModels.Length).Select(k => k == model)], car.carModels.Select(m => m.SceneObject.ActiveSelf));
        Assert.Equal(CarWorld.ModelSeats[model], car.AvailableSeats());
        // The seats must be children of the chosen model, not of one of the hidden ones.
        Assert.All(car.seats, s => Assert.Same(car.carModels[model].SceneObject, s.SceneObject.Parent));
        Assert.Equal(StickmanColor.Blue, car.Color);
    }

    /// <summary>
    /// The template's body has the slots trim, unpainted, trim, so only index 1 may change to the
    /// car's colour.
    /// </summary>
    [Fact]
    public void Only_the_second_body_slot_and_the_seats_take_the_colour()
    {
        var car = world.NewCar(StickmanColor.Red, 2);

        var body = car.meshRenderer!;
        Assert.Equal("Body", body.SceneObject.Name);
        Assert.Equal([world.Trim, world.Paint[StickmanColor.Red], world.Trim], body.Materials);
        Assert.All(car.seats, s => Assert.Same(world.Paint[StickmanColor.Red], s.meshRenderer!.Material));
        // The template keeps its own list.
        Assert.Equal("unpainted", world.CarTemplate.Children.Single(c => c.Name == "Model1").Children.Single(c => c.Name == "Body").GetComponent<Engine.Rendering.MeshRenderer>()!.Materials[1].Name);
    }

    /// <summary>
    /// CarWorld creates no board unless a test asks for one, so no level is there to choose a look,
    /// and the first of the model's two is used.
    /// </summary>
    [Fact]
    public void Without_a_level_the_model_shows_its_first_look_alone()
    {
        var model = world.NewCar(StickmanColor.Green, 3).carModels[2];
        Assert.Equal([true, false], model.skins.Select(s => s.ActiveSelf));
    }

    [Fact]
    public void Seats_go_out_in_hierarchy_order_and_belong_to_their_stickman()
    {
        var car = world.NewCar(StickmanColor.Blue, 3);
        var late = world.NewStickman("late");
        var early = world.NewStickman("early");

        // The names run against the order of the calls: "late" is assigned first and so gets seat
        // 0. Two of three seats are then reserved, which leaves 3 - 2 = 1.
        car.SetStickman(late);
        car.SetStickman(early);

        Assert.Same(car.seats[0], late.seat);
        Assert.Same(car.seats[1], early.seat);
        Assert.True(late.isSeating && early.isSeating);
        Assert.Equal([true, true, false], car.seats.Select(s => s.IsFull));
        Assert.Equal(1, car.AvailableSeats());
    }

    /// <summary>
    /// Keeps reserved and seated apart. After two reservations the car has no seats to offer, yet
    /// it must wait until the second rider has landed too.
    /// </summary>
    [Fact]
    public void A_car_with_every_seat_reserved_but_one_stickman_still_on_its_way_is_not_ready()
    {
        var car = world.NewCar(StickmanColor.Blue, 2);
        Assert.False(car.IsReadyToGo());
        car.SetStickman(world.NewStickman("a"));
        car.SetStickman(world.NewStickman("b"));
        car.seats[0].IsSeated = true;

        Assert.False(car.HasSeats());
        Assert.Equal(0, car.AvailableSeats());
        Assert.False(car.IsReadyToGo());

        car.seats[1].IsSeated = true;
        Assert.True(car.IsReadyToGo());
    }

    [Fact]
    public void Reserving_on_a_full_car_is_refused_loudly()
    {
        var car = world.NewCar(StickmanColor.Blue, 1);
        car.SetStickman(world.NewStickman("a"));
        Assert.Throws<InvalidOperationException>(() => car.SetStickman(world.NewStickman("b")));
    }

    [Fact]
    public void Leaving_plays_the_car_sound_once_and_drives_150_units_along_x_at_car_speed()
    {
        var start = new Vector3(2f, 3f, 0f);
        var car = world.NewCar(StickmanColor.Blue, 1, start);
        // Set by hand because this car never drove to a place; the false below then has to come
        // from MoveOut.
        car.IsInPosition = true;

        car.MoveOut();
        Assert.False(car.IsInPosition);
        // 150 units at 20 per second take 7.5 seconds. At half time an ease-out gives 1 - 0.5 *
        // 0.5 = 0.75, and 0.75 * 150 = 112.5 units.
        var travel = 150f / CarWorld.CarSpeed;
        // Halfway through the time with the default ease-out, three quarters of the way.
        world.Run(travel / 2);
        Assert.Equal(start.X + 112.5f, car.SceneObject.Position.X, 0.5f);

        // The extra step makes sure rounding in the summed steps cannot leave the drive just short
        // of its end.
        world.Run(travel / 2 + CarWorld.Step);
        Assert.Equal(start + new Vector3(150f, 0f, 0f), car.SceneObject.Position);
        Assert.Equal(["car"], world.PlayedClips);
        Assert.Equal(1f, car.SceneObject.EulerAngles.Y, 3);
    }
}
