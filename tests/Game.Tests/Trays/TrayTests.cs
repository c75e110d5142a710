/*
 * Covers the tray's row of places: layout and pop-up, reservation, warning, the lose check,
 * unlocking and reset. Most tests reach the tray through taps on a PlayFixture board, and a place
 * counts as full from the tap, before its stickman arrives. Two tests build a second Tray by hand,
 * because counts and position are taken from the level template during Initialize. Panels shown by
 * the fixture's UI stand for the outcomes, so a panel left open by an earlier tap has to be hidden
 * before it can be checked again.
 */
using System.Numerics;
using Engine.Scenes;

public class TrayTests
{
    [Fact]
    public void TheRowIsCentredWithTheRewardedPlacesLockedAndPopsUpFromTheLeft()
    {
        var f = PlayFixture.Build(["R"]);
        var template = f.Controller.CurrentLevelTemplate!;
        template.traySlotCount = 3;
        template.rewardedSlotCount = 2;
        var tray = new SceneObject("Tray2", template.SceneObject).AddComponent<Tray>();
        // The board and the template values must be in place before Initialize, which creates the
        // places.
        tray.board = f.Controller;
        tray.Initialize();

        // Five places one unit apart are centred on zero, which puts the first at -(5 - 1) / 2 =
        // -2.
        Assert.Equal([-2f, -1f, 0f, 1f, 2f], tray.TraySlots.Select(p => p.SceneObject.LocalPosition.X));
        Assert.Equal([true, true, true, false, false], tray.TraySlots.Select(p => p.IsUnlocked));
        Assert.Equal([false, false, false, true, true], tray.TraySlots.Select(p => p.lockedIcon.ActiveSelf));
        Assert.All(tray.TraySlots, p => Assert.Equal(Vector3.Zero, p.SceneObject.LocalScale));
        // Places start at scale zero and grow one after another; after 0.07 s two have begun and
        // the third has not.
        f.Host.RunSeconds(0.07f);
        Assert.Equal([true, true, false, false, false], tray.TraySlots.Select(p => p.SceneObject.LocalScale.X > 0f));
        f.Host.RunSeconds(0.5f);
        Assert.All(tray.TraySlots, p => Assert.Equal(Vector3.One, p.SceneObject.LocalScale));
    }

    /// <summary>
    /// Sub-level 2 lies at x = 40, or 20 units per sub-level. The height of 3 lowers the tray from
    /// 30 to 27 when customLevelSpace is on and is ignored otherwise.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0f, 30f)]
    [InlineData(true, 0, 0f, 27f)]
    [InlineData(false, 2, 40f, 30f)]
    public void TheTrayStandsInFrontOfItsSubLevel(bool customLevelSpace, int subLevel, float x, float y)
    {
        var f = PlayFixture.Build(["R"]);
        var template = f.Controller.CurrentLevelTemplate!;
        template.customLevelSpace = customLevelSpace;
        template.height = 3f;
        // The index is static and read during Initialize, so it is set first.
        BoardController.CurrentSubLevelIndex = subLevel;
        var tray = new SceneObject("Tray2", template.SceneObject).AddComponent<Tray>();
        tray.board = f.Controller;
        tray.Initialize();
        Assert.Equal(new Vector3(x, y, 0f), tray.SceneObject.Position);
    }

    [Fact]
    public void PlacesAreHandedOutFirstFreeFirstAndOneLeftShowsTheWarning()
    {
        var f = PlayFixture.Build(["RBYG"], open: 4);
        f.At(1, 1).OnClick(false);
        f.At(1, 2).OnClick(false);
        Assert.Equal([true, true, false, false], f.Tray.TraySlots.Select(p => p.IsFull));
        Assert.False(f.Shown(PanelType.Warning));

        // The blue one's place is given back: it is the first free one again.
        f.RunUntil(() => f.Controller.UndoData != null);
        Assert.Same(f.At(1, 2), f.Controller.UndoData!.undoSlot);
        f.Controller.Undo();
        f.At(1, 3).OnClick(false);
        // Index 1 is the place the undo freed, chosen ahead of the untouched places to its right.
        Assert.Same(f.At(1, 3), f.Tray.TraySlots[1].CurrentStickman);
        f.At(1, 4).OnClick(false);
        Assert.Same(f.At(1, 4), f.Tray.TraySlots[2].CurrentStickman);
        // Three of four places are now taken. With two taken there was no warning, so it comes at
        // exactly one left.
        Assert.True(f.Shown(PanelType.Warning));
    }

    [Fact]
    public void AStickmanTheFrontCarTakesLeavesTheTrayAloneWithoutWarning()
    {
        var f = PlayFixture.Build(["BR"], open: 2, cars: [(StickmanColor.Red, 1)]);
        f.PlaceCar(0, StickmanColor.Red, 1, new Vector3(4f, 33f, 0f));
        f.At(1, 1).OnClick(false);
        // The blue stickman left one of two places free, which raises the warning; hiding it makes
        // the last check speak for the red tap alone.
        f.UI.GetPanel(PanelType.Warning)!.SceneObject.SetActive(false);
        f.At(1, 2).OnClick(false);
        Assert.Equal([true, false], f.Tray.TraySlots.Select(p => p.IsFull));
        Assert.False(f.Shown(PanelType.Warning));
        Assert.Empty(f.Tray.GetAllStickmanOfColors(StickmanColor.Red));
    }

    public static TheoryData<bool, StickmanColor?, bool> LoseChecks => new()
    {
        { true, null, true },                       // the front car still has a seat and will not leave
        { true, StickmanColor.Blue, true },         // ... whatever comes behind it
        { false, StickmanColor.Blue, false },       // it leaves, and the blue car behind takes the waiting blue stickman
        { false, StickmanColor.Green, true },       // it leaves, but the green car behind finds nobody
    };

    /// <summary>
    /// With two reds the row is RRBY: the reds fill the front car, blue waits in the tray and
    /// yellow takes the last place. The tray is then saved if the car behind is blue, and lost if
    /// it is green.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoseChecks))]
    public void FillingTheLastPlaceLosesUnlessTheNextCarWillFreeOne(bool frontCarHasSeat, StickmanColor? nextCar, bool lost)
    {
        // The red stickmen on their way to the front car take one of its two seats or both.
        int reds = frontCarHasSeat ? 1 : 2;
        // Null means no car behind the front one, which gives an empty array here.
        StickmanColor[] behind = nextCar is { } color ? [color] : [];
        var f = PlayFixture.Build([new string('R', reds) + "BY"], open: 2, cars: [(StickmanColor.Red, 2), .. behind.Select(c => (c, 2))]);
        f.PlaceCar(0, StickmanColor.Red, 2, new Vector3(4f, 33f, 0f));
        foreach (var c in behind) f.PlaceCar(1, c, 2, new Vector3(8f, 33f, 0f));
        for (int column = 1; column <= reds; column++) f.At(1, column).OnClick(false);
        // Blue takes the first of the two places, so one is still free and nothing is lost yet.
        f.At(1, reds + 1).OnClick(false);
        Assert.False(f.Shown(PanelType.SlotFull));

        f.At(1, reds + 2).OnClick(false);
        Assert.Equal(lost, f.Shown(PanelType.SlotFull));
        Assert.True(f.At(1, reds + 2).Walking); // the check runs at the reservation, not on arrival
    }

    [Fact]
    public void WaitingStickmenOfAColourIncludeThoseStillWalkingAndLeaveWhenCalled()
    {
        var f = PlayFixture.Build(["BRB"]);
        f.At(1, 1).OnClick(false);
        f.At(1, 2).OnClick(false);
        f.At(1, 3).OnClick(false);
        // No frame has run, so all three are still walking. The result follows the order of the
        // places.
        Assert.Equal([f.At(1, 1), f.At(1, 3)], f.Tray.GetAllStickmanOfColors(StickmanColor.Blue));

        f.Tray.RemoveStickman(f.At(1, 1));
        Assert.Equal([f.At(1, 3)], f.Tray.GetAllStickmanOfColors(StickmanColor.Blue));
        // RemoveStickman drops the figure from the colour search but keeps its reservation, so all
        // three places still count as taken.
        Assert.Same(f.Tray.TraySlots[0], f.Tray.GetReservedSpot(f.At(1, 1)));
        // A place is free once the rules free it (a car calls its stickman), not when the scene lets go of it.
        Assert.False(f.Tray.SlotAvailable());
    }

    [Fact]
    public void LockedPlacesOpenLeftToRight()
    {
        var f = PlayFixture.Build(["R"], open: 1, locked: 2);
        Assert.False(f.Tray.AllSlotsAreUnlocked());
        f.Tray.AddSlot();
        // One call opens one place, the leftmost locked one, and hides its icon.
        Assert.Equal([true, true, false], f.Tray.TraySlots.Select(p => p.IsUnlocked));
        Assert.False(f.Tray.TraySlots[1].lockedIcon.ActiveSelf);
        f.Tray.AddSlot();
        Assert.True(f.Tray.AllSlotsAreUnlocked());
    }

    [Fact]
    public void ATrayWithoutPlacesNeverHasRoom()
    {
        var f = PlayFixture.Build(["R"], open: 0);
        Assert.False(f.Tray.SlotAvailable());
        // With no places there is none left to unlock, so the answer is true although the tray has
        // no room.
        Assert.True(f.Tray.AllSlotsAreUnlocked());
    }

    [Fact]
    public void ResettingAPlaceFreesItAndRemovesTheStickmanStandingThere()
    {
        var f = PlayFixture.Build(["R"]);
        var stickman = f.At(1, 1);
        stickman.OnClick(false);
        // Waits for the arrival, so that Reset meets a stickman standing on the place and not one
        // on its way.
        f.RunUntil(() => !stickman.Walking);
        f.Tray.TraySlots[0].Reset();
        f.Host.RunFrames(1);
        Assert.False(f.Tray.TraySlots[0].IsFull);
        Assert.True(stickman.SceneObject.IsDestroyed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheUnlockButtonOffersTheAdvertisementOnlyWhilePlayIsOpen(bool canPlay)
    {
        var f = PlayFixture.Build(["R"], open: 1, locked: 1);
        f.Controller.CanPlay = canPlay;
        var place = f.Tray.TraySlots[1];
        var panel = (OpenSlotPanel)f.UI.GetPanel(PanelType.OpenSlot)!;
        // Turning the load icon on beforehand makes its state telling: opening the panel switches
        // it off, and an ignored press leaves it on.
        panel.SetLoading(true);
        place.SceneObject.GetComponentInChildren<UnlockTrayButton>()!.OnPointerPress();
        Assert.Equal(canPlay, panel.SceneObject.ActiveSelf);
        // An ignored press must leave no target behind either.
        Assert.Equal(canPlay ? place : null, panel.targetTray);
        Assert.Equal(!canPlay, panel.loadIcon.ActiveSelf);
    }
}
