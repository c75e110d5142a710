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
}
