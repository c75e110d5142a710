/*
 * Plays the finish animation in a simulated car world and checks which cars, trails, confetti,
 * camera moves and win panel come out of it. The constructor builds a one-car template, a straight
 * track of 100 units along x and a camera rig, and hands them to the finish line. A test calls
 * StartFinishAnimation once, then Run to let simulated time pass, and reads the results from
 * Train, cameras and winShownAt. Run moves the runtime and the clock in now together, so the
 * recorded times are simulated seconds. Settings such as the screen size or the sub-level index
 * have to be made before the start call.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Splines;

namespace Game.Tests.Finish;

public class FinishTests
{
    // 4.2 units apart at 4.2 units per second: one finished car per second.
    readonly CarWorld world = new(finalCarSpeed: 4.2f);
    readonly FinishLine line;
    readonly CameraController cameras;
    readonly List<float> winShownAt = [];
    float now;

    public FinishTests()
    {
        var template = SceneObject.Template("FinalCar");
        template.Position = new Vector3(0f, 30f, 0f);
        template.AddComponent<SplineFollower>();
        var car = template.AddComponent<FinalCar>();
        car.meshRenderer = new SceneObject("Body", template).AddComponent<MeshRenderer>();
        // Two slots, because the first test expects the car's paint in slot 1, where the unpainted
        // material stands until then.
        car.meshRenderer.Materials = [world.Trim, new Material("unpainted")];
        car.stickmanRenderers = [new SceneObject("Rider", template).AddComponent<MeshRenderer>()];
        car.trails = [new SceneObject("Trail", template)];
        world.References.finalCar = template;

        line = new SceneObject("FinishLine").AddComponent<FinishLine>();
        line.root = new SceneObject("Scenery");
        line.spline = new SceneObject("Track", line.root).AddComponent<Spline>();
        line.spline.AddPoint(Vector3.Zero);
        line.spline.AddPoint(new Vector3(100f, 0f, 0f));
        // Stores the time of each call instead of a flag, so Assert.Single also catches a panel
        // shown twice.
        line.showWinPanel = () => winShownAt.Add(now);
        cameras = CameraRig.Build();
        line.cameraController = cameras;
    }

    void Run(float seconds)
    {
        // Rounded, because a float quotient can land just under a whole number and a plain cast
        // would then drop a step.
        for (int i = 0; i < (int)MathF.Round(seconds / CarWorld.Step); i++)
        {
            // The clock moves after the step, so a panel shown during a step is stamped with the
            // time at which that step began. The 0.06 tolerances leave room for this.
            world.Runtime.Step(CarWorld.Step);
            now += CarWorld.Step;
        }
    }

    /// <summary>
    /// Searched afresh at each use, since cars join while the animation runs. The tests rely on the
    /// leading car coming first.
    /// </summary>
    List<FinalCar> Train => line.GetComponentsInChildren<FinalCar>();

    /// <summary>
    /// Colours go round the values 0 to 6, so a train of up to seven cars has no colour twice and a
    /// mix-up of paints shows.
    /// </summary>
    static LevelCars[] Cars(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new LevelCars { color = (StickmanColor)(i % 7), seats = 2 })];

    [Fact]
    public void A_train_of_five_trails_on_cars_one_four_and_five_and_the_win_panel_shows_while_cars_still_come()
    {
        line.StartFinishAnimation(Cars(5), template: null);
        Assert.True(cameras.finishCamera!.ActiveSelf);
        Assert.Equal(["train"], world.PlayedClips);
        Assert.All(cameras.confetti, c => Assert.False(c.ActiveSelf));

        // Stops at 2.4 s and then 2.6 s, on either side of the panel's 2.5 s. At one car a second,
        // three of the five cars are out by then.
        Run(2.4f);
        Assert.Empty(winShownAt);
        Run(0.2f);
        Assert.Equal(2.5f, Assert.Single(winShownAt), 0.06f);
        Assert.Equal(3, Train.Count);
        Assert.All(cameras.confetti, c => Assert.False(c.ActiveSelf));

        // At 4.6 s the fifth car is out as well, and the fourth has set off the confetti that was
        // still hidden at 2.6 s.
        Run(2f);
        var train = Train;
        Assert.Equal([true, false, false, true, true], train.Select(c => c.trails[0].ActiveSelf));
        Assert.All(cameras.confetti, c => Assert.True(c.ActiveSelf));
        Assert.Equal([.. Cars(5).Select(c => world.Paint[c.color])], train.Select(c => c.meshRenderer!.Materials[1]));
        // Assert.Same compares references: riders must share the very material object of their
        // car's body, not an equal one.
        Assert.All(train, c => Assert.Same(c.meshRenderer!.Materials[1], c.stickmanRenderers[0].Material));
        Assert.All(train, c => Assert.Same(line.spline, c.splineController!.Spline));
        // The leading car has run a second longer than the next one.
        Assert.Equal(4.2f, train[0].splineController!.Distance - train[1].splineController!.Distance, 0.3f);
    }

    /// <summary>
    /// Together with the five-car test, the rows fit trails on the first, fourth and last car: four
    /// cars give 1 and 4, three give 1 and 3, and a lone car is first and last at once. Confetti
    /// needs a fourth car.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { true, false, false, true }, true)]
    [InlineData(3, new[] { true, false, true }, false)]
    [InlineData(1, new[] { true }, false)]
    public void Trails_and_confetti_by_train_length(int cars, bool[] trails, bool confetti)
    {
        line.StartFinishAnimation(Cars(cars), template: null);
        Run(cars + 1f);
        Assert.Equal(trails, Train.Select(c => c.trails[0].ActiveSelf));
        Assert.Equal(confetti, cameras.confetti[0].ActiveSelf);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_confetti_goes_off_all_over_the_finish_picture_whatever_its_shape(int width, int height)
    {
        world.Runtime.Screen.Resize(width, height);
        line.StartFinishAnimation(Cars(4), template: null);
        // Long enough for the fourth car, which comes about 3 s in and sets off the confetti.
        Run(3.5f);
        var view = cameras.finishCamera!.GetComponent<Camera>()!;
        var spots = cameras.confetti.Select(c => view.WorldToViewportPoint(c.Position)).ToList();
        // Viewport x and y run from 0 to 1 across the picture, and a positive z lies in front of
        // the camera.
        Assert.All(spots, p => Assert.True(p.X is > 0f and < 1f && p.Y is > 0f and < 1f && p.Z > 0f, $"a burst at {p}"));
        // Being in view is not enough, as bursts bunched in the middle would pass. They have to
        // span 0.4 of the picture both ways.
        Assert.True(spots.Max(p => p.X) - spots.Min(p => p.X) >= 0.4f && spots.Max(p => p.Y) - spots.Min(p => p.Y) >= 0.4f,
            $"the bursts only cover {string.Join(", ", spots)}");
    }

    [Theory]
    [InlineData(1, 540, 960, 0f)]
    [InlineData(2, 540, 960, FinishLine.TallLeadInView)]
    [InlineData(5, 540, 960, FinishLine.TallLeadInView)]
    [InlineData(5, 1280, 720, FinishLine.LeadInView)]
    public void The_finish_view_holds_still_until_the_train_comes_then_runs_along_with_it_the_confetti_in_front(int cars, int width, int height, float behindLead)
    {
        world.Runtime.Screen.Resize(width, height);
        // The scenery where it was authored, the track starting under the rig's view.
        BoardController.CurrentSubLevelIndex = 2;
        line.StartFinishAnimation(Cars(cars), template: null);
        var (view, confetti) = (cameras.finishCamera!, cameras.confetti[0]);
        // Read after the start call, so any placing done there belongs to the zero point and not
        // to the pan.
        var start = view.Position.X;
        var inFront = new List<float>();
        // Before the train comes, after the fourth car's confetti has gone off, and later.
        foreach (var seconds in new[] { 0.3f, 1.4f, 1.3f })
        {
            // The runs add up, so the checks fall at 0.3, 1.7 and 3 simulated seconds.
            Run(seconds);
            var pan = view.Position.X - start;
            // The pan is zero until the first car is behindLead past x = 0, then grows with it: 3
            // units beyond that mark gives a pan of 3. For a single car behindLead is 0, so the
            // view stays level with the car.
            Assert.Equal(MathF.Max(0f, Train[0].SceneObject.Position.X - behindLead), pan, 0.01f);
            inFront.Add(confetti.Position.X - view.Position.X);
        }
        // The first carriage stays whole in the picture, whichever its shape.
        var (eye, lead) = (view.GetComponent<Camera>()!, Train[0].SceneObject.Position.X);
        var road = RailsTemplate.Position.Y + GameScene.FinishRoadBeyond;
        foreach (var end in new[] { lead - FinalCarTemplate.BodyLength / 2f, lead + FinalCarTemplate.BodyLength / 2f })
            Assert.InRange(eye.WorldToViewportPoint(new Vector3(end, road, -0.4f)).X, 0f, 1f);
        Assert.Equal(inFront[1], inFront[2], 3);
        // Without this, a train that hardly moved would pass the pan check with zeros.
        Assert.True(view.Position.X - start > 5f, "the view ran along with the train");
    }

    [Fact]
    public void At_the_track_end_the_train_halts_as_one_instead_of_running_into_its_first_car()
    {
        line.StartFinishAnimation(Cars(3), template: null);
        // 100 units at 4.2 a second take about 24 s, so after 30 s the first car has reached the
        // end of the track.
        Run(30f);
        var at = Train.Select(c => c.SceneObject.Position.X).ToList();
        Run(1f);
        Assert.Equal(at, Train.Select(c => c.SceneObject.Position.X));
        // The followers keep their gap, which shows that they stop when the first car does and do
        // not drive on to the track's end.
        Assert.Equal(at[0] - FinishLine.CarGap, at[1], 0.3f);
        Assert.Equal(at[1] - FinishLine.CarGap, at[2], 0.3f);
    }

    [Fact]
    public void No_cars_still_shows_the_win_panel_after_two_and_a_half_seconds()
    {
        // An empty train shows that the panel's 2.5 s are counted from the start and wait for no
        // car.
        line.StartFinishAnimation([], template: null);
        Run(3f);
        Assert.Empty(Train);
        Assert.Equal(2.5f, Assert.Single(winShownAt), 0.06f);
    }

    [Fact]
    public void A_level_that_hides_its_end_shows_the_win_panel_after_half_a_second_and_nothing_else()
    {
        var template = new SceneObject("Sub").AddComponent<LevelTemplate>();
        template.hideEndAnimation = true;

        line.StartFinishAnimation(Cars(3), template);
        Run(3f);

        Assert.Equal(0.5f, Assert.Single(winShownAt), 0.06f);
        Assert.Empty(Train);
        Assert.Empty(world.PlayedClips);
        Assert.False(cameras.finishCamera!.ActiveSelf);
        Assert.Equal(Vector3.Zero, line.root!.Position);
    }

    /// <summary>
    /// The rows fit x = 20 × (index − 2), so sub-level 2 is where the scenery stands unmoved.
    /// </summary>
    [Theory]
    [InlineData(0, -40f)]
    [InlineData(2, 0f)]
    [InlineData(4, 40f)]
    public void The_scenery_moves_to_the_last_sub_level(int lastIndex, float x)
    {
        BoardController.CurrentSubLevelIndex = lastIndex;
        line.StartFinishAnimation([], template: null);
        // Checked without a single Run, so the scenery has to move within the start call itself.
        Assert.Equal(new Vector3(x, 0f, 0f), line.root!.Position);
    }
}
