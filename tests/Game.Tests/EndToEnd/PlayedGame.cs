using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Haptics;
using Engine.Rendering;
using Engine.Storage;
using Engine.Timing;
using Framework.Game.Currency;

/// <summary>The real game started on the shipped content, played by taps on the screen, with sound, vibration and store recorded.</summary>
sealed class PlayedGame
{
    public readonly RecordingAudioDevice Audio = new();
    public readonly RecordingHapticDevice Haptics = new();
    public readonly MemoryKeyValueStore Store = new();
    public readonly Runtime Runtime;
    public readonly HeadlessHost Host;

    public PlayedGame(int level = 1)
    {
        Runtime = ColorCommuteGame.Start(new GameOptions { ContentFolder = Shipped.Content, Store = Store, Audio = Audio, Haptics = Haptics, StartLevel = level });
        Host = new HeadlessHost(Runtime);
        RunUntilStill();
    }

    public BoardController Board => BoardController.Instance!;
    public int Coins => Currency.Instance!.CurrentCurrency;

    /// <summary>
    /// Play is open and nothing moves: no stickman walking or still growing in from a generator (its collider comes on
    /// once it has), every car on its place, and no full front car waiting to leave.
    /// </summary>
    public bool Still =>
        BoardController.Instance is { CanPlay: true } board
        && board.LoadedStickmans.All(s => !s.Walking && (s.IsTray || s.collider is not Engine.Physics.Collider { Enabled: false }))
        && (board.CurrentRail?.allRails.All(r => r.Car == null || r.Car.IsInPosition) ?? true)
        && (board.CurrentRail?.GetCurrentCar() is not { } front || front.HasSeats());

    /// <summary>Taps the screen on the middle of <paramref name="stickman"/>'s body, as a player aims, then runs until the board is still.</summary>
    public void Tap(StickmanSlot stickman)
    {
        TapOnly(stickman);
        RunUntilStill();
    }

    /// <summary>Taps <paramref name="stickman"/> and runs the one frame that takes the tap.</summary>
    public void TapOnly(StickmanSlot stickman)
    {
        // The camera looks from below the board: a tap at the feet would hit the figure in front.
        var screen = Camera.Main!.WorldToScreenPoint(((Engine.Physics.BoxCollider)stickman.collider).WorldBounds.Center);
        Runtime.Input.QueueTap(new Vector2(screen.X, screen.Y));
        Host.RunFrames(1);
    }

    public void RunUntilStill()
    {
        Host.RunUntil(() => Still, maxFrames: 60 * 30);
        Assert.True(Still, "the board never came to rest");
    }
}
