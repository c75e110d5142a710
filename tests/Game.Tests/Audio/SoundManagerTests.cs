/*
 * Checks sound and haptic playback against recording devices, which note what was asked of them
 * instead of making noise. The constructor registers a two-sound table, loads a scene that creates
 * the SoundManager and runs frames, so each test starts with a ready manager. The tests then call
 * the manager and look at the device's Played list, the manager's pool or the stored setting. The
 * host moves time forward, which is what lets clips end.
 */
using Engine;
using Engine.Audio;
using Engine.Haptics;
using Engine.Scenes;
using Engine.Timing;

namespace Game.Tests.Audio;

public class SoundManagerTests
{
    readonly Runtime runtime = new();
    readonly HeadlessHost host;
    readonly RecordingAudioDevice device;

    public SoundManagerTests()
    {
        // xUnit creates a new instance of the class for each test case, so the runtime, pool and
        // stored settings are not shared between tests.
        host = new HeadlessHost(runtime);
        device = (RecordingAudioDevice)runtime.Audio;
        runtime.Resources.Register(new MusicPlayer
        {
            soundList =
            [
                new GameAudio { name = "Tap", clip = new AudioClip("tap", 0.2f), volume = 0.8f },
                new GameAudio { name = "BackgroundMusic", clip = new AudioClip("music", 8f), loop = true, volume = 0.5f },
            ],
        });
        // The table is registered before this scene loads, so it is in place when the manager is
        // created. The two frames afterwards let loading finish before a test reads the instance.
        runtime.Scenes.AddToBuild(new SceneDefinition("Game", _ => new SceneObject("sound").AddComponent<SoundManager>()));
        runtime.Scenes.LoadScene(0);
        host.RunFrames(2);
    }

    /// <summary>
    /// Looked up on each use, so after a scene reload it yields whichever manager is then current.
    /// </summary>
    SoundManager Sound => SoundManager.Instance!;

    [Fact]
    public void Plays_a_named_sound_with_the_table_volume_and_the_given_pitch()
    {
        Sound.PlaySound("Tap", 1.2f);
        var call = Assert.Single(device.Played);
        Assert.Equal(("tap", 0.8f, 1.2f, false), (call.Clip, call.Volume, call.Pitch, call.Loop));
        Sound.PlaySound("Nope", 1f);
        // An unknown name is ignored without an exception, and the count stays at one.
        Assert.Single(device.Played);
    }

    [Fact]
    public void With_sound_stored_off_nothing_plays()
    {
        // Written straight to the store after the manager exists, so the setting has to be read
        // when a sound is requested.
        runtime.Store.SetInt("SoundStatus", 0);
        Sound.PlaySound("Tap", 1f);
        Sound.PlayOneShot("Tap", 1f);
        Sound.PlayMusic("BackgroundMusic");
        Assert.Empty(device.Played);
        Assert.False(SoundManager.MusicEnabled);
    }

    [Fact]
    public void The_switch_stops_everything_and_restarts_the_music()
    {
        Sound.UpdateSound(true);
        Sound.PlaySound("Tap", 1f);
        // The music started by the switch plus the tap.
        Assert.Equal(2, Sound.PlayingPoolSourcesCount);

        Sound.UpdateSound(false);
        Assert.Equal(0, Sound.PlayingPoolSourcesCount);
        // The fallback of 1 differs from the expected 0, so a value that was not stored would fail
        // here.
        Assert.Equal(0, runtime.Store.GetInt("SoundStatus", 1));

        device.Clear();
        Sound.UpdateSound(true);
        Assert.Equal("music", Assert.Single(device.Played).Clip);
    }

    [Fact]
    public void The_pool_grows_to_what_is_asked_and_keeps_its_size()
    {
        int initial = Sound.audioSourcePool.Count;
        Assert.Equal(5 + 2, initial);
        // No frame runs in between, so the 0.2 s taps overlap and ten sources are needed where
        // seven exist.
        for (int i = 0; i < 10; i++) Sound.PlaySound("Tap", 1f);
        Assert.Equal(10, Sound.audioSourcePool.Count);
        host.RunSeconds(1f);
        Assert.Equal(0, Sound.PlayingPoolSourcesCount);
        // Finished sources go idle but stay in the pool for reuse.
        Assert.Equal(10, Sound.audioSourcePool.Count);
    }

    [Fact]
    public void One_shots_give_up_when_five_players_are_busy()
    {
        // Five taps fit in the initial pool of seven, yet a one-shot is dropped at this point,
        // unlike PlaySound, which makes the pool grow.
        for (int i = 0; i < 5; i++) Sound.PlaySound("Tap", 1f);
        device.Clear();
        Sound.PlayOneShot("Tap", 1f);
        Assert.Empty(device.Played);
    }

    [Fact]
    public void A_reloaded_scene_keeps_the_first_manager_and_its_music()
    {
        Sound.UpdateSound(true);
        var first = Sound;
        // The scene definition creates a SoundManager on every load, so the reload brings in a
        // second one that has to give way without stopping the first one's music.
        runtime.Scenes.ReloadActiveScene();
        host.RunFrames(2);
        Assert.Same(first, SoundManager.Instance);
        Assert.Single(runtime.Scenes.FindAll<SoundManager>());
        Assert.Equal(1, first.PlayingPoolSourcesCount);
    }

    /// <summary>
    /// The value 9 lies outside the kinds tested above it and must fall back to the light impact.
    /// </summary>
    [Theory]
    [InlineData(HapticType.Light, HapticPreset.LightImpact)]
    [InlineData(HapticType.Medium, HapticPreset.MediumImpact)]
    [InlineData(HapticType.Heavy, HapticPreset.HeavyImpact)]
    [InlineData(HapticType.Success, HapticPreset.Success)]
    [InlineData(HapticType.Failure, HapticPreset.Failure)]
    [InlineData((HapticType)9, HapticPreset.LightImpact)]
    public void Vibration_kinds_map_to_presets_unless_switched_off(HapticType type, HapticPreset preset)
    {
        var haptics = new SceneObject("haptics").AddComponent<HapticManager>();
        var motor = (RecordingHapticDevice)runtime.Haptics;
        haptics.HapticFeedback(type);
        Assert.Equal([preset], motor.Played);
        haptics.UpdateHaptic(false);
        haptics.HapticFeedback(type);
        // Still the one entry from before the switch: the second request added nothing.
        Assert.Single(motor.Played);
    }
}
