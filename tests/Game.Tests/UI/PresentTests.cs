/*
 * Exercises the present panel, the coin flights, the floating score texts and the animation-event
 * spawner in a game that is stepped by hand. A test builds an InterfaceGame, shows a panel or
 * calls a component directly, then advances the host by seconds or frames and reads the resulting
 * scene objects. The waits are chosen to stop just before or just after a timer, so a changed
 * duration shows up as a failure here. Pools and handlers are reached through static Instance
 * properties, which the tests read only after building their own game.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;
namespace Game.Tests.UI;

public class PresentTests
{
    // Timers fire in the first frame at or past their time.
    const float Frame = 1f / 60f;

    /// <summary>
    /// A negative coins value keeps the panel's own numberOfObjects, while 0 is a real setting that
    /// opens a present without coins. The count is set before ShowPanel so that it is in place when
    /// the opening animation reaches its burst.
    /// </summary>
    static (InterfaceGame Game, PresentPanel Present) Opened(int seed = 12345, int coins = -1)
    {
        var game = new InterfaceGame(seed: seed);
        var present = game.Panel<PresentPanel>();
        if (coins >= 0) present.numberOfObjects = coins;
        game.Panels.ShowPanel(PanelType.Present);
        return (game, present);
    }

    /// <summary>
    /// Steps of 10 from 100 to 250 give (250 - 100) / 10 + 1 = 16 possible rewards. The 300 seeds
    /// are fixed, so a value that fails to turn up does so on each run and not by chance.
    /// </summary>
    [Fact]
    public void The_reward_is_a_multiple_of_10_from_100_to_250_and_every_one_of_them_turns_up()
    {
        var rewards = Enumerable.Range(0, 300).Select(seed => Opened(seed).Present.coinReward).ToList();
        Assert.All(rewards, r => Assert.True(r is >= 100 and <= 250 && r % 10 == 0, $"reward {r}"));
        Assert.Equal(16, rewards.Distinct().Count());
    }

    [Fact]
    public void The_box_animation_bursts_the_coins_out_of_the_pool_with_the_merge_flash()
    {
        var (game, present) = Opened();
        var pools = PoolManager.Instance!;
        // Stops three frames short of the burst. The next 0.1 s crosses it and ends about 0.05 s
        // later, early enough to catch the flash still active.
        game.Host.RunSeconds(PresentBox.BurstTime - 0.05f);
        Assert.Empty(present.coins);
        game.Host.RunSeconds(0.1f);
        Assert.Equal(present.numberOfObjects, present.coins.Count);
        Assert.All(present.coins, c => Assert.Same(present.SceneObject, c.Parent));
        Assert.Contains(pools.pooledItems[0], fx => fx.ActiveSelf);
        // The coins scatter around the box and grow to full size.
        game.Host.RunSeconds(0.5f);
        var centre = present.boxCenter.Position;
        // One unit of slack on either side of the scatter ring absorbs rounding in the positions.
        Assert.All(present.coins, c => Assert.InRange(Vector3.Distance(centre, c.Position), present.scatterRadiusMin - 1, present.scatterRadiusMax + 1));
        Assert.All(present.coins, c => Assert.Equal(Vector3.One, c.LocalScale));
        // About 1.05 s after the burst the flash must be inactive again in its pool.
        game.Host.RunSeconds(0.5f);
        Assert.DoesNotContain(pools.pooledItems[0], fx => fx.ActiveSelf);
    }

    [Fact]
    public void The_reward_badge_shows_nothing_of_itself_until_the_burst()
    {
        var (game, present) = Opened();
        // Its pill's shadow too: alone it reads as an empty dark badge.
        var badge = present.SceneObject.SelfAndDescendants().Single(o => o.Name == "RewardBadge");
        Assert.Same(badge, present.coinText.SceneObject.Parent);
        game.Host.RunSeconds(PresentBox.BurstTime - 0.05f);
        // ActiveInHierarchy also counts an object as hidden when only a parent is off, and the
        // walk includes the badge itself, so a single part left showing fails under its own name.
        Assert.All(badge.SelfAndDescendants(), o => Assert.False(o.ActiveInHierarchy, o.Name));
        game.Host.RunSeconds(0.1f);
        Assert.All(badge.SelfAndDescendants(), o => Assert.True(o.ActiveInHierarchy, o.Name));
    }

    [Fact]
    public void The_win_card_shows_the_present_the_panel_opens()
    {
        var game = new InterfaceGame();
        // Reduces a box to the names and colours of its images in hierarchy order. Inactive ones
        // are included because neither panel has been shown when the boxes are compared.
        static IEnumerable<(string, Vector4)> Look(SceneObject box) =>
            box.GetComponentsInChildren<UIImage>(includeInactive: true).Select(i => (i.SceneObject.Name, i.Color));
        var card = game.Panel<WinPanel>().SceneObject.SelfAndDescendants().Single(o => o.Name == "Present");
        Assert.Equal(Look(game.Panel<PresentPanel>().boxCenter), Look(card));
    }

    [Fact]
    public void Without_coins_the_badge_still_shows_the_reward_and_the_next_button_follows_in_0_7_s()
    {
        var (game, present) = Opened(coins: 0);
        // Called directly instead of waiting for the box animation, so the 0.7 s below count from
        // this line.
        present.SpawnAndScatterUIObjects();
        Assert.True(present.coinText.SceneObject.Parent!.ActiveSelf);
        Assert.Equal($"+{present.coinReward}", present.coinText.Text);
        // 0.7 s is 42 frames. This stops after 40, and the three frames that follow reach 43,
        // which leaves a frame of room on both sides for rounding in the summed frame times.
        game.Host.RunSeconds(0.7f - 2 * Frame);
        Assert.False(present.nextButton.ActiveSelf);
        game.Host.RunFrames(3);
        Assert.True(present.nextButton.ActiveSelf);
        // The text already includes the reward at this point, while CurrentCurrency still holds
        // the balance without it.
        Assert.Equal((game.Currency.CurrentCurrency + present.coinReward).ToString(), present.currencyText.Text);
    }

    /// <summary>
    /// The next button would be due 0.7 s after the spawn. The panel is hidden at 0.3 s and stays
    /// so for another second, so a timer that survived the hiding would have fired by the time the
    /// panel is shown again.
    /// </summary>
    [Fact]
    public void Hiding_the_panel_before_the_flight_cancels_it_and_the_next_button_never_appears()
    {
        var (game, present) = Opened(coins: 0);
        present.SpawnAndScatterUIObjects();
        game.Host.RunSeconds(0.3f);
        game.Panels.HidePanel(PanelType.Present);
        game.Host.RunSeconds(1f);
        game.Panels.ShowPanel(PanelType.Present);
        game.Host.RunSeconds(0.1f);
        Assert.False(present.nextButton.ActiveSelf);
    }

    /// <summary>
    /// Asks for 150 coins from a queue of 100: the queue empties, 100 coins fly and the other 50
    /// are dropped without an error. The balance is compared at the end because a flight is only a
    /// picture and must not credit anything.
    /// </summary>
    [Fact]
    public void Coins_fly_beyond_the_pool_only_as_far_as_it_holds_and_go_back_to_it_on_arrival()
    {
        var game = new InterfaceGame();
        var flights = CurrencyMovementHandler.Instance!;
        Assert.Equal(100, flights.coinsQueue.Count);
        var balance = game.Currency.CurrentCurrency;
        flights.Animate(new Vector3(300, 400, 0), 150);
        Assert.Empty(flights.coinsQueue);
        var flying = flights.SceneObject.Children.Count(c => c.ActiveSelf);
        Assert.Equal(100, flying);
        game.Host.RunSeconds(flights.maxAnimDuration + 0.05f);
        Assert.Equal(100, flights.coinsQueue.Count);
        Assert.All(flights.SceneObject.Children, c => Assert.False(c.ActiveSelf));
        Assert.Equal(balance, game.Currency.CurrentCurrency);
    }

    [Fact]
    public void Coins_in_flight_follow_the_counter_through_a_resize()
    {
        var game = new InterfaceGame();
        var flights = CurrencyMovementHandler.Instance!;
        flights.Animate(new Vector3(300, 400, 0), 3);
        // The list is taken while the coins are active, since they are switched off on arrival and
        // could not be picked out by ActiveSelf afterwards.
        var coins = flights.SceneObject.Children.Where(c => c.ActiveSelf).ToList();
        var before = flights.target.SceneObject.Position;
        game.Host.RunSeconds(flights.maxAnimDuration / 2);

        game.Runtime.Screen.Resize(1080, 1300);
        // Half the longest flight has already run, so another full duration brings in the slowest
        // coin with time to spare.
        game.Host.RunSeconds(flights.maxAnimDuration);

        var counter = flights.target.SceneObject.Position;
        // Guards the test itself: if the counter stayed where it was, coins flying to the old
        // position would pass too.
        Assert.True(Vector3.Distance(before, counter) > 100f, "the resize did not move the counter");
        Assert.Equal(3, coins.Count);
        Assert.All(coins, c => Assert.Equal(counter, c.Position));
        Assert.All(coins, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void A_floating_text_rises_over_its_target_and_an_empty_pool_shows_nothing()
    {
        var game = new InterfaceGame();
        var camera = new SceneObject("Camera") { Position = new Vector3(0, 0, -10) }.AddComponent<Engine.Rendering.Camera>();
        var spawner = Game.UI.Rewards.UIHudSpawner.Instance!;
        spawner.camera = camera;
        // Marks each text but the first as in use, leaving exactly one free for the two spawns
        // below.
        foreach (var text in spawner.scoreTexts.Skip(1)) text.SceneObject.SetActive(true);
        var target = new SceneObject("Target");

        spawner.SpawnText(target, Vector3.Zero, "+5", new Vector4(1, 0, 0, 1));
        // Finds no free text, so it must neither throw nor overwrite the "+5" that is already
        // showing.
        spawner.SpawnText(target, Vector3.Zero, "+6", new Vector4(0, 1, 0, 1));
        var first = spawner.scoreTexts[0];
        Assert.Equal(("+5", true), (first.Text, first.SceneObject.ActiveSelf));

        // The starting height is read after one frame, and the rise is measured from there. The
        // text must have climbed more than 50 units after 0.4 s and be switched off again by 0.8
        // s.
        game.Host.RunFrames(1);
        var start = first.SceneObject.Position.Y;
        game.Host.RunSeconds(0.4f);
        Assert.True(first.SceneObject.Position.Y > start + 50, "the text did not rise");
        game.Host.RunSeconds(0.4f);
        Assert.False(first.SceneObject.ActiveSelf);
    }
}

/// <summary>
/// Covers how an animation event's string picks a spawn from the registered AnimationSettings. The
/// emitter at (5, 0, 0) plus the offset (0, 2, 0) puts the copy at (5, 2, 0).
/// </summary>
public class AnimationEventSpawnerTests
{
    [Fact]
    public void A_named_spawn_is_copied_where_the_spawner_stands_plus_its_offset_then_the_custom_event_runs()
    {
        var game = new InterfaceGame();
        var prefab = SceneObject.Template("Spark");
        game.Runtime.Resources.Register(new AnimationSettings { spawns = [new AnimationEventSpawn { name = "Spark", prefab = prefab, spawnOffset = new Vector3(0, 2, 0) }] });
        var spawner = new SceneObject("Emitter") { Position = new Vector3(5, 0, 0) }.AddComponent<AnimationEventSpawner>();
        var custom = 0;
        spawner.customEvent = () => custom++;

        // The event carries the method name "SpawnObject" and the spawn name "Spark". Single also
        // proves that one copy, and not the template beside it, stands at the root of the scene.
        spawner.OnAnimationEvent(new Engine.Animation.AnimationEvent(0.1f, "SpawnObject", "Spark"));
        var spark = game.Runtime.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "Spark");
        Assert.Equal((new Vector3(5, 2, 0), 1), (spark.Position, custom));

        // An unknown name throws with that name in the message, and the custom event is not run:
        // its count stays at 1.
        var e = Assert.Throws<InvalidOperationException>(() => spawner.SpawnObject("Smoke"));
        Assert.Contains("\"Smoke\"", e.Message);
        Assert.Equal(1, custom);
    }
}
