using System.Numerics;

public class SpatialStepTests
{
    // A plus of targets round the origin, with one far to the right and one down-right at 60°.
    static readonly Vector2[] Targets = [new(0, -50), new(0, 50), new(-50, 0), new(50, 0), new(200, 0), new(30, 52)];

    [Theory]
    [InlineData(0, -1, 0)] // up
    [InlineData(0, 1, 1)] // down: straight below beats the nearer one off at 60°
    [InlineData(-1, 0, 2)]
    [InlineData(1, 0, 3)] // the nearest to the right, not the far one
    public void A_step_lands_on_the_nearest_target_that_way(float x, float y, int expected) =>
        Assert.Equal(expected, SpatialStep.Find(Targets, Vector2.Zero, new Vector2(x, y)));

    [Fact]
    public void Nothing_within_45_degrees_of_the_way_is_no_step() =>
        Assert.Equal(-1, SpatialStep.Find([new Vector2(10, 40), new Vector2(-5, 0)], Vector2.Zero, new Vector2(1, 0)));
}
