/*
 * Exercises what one tap does to a stickman: refusal, sending, a tap while play is closed, and the
 * reveal of mystery figures. PlayFixture.Build turns rows of letters into a board, At picks a
 * figure by one-based row and column, and OnClick or TouchStickman delivers the tap. Effects that
 * belong to the tap are asserted before a frame runs, while shakes, faces and outlines need the
 * host to advance. The fixture records sounds and vibrations in lists, so an exact list also rules
 * out extra ones.
 */
using System.Numerics;
using Engine.Haptics;
using Engine.Rendering;
public class StickmanTapTests
{
    /// <summary>
    /// Columns are the board rows, the open tray places, then the row and column tapped. In the
    /// first case B at (2, 1) has R in front of it, so three free places do not help.
    /// </summary>
    public static TheoryData<string[], int, int, int> Refusals => new()
    {
        { ["R", "B"], 3, 2, 1 },  // walled in below the exit row
        { ["R"], 0, 1, 1 },       // no tray place
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedTapChangesNothingAndAnswersWithFailureAndTheAngryFace(string[] rows, int open, int row, int column)
    {
        var f = PlayFixture.Build(rows, open);
        var stickman = f.At(row, column);
        var coins = Currency.Instance!.CurrentCurrency;
        stickman.OnClick(false);

        Assert.False(stickman.IsTray);
        Assert.False(stickman.Walking);
        // Still parented to its node, so the refusal has not taken the figure off the board.
        Assert.Same(f.NodeAt(row, column).SceneObject, stickman.SceneObject.Parent);
        Assert.Equal([HapticPreset.Failure], f.Vibrations);
        Assert.Equal(coins, Currency.Instance.CurrentCurrency);
        Assert.DoesNotContain("tap", f.Sounds);
        Assert.True(stickman.angryFace.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedTapShakesTheFigureUnlessThePlayerAskedForLessMotion(bool reduced)
    {
        var f = PlayFixture.Build(["R"], 0);
        // The preference must be stored before the tap, because the tap starts the reaction.
        f.Runtime.Store.SetInt(Game.UI.Motion.ReducedMotionKey, reduced ? 1 : 0);
        var stickman = f.At(1, 1);
        stickman.OnClick(false);
        // A reaction starts from an untilted model, so a few frames must pass before a tilt can
        // show.
        f.Host.RunFrames(3);

        Assert.Equal(!reduced, stickman.SceneObject.GetChild(0).LocalRotation != Quaternion.Identity);
        Assert.True(stickman.angryFace.ActiveSelf);
    }

    [Fact]
    public void AnAcceptedTapEarnsTheRewardForTheWinPlaysTapAndVibratesLightlyOnce()
    {
        var f = PlayFixture.Build(["R"]);
        var coins = Currency.Instance!.CurrentCurrency;
        f.At(1, 1).OnClick(false);
        // The wallet stays as it was; the reward is held in the level run's TapCoins.
        Assert.Equal(coins, Currency.Instance.CurrentCurrency);
        Assert.Equal(PlayFixture.TapReward, Game.Flow.LevelRun.Instance!.TapCoins);
        Assert.Equal(["tap"], f.Sounds);
        Assert.Equal([HapticPreset.LightImpact], f.Vibrations);
    }

    /// <summary>
    /// With CanPlay false, TouchStickman is ignored rather than refused, hence no Failure
    /// vibration, while OnClick(true) sends the figure all the same.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void TapsCountOnlyWhilePlayIsOpenAndTheStickmanStandsOnTheBoard(bool canPlay, bool forcePlay, bool expectSent)
    {
        var f = PlayFixture.Build(["R"]);
        f.Controller.CanPlay = canPlay;
        var stickman = f.At(1, 1);
        if (forcePlay) stickman.OnClick(true);
        else stickman.TouchStickman();
        Assert.Equal(expectSent, stickman.IsTray);
        Assert.DoesNotContain(HapticPreset.Failure, f.Vibrations);
    }

    [Fact]
    public void ASecondRefusalRestartsTheReactionFromAnUntiltedModelAndAHiddenFace()
    {
        var f = PlayFixture.Build(["R", "B"]);
        var stickman = f.At(2, 1);
        var model = stickman.SceneObject.GetChild(0);
        stickman.OnClick(false);
        f.Host.RunSeconds(0.1f);
        Assert.NotEqual(Quaternion.Identity, model.LocalRotation);

        stickman.OnClick(false);
        // No frame has run since the second tap, so OnClick itself must put the tilt, scale and
        // position back.
        Assert.Equal(Quaternion.Identity, model.LocalRotation);
        Assert.Equal(Vector3.Zero, stickman.angryFace.LocalScale);
        Assert.Equal(stickman.faceResetPosition, stickman.angryFace.LocalPosition);

        f.Host.RunSeconds(0.4f);
        Assert.Equal(stickman.faceTargetPosition, stickman.angryFace.LocalPosition);
        // By now 0.75 s have passed since the second refusal, and the face is put away.
        f.Host.RunSeconds(0.35f);
        Assert.False(stickman.angryFace.ActiveSelf);
        Assert.Equal(Quaternion.Identity, model.LocalRotation);
    }

    [Fact]
    public void AMysteryStickmanWhoseRouteOpensIsRevealedInTheSameTap()
    {
        // A lower-case letter builds a mystery figure of that colour: b hides a Blue one until its
        // route opens.
        var f = PlayFixture.Build(["R", "b"]);
        var mystery = f.At(2, 1);
        Assert.True(mystery.isMystery);
        Assert.True(mystery.mysteryMark.ActiveSelf);
        Assert.Equal("Mystery", mystery.MeshRenderer.Material!.Name);

        // Sending R empties the cell in front, and the reveal is asserted before any frame runs.
        f.At(1, 1).OnClick(false);
        Assert.False(mystery.isMystery);
        Assert.False(mystery.mysteryMark.ActiveSelf);
        Assert.Equal("Blue", mystery.MeshRenderer.Material!.Name);
        Assert.Equal("MysteryOpen", mystery.Animator!.CurrentState);
        // The outline width is animated, so it is read after 0.4 s and not straight after the tap.
        f.Host.RunSeconds(0.4f);
        Assert.Equal(1f, mystery.MeshRenderer.GetFloat(ShaderProperty.OutlineWidth), 1e-4f);

        mystery.SetOutline(false);
        f.Host.RunSeconds(0.4f);
        Assert.Equal(0f, mystery.MeshRenderer.GetFloat(ShaderProperty.OutlineWidth), 1e-4f);
        Assert.Equal("Blue", mystery.MeshRenderer.Material!.Name);
    }

    [Fact]
    public void AMysteryStickmanInTheExitRowIsRevealedWhenTheBoardIsBuilt()
    {
        // Row 1 is the exit row, so the route is open from the start and no tap is needed.
        var f = PlayFixture.Build(["y"]);
        Assert.False(f.At(1, 1).isMystery);
        Assert.Equal("Yellow", f.At(1, 1).MeshRenderer.Material!.Name);
    }

    [Fact]
    public void TheOutlineWidthIsTheStickmansOwnAndLeavesTheSharedMaterialAlone()
    {
        var f = PlayFixture.Build(["R", "R"]);
        f.Host.RunSeconds(0.4f);
        Assert.Equal(1f, f.At(1, 1).MeshRenderer.GetFloat(ShaderProperty.OutlineWidth), 1e-4f);
        Assert.Equal(0f, f.At(2, 1).MeshRenderer.GetFloat(ShaderProperty.OutlineWidth), 1e-4f);
        // The width is read from the renderer and is absent from the material; stored there, it
        // would outline both red figures, which differ here.
        Assert.False(f.At(1, 1).MeshRenderer.Material!.HasProperty(ShaderProperty.OutlineWidth));
    }
}
