using System.Numerics;

/// <summary>The edges of the lose check: the last car of a sub-level, a track of one place, a place freed during the lose delay.</summary>
public class TrayLoseEdgeTests
{
    // The red car is the last one and full: when it leaves the sub-level ends, so the stickman that filled the tray loses nothing.
    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void Filling_the_tray_while_the_last_car_is_full_and_about_to_leave_does_not_lose(int places)
    {
        var f = PlayFixture.Build(["RB"], open: 1, cars: [(StickmanColor.Red, 1)]);
        if (places == 1) f.Rails.allRails = [f.Rails.allRails[0]];
        var last = f.PlaceCar(0, StickmanColor.Red, 1, new Vector3(4f, 33f, 0f));
        Assert.Null(f.Rails.GetNextCar());

        f.At(1, 1).OnClick(false);
        Assert.False(last.HasSeats());
        f.At(1, 2).OnClick(false);

        Assert.False(f.Tray.SlotAvailable());
        Assert.False(f.Shown(PanelType.SlotFull));
        Assert.True(f.Controller.CheckNextCarSavesIt());
    }

    [Fact]
    public void A_place_freed_before_the_lose_delay_ends_loses_nothing()
    {
        // Quick walkers: the blue stickman reaches its place, and undo becomes possible, well within the delay.
        var settings = PlayFixture.Settings();
        (settings.slotStartMoveSpeed, settings.slotMaxMoveSpeed) = (200f, 400f);
        var f = PlayFixture.Build(["BR"], open: 1, locked: 1, settings: settings);
        f.PlaceCar(0, StickmanColor.Red, 2, new Vector3(4f, 33f, 0f));
        var blue = f.At(1, 1);
        blue.OnClick(false);
        Assert.True(f.Shown(PanelType.SlotFull));

        f.Host.RunSeconds(0.5f);
        Assert.NotNull(f.Controller.UndoData);
        f.Controller.Undo();
        f.Host.RunSeconds(2f);

        Assert.True(f.Tray.SlotAvailable());
        Assert.False(f.Shown(PanelType.Continue));
        Assert.False(f.Shown(PanelType.Lose));
    }

    [Fact]
    public void A_tray_filled_again_after_an_extra_place_gets_its_whole_lose_delay()
    {
        var f = PlayFixture.Build(["BB"], open: 1, locked: 2);
        f.PlaceCar(0, StickmanColor.Red, 2, new Vector3(4f, 33f, 0f));
        f.At(1, 1).OnClick(false);
        f.Host.RunSeconds(0.5f);
        f.Controller.AddSlot();
        f.Host.RunSeconds(0.5f);
        f.At(1, 2).OnClick(false);
        Assert.False(f.Tray.SlotAvailable());

        // The first full tray's delay has run out, but that tray was relieved: the offer waits for the second's.
        f.Host.RunSeconds(1f);
        Assert.False(f.Shown(PanelType.Continue));
        f.Host.RunSeconds(0.6f);
        Assert.True(f.Shown(PanelType.Continue));
    }

    [Fact]
    public void A_late_lose_call_with_a_free_place_does_nothing()
    {
        var f = PlayFixture.Build(["BR"], open: 2);
        f.Controller.LoseGame();
        f.Host.RunSeconds(2f);
        Assert.False(f.Shown(PanelType.SlotFull));
        Assert.False(f.Shown(PanelType.Continue));
        Assert.False(f.Shown(PanelType.Lose));
    }
}
