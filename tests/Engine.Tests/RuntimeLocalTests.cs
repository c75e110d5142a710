/*
 * Checks that a RuntimeLocal holds one value per Runtime: constructing a Runtime makes it current,
 * so the static counter reads 5 again under the second and 9 once the first is made current.
 */
namespace Engine.Tests;

public class RuntimeLocalTests
{
    static readonly RuntimeLocal<int> counter = new(() => 5);

    [Fact]
    public void Each_game_starts_from_the_initial_value()
    {
        var first = new Runtime();
        counter.Value = 9;
        var second = new Runtime();
        Assert.Equal(5, counter.Value);
        first.MakeCurrent();
        Assert.Equal(9, counter.Value);
    }

    [Fact]
    public void Values_of_different_types_keep_apart()
    {
        _ = new Runtime();
        var number = new RuntimeLocal<int>();
        var text = new RuntimeLocal<string>(() => "start");
        number.Value = 4;
        text.Value = "set";
        Assert.Equal((4, "set"), (number.Value, text.Value));
    }
}
