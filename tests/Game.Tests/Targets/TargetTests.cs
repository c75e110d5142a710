/*
 * Tests the row of level targets and the star displays on real scene objects. Row builds two
 * targets, three hits of "Red" and one of "Blue", under a controller and a horizontal layout; hits
 * go in through the controller, which finds the target by its type. The checks then read counts,
 * labels and visible parts. Effects that take time, such as the pulse before a target hides,
 * appear only after the host has run frames.
 */
using Engine;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using System.Numerics;

public class TargetTests
{
    readonly Runtime runtime = new();
    readonly HeadlessHost host;

    /// <summary>
    /// Field initialisers run before the constructor, so the runtime exists when the host is given
    /// it and when a test creates objects.
    /// </summary>
    public TargetTests() => host = new HeadlessHost(runtime);

    Target NewTarget(SceneObject row, string type, int count)
    {
        var obj = new SceneObject(type, row);
        obj.AddComponent<UIRect>().SizeDelta = new Vector2(100, 100);
        var target = obj.AddComponent<Target>();
        target.countText = new SceneObject("Count", obj).AddComponent<Label>();
        target.icon = new SceneObject("Icon", obj);
        target.checkMark = new SceneObject("Check", obj);
        target.checkMark.SetActive(false);
        // Called last, since it writes the count to the label, for example "x3", and so needs
        // countText to be assigned.
        target.Set(type, count);
        return target;
    }

    (TargetController Controller, Target Red, Target Blue) Row()
    {
        var row = new SceneObject("Targets");
        // The row stays inactive until both targets are built and listed, then is switched on
        // complete.
        row.SetActive(false);
        row.AddComponent<UIRect>();
        row.AddComponent<HorizontalLayout>().Spacing = 20;
        var controller = row.AddComponent<TargetController>();
        var (red, blue) = (NewTarget(row, "Red", 3), NewTarget(row, "Blue", 1));
        controller.targets.AddRange([red, blue]);
        row.SetActive(true);
        return (controller, red, blue);
    }

    [Fact]
    public void A_target_of_three_needs_three_hits_then_shows_its_check_and_hides_after_the_pulse()
    {
        var (controller, red, _) = Row();
        Assert.Equal("x3", red.countText.Text);
        controller.TargetHit("Red");
        controller.TargetHit("Red");
        // Two of three hits leave "x1" and the target still open; the third completes it and swaps
        // icon and count for the check mark.
        Assert.Equal(("x1", false), (red.countText.Text, red.IsCompleted));
        controller.TargetHit("Red");
        Assert.True(red.IsCompleted);
        Assert.Equal((false, false, true), (red.icon.ActiveSelf, red.countText.SceneObject.ActiveSelf, red.checkMark.ActiveSelf));
        // Brackets the moment of hiding: still visible after 1.1 s, gone by 1.25 s.
        host.RunSeconds(1.1f);
        Assert.True(red.SceneObject.ActiveSelf);
        host.RunSeconds(0.15f);
        Assert.False(red.SceneObject.ActiveSelf);

        // A further hit on a completed target must leave the count at 0 and not take it to −1.
        controller.TargetHit("Red");
        Assert.Equal(0, red.currentCount);
    }

    [Fact]
    public void Unknown_types_are_ignored_and_once_the_level_is_complete_every_hit_is()
    {
        var (controller, red, blue) = Row();
        // Types are matched with case, so "red" is as unknown as "Green" and neither count
        // changes.
        controller.TargetHit("red");
        controller.TargetHit("Green");
        Assert.Equal((3, 1), (red.currentCount, blue.currentCount));
        Assert.False(controller.IsLevelCompleted());
        controller.TargetHit("Blue");
        foreach (var _ in Enumerable.Range(0, 3)) controller.TargetHit("Red");
        Assert.True(controller.IsLevelCompleted());
        Assert.True(controller.targetsCompleted);
        // The target's own flag is cleared so that it cannot be what stops the next hit. The count
        // staying at 0 shows that the controller ignores hits once the level is complete.
        red.isCompleted = false;
        controller.TargetHit("Red");
        Assert.Equal(0, red.currentCount);
        // With no targets there is nothing left to hit, so the level counts as completed.
        Assert.True(new SceneObject("None").AddComponent<TargetController>().IsLevelCompleted());
    }

    [Fact]
    public void The_row_closes_up_when_a_target_hides()
    {
        var (controller, red, blue) = Row();
        host.RunFrames(1);
        // Two targets 100 wide with a gap of 20 take up 220, centred on 0: from −110, the first
        // centre is at −60 and the second at 60.
        Assert.Equal((-60f, 60f), (red.SceneObject.LocalPosition.X, blue.SceneObject.LocalPosition.X));
        controller.TargetHit("Blue");
        // Long enough for the completed target to hide; the one left is then centred at 0.
        host.RunSeconds(1.3f);
        Assert.Equal(0f, red.SceneObject.LocalPosition.X);
    }

    [Fact]
    public void Stars_show_in_order_and_only_the_last_one_shown_keeps_pulsing()
    {
        var row = new SceneObject("Stars");
        var stars = row.AddComponent<InGameStars>();
        stars.stars = [.. Enumerable.Range(0, 3).Select(i => new SceneObject($"Star{i}", row))];
        stars.SetStars(2);
        Assert.Equal([true, true, false], stars.stars.Select(s => s.ActiveSelf));
        host.RunSeconds(0.1f);
        Assert.Equal(Vector3.One, stars.stars[0].LocalScale);
        // Of the two stars shown, the second is caught in mid-pulse, while the first rests at its
        // normal size.
        Assert.NotEqual(Vector3.One, stars.stars[1].LocalScale);
        stars.SetStars(0);
        Assert.All(stars.stars, s => Assert.False(s.ActiveSelf));
        // Three stars exist, so 4 is out of range, while 0 is valid and hides them all.
        Assert.Throws<ArgumentOutOfRangeException>(() => stars.SetStars(4));

        var star = new SceneObject("Star").AddComponent<Star>();
        (star.active, star.inactive) = (new SceneObject("On"), new SceneObject("Off"));
        // Each call must set both objects, so that exactly one of the pair is visible.
        star.Inactive();
        Assert.Equal((false, true), (star.active.ActiveSelf, star.inactive.ActiveSelf));
        star.Active();
        Assert.Equal((true, false), (star.active.ActiveSelf, star.inactive.ActiveSelf));
    }
}
