/*
 * Taps one stickman of a new game and compares the tray, sound, coins, haptics and face with what
 * its free route, or the lack of one, calls for.
 */
using Engine.Haptics;

public class EndToEndTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_a_stickman_is_accepted_exactly_when_it_has_a_free_route(bool free)
    {
        var game = new PlayedGame();
        // The starting board must hold both a free and a blocked stickman, or one of the two cases
        // fails at the null check.
        var stickman = game.Board.LoadedStickmans.FirstOrDefault(s => game.Board.HasFreeRoute(s) == free);
        Assert.NotNull(stickman);
        var coins = game.Coins;
        // Counted before the tap, so that only a sound added by the tap itself is measured.
        var taps = game.Audio.PlayedClips.Count(c => c == "Tap");
        var position = stickman.SceneObject.Position;

        game.Tap(stickman);

        Assert.Equal(free, stickman.IsTray);
        Assert.Equal(taps + (free ? 1 : 0), game.Audio.PlayedClips.Count(c => c == "Tap"));
        // The tap's coins wait for the win.
        Assert.Equal(coins, game.Coins);
        Assert.Equal(free ? CurrencySettings.Instance!.tapReward : 0, Game.Flow.LevelRun.Instance!.TapCoins);
        Assert.Contains(free ? HapticPreset.LightImpact : HapticPreset.Failure, game.Haptics.Played);
        if (!free)
        {
            Assert.Equal(position, stickman.SceneObject.Position);
            Assert.True(stickman.angryFace.ActiveSelf);
        }
    }
}
