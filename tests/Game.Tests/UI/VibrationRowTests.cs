/*
 * Starts the real game with a haptic device that has a motor or lacks one, opens the settings and
 * checks that the vibration row is offered only with a motor. The row belongs to the settings
 * panel, so the test first waits for play to open and then lays that panel over it.
 */
using Engine;
using Engine.Haptics;
using Engine.Timing;
using Engine.Storage;

public class VibrationRowTests
{
    /// <summary>
    /// Fails the test as soon as the game asks it to vibrate, so a missing motor must be respected
    /// during play as well as in the settings.
    /// </summary>
    sealed class NoMotor : IHapticDevice
    {
        public bool HasMotor => false;
        public void Play(HapticPreset preset) => Assert.Fail("a device without a motor was asked to vibrate a preset it cannot play");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_settings_offer_vibration_only_on_a_device_that_can_vibrate(bool motor)
    {
        var runtime = ColorCommuteGame.Start(
            new RuntimeOptions { ContentFolder = Shipped.Content, Store = new MemoryKeyValueStore(), Haptics = motor ? new RecordingHapticDevice() : new NoMotor() },
            new GameOptions { StartLevel = 1 });
        var host = new HeadlessHost(runtime);
        // RunUntil gives a negative number when the condition is not met within 600 frames.
        Assert.True(host.RunUntil(() => UIManager.Instance?.GetPanel(PanelType.InGame)?.SceneObject.ActiveSelf == true, maxFrames: 600) >= 0, "play never opened");

        UIManager.Instance!.ShowPanelAdditive(PanelType.Settings);
        host.RunFrames(1);

        // The row is the button's parent. Inactive objects have to be searched, or a hidden row
        // would make Single throw before its state could be checked.
        var row = UIManager.Instance.GetPanel(PanelType.Settings)!.SceneObject.GetComponentsInChildren<VibrationButton>(includeInactive: true).Single().SceneObject.Parent!;
        Assert.Equal(motor, row.ActiveInHierarchy);
    }
}
