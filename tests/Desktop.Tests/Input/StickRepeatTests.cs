/*
 * Checks how an analogue stick is turned into arrow key presses. Step takes the lean and the frame
 * time and returns the arrow pressed in that frame or null, so the object carries the held time
 * from call to call.
 */
using System.Numerics;
using Desktop.Input;
using Raylib_cs;

namespace Desktop.Tests;

public class StickRepeatTests
{
    [Fact]
    public void A_stick_leaning_past_the_threshold_presses_its_arrow_once_then_repeats_while_held()
    {
        var stick = new StickRepeat(lean: 0.5f, repeatAfter: 0.4f, repeatEvery: 0.2f);
        var right = new Vector2(0.9f, 0.2f);

        // 0.1 s frames: pressed at once, again at 0.4 s, 0.6 s and 0.8 s.
        var pressed = Enumerable.Range(0, 9).Select(_ => stick.Step(right, 0.1f)).ToList();

        Assert.Equal([KeyboardKey.Right, null, null, null, KeyboardKey.Right, null, KeyboardKey.Right, null, KeyboardKey.Right], pressed);
    }

    [Theory]
    [InlineData(0.3f, 0f, null)] // inside the dead zone
    [InlineData(0f, -0.8f, KeyboardKey.Up)] // y grows downwards
    [InlineData(-0.6f, 0.5f, KeyboardKey.Left)] // the larger lean wins
    public void A_lean_is_read_as_the_arrow_it_leans_most_towards(float x, float y, KeyboardKey? expected) =>
        Assert.Equal(expected, new StickRepeat(0.5f, 0.4f, 0.2f).Step(new Vector2(x, y), 0.016f));

    [Fact]
    public void Letting_go_and_leaning_again_presses_again()
    {
        var stick = new StickRepeat(0.5f, 0.4f, 0.2f);
        Assert.Equal(KeyboardKey.Down, stick.Step(new Vector2(0, 1), 0.1f));
        // The centred frame ends the hold. Without it the third step would fall 0.1 s into the
        // same hold, short of the 0.4 s wait, and return null.
        Assert.Null(stick.Step(Vector2.Zero, 0.1f));
        Assert.Equal(KeyboardKey.Down, stick.Step(new Vector2(0, 1), 0.1f));
    }
}
