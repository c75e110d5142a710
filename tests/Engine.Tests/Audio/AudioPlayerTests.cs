/*
 * Checks what an AudioPlayer asks of the audio device and how long it counts itself as playing.
 * Each test sets up a player on a fresh runtime whose device records the calls in order instead of
 * making sound. Playing time comes from the host, which advances 0.1 s a frame, so tests look a
 * step before and a step after the expected end. Calls are compared whole, with the player's
 * handle tying each one to its player.
 */
using Engine.Audio;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests.Audio;

public sealed class AudioPlayerTests
{
    readonly Runtime runtime = new();
    readonly HeadlessHost host;
    readonly AudioPlayer player;
    readonly AudioClip tap = new("Tap", 1f);

    public AudioPlayerTests()
    {
        host = new HeadlessHost(runtime, 0.1f);
        player = new SceneObject("Speaker").AddComponent<AudioPlayer>();
    }

    /// <summary>
    /// The cast relies on a new runtime starting with the recording device; any other device would
    /// make it throw.
    /// </summary>
    RecordingAudioDevice Device => (RecordingAudioDevice)runtime.Audio;

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0f)]
    public void Play_hands_the_clip_and_settings_to_the_device(bool mute, float expectedVolume)
    {
        player.Clip = tap;
        player.Volume = 0.5f;
        player.Pitch = 1.2f;
        player.Loop = true;
        player.Mute = mute;
        player.OutputMixerGroup = "Sfx";

        player.Play();

        // Muting sends volume 0 but still starts the clip, so the sound keeps its place and can be
        // heard once unmuted.
        Assert.Equal(new AudioCall(AudioCallKind.Play, player.Handle, "Tap", expectedVolume, 1.2f, true, "Sfx"), Assert.Single(Device.Calls));
    }

    [Theory]
    [InlineData(1f, 0.9f, 1.1f, 1f)]
    [InlineData(2f, 0.4f, 0.6f, 1f)]
    [InlineData(0.5f, 1.9f, 2.1f, 1f)]
    [InlineData(-2f, 0.4f, 0.6f, 1f)]
    // A paused game does not hold its sounds.
    [InlineData(1f, 0.9f, 1.1f, 0f)]
    public void A_clip_plays_for_its_length_over_the_pitch(float pitch, float stillPlayingAt, float doneAt, float timeScale)
    {
        runtime.Clock.TimeScale = timeScale;
        player.Clip = tap;
        player.Pitch = pitch;
        player.Play();

        // A clip of 1 s lasts 1 divided by the size of the pitch, so 2 s at pitch 0.5. With the
        // time scale at 0 the end still comes, so it is counted in unscaled time.
        host.RunSeconds(stillPlayingAt);
        Assert.True(player.IsPlaying);
        host.RunSeconds(doneAt - stillPlayingAt);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_pitch_change_while_playing_stretches_what_is_left()
    {
        player.Clip = tap;
        player.Play();
        host.RunSeconds(0.5f);

        // Half a second of the clip is left, and at half the pitch it takes 1 s more. The player
        // is therefore still playing after 0.9 s and done after 1.1 s.
        player.Pitch = 0.5f;

        Assert.Equal(new AudioCall(AudioCallKind.Pitch, player.Handle, Pitch: 0.5f), Device.Calls[^1]);
        host.RunSeconds(0.9f);
        Assert.True(player.IsPlaying);
        host.RunSeconds(0.2f);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped()
    {
        player.Clip = tap;
        player.Loop = true;
        player.Play();
        // Five times the clip's length, so a player that ignored the loop setting would have ended
        // long before.
        host.RunSeconds(5f);
        Assert.True(player.IsPlaying);

        player.Stop();

        Assert.False(player.IsPlaying);
        Assert.Equal(new AudioCall(AudioCallKind.Stop, player.Handle), Device.Calls[^1]);
    }

    [Fact]
    public void A_one_shot_layers_on_the_player_without_changing_its_clip_and_stops_with_it()
    {
        var music = new AudioClip("Music", 60f);
        player.Clip = music;
        player.Volume = 0.8f;
        player.Play();

        player.PlayOneShot(tap, 0.5f);

        Assert.Same(music, player.Clip);
        // The one-shot's own scale multiplies the player's volume: 0.8 × 0.5 = 0.4. It goes out
        // under the same handle as the music, so one Stop ends both.
        Assert.Equal(new AudioCall(AudioCallKind.OneShot, player.Handle, "Tap", 0.4f, 1f), Device.Calls[^1]);
        Assert.Equal(["Music", "Tap"], Device.PlayedClips);
        player.Stop();
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_player_with_only_a_one_shot_plays_until_the_one_shot_ends()
    {
        // No clip is set here, so the playing state has to come from the one-shot's own length of
        // 1 s.
        player.PlayOneShot(tap);

        host.RunSeconds(0.9f);
        Assert.True(player.IsPlaying);
        host.RunSeconds(0.2f);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Volume_and_mute_changes_reach_the_device_only_while_playing()
    {
        // Settings made while silent are only stored. Play sends them along, so the device needs
        // no call of its own for them.
        player.Volume = 0.3f;
        player.Mute = true;
        Assert.Empty(Device.Calls);

        player.Clip = tap;
        player.Play();
        player.Mute = false;
        player.Volume = 2f;

        // Unmuting sends the stored 0.3, and the volume of 2 is limited to 1. The skipped call is
        // the Play itself.
        Assert.Equal(
            [new AudioCall(AudioCallKind.Volume, player.Handle, Volume: 0.3f), new AudioCall(AudioCallKind.Volume, player.Handle, Volume: 1f)],
            Device.Calls.Skip(1));
    }

    [Fact]
    public void Nothing_plays_without_a_clip_or_on_a_disabled_player_and_disabling_stops_it()
    {
        // Three refusals in a row: no clip, then a clip on a disabled player, then a one-shot on
        // it. None of them is kept for later, so enabling the player sends nothing by itself.
        player.Play();
        player.Enabled = false;
        player.Clip = tap;
        player.Play();
        player.PlayOneShot(tap);
        Assert.Empty(Device.Calls);
        Assert.False(player.IsPlaying);

        player.Enabled = true;
        player.Play();
        player.Enabled = false;

        Assert.False(player.IsPlaying);
        Assert.Equal([AudioCallKind.Play, AudioCallKind.Stop], Device.Calls.Select(c => c.Kind));
    }

    [Fact]
    public void A_destroyed_player_stops_and_releases_its_handle()
    {
        player.Clip = tap;
        player.Play();

        player.SceneObject.Destroy();
        // A frame is run so that the destruction is carried out. The sound has to stop before its
        // handle is released.
        host.RunFrames(1);

        Assert.Equal([AudioCallKind.Play, AudioCallKind.Stop, AudioCallKind.Release], Device.Calls.Select(c => c.Kind));
    }

    [Fact]
    public void A_copy_of_a_player_keeps_its_settings_but_gets_its_own_handle()
    {
        var template = SceneObject.Template("Speaker");
        var authored = template.AddComponent<AudioPlayer>();
        authored.Clip = tap;
        authored.Volume = 0.25f;
        authored.Pitch = 1.5f;
        authored.Loop = true;
        authored.Mute = true;
        authored.OutputMixerGroup = "Music";

        var copy = SceneObject.Instantiate(template).GetComponent<AudioPlayer>()!;

        Assert.Equal((tap, 0.25f, 1.5f, true, true, "Music"), (copy.Clip, copy.Volume, copy.Pitch, copy.Loop, copy.Mute, copy.OutputMixerGroup));
        // Sharing a handle would let calls for the copy act on the sounds of the template.
        Assert.NotEqual(authored.Handle, copy.Handle);
    }

    [Fact]
    public void A_clip_made_from_samples_knows_its_length()
    {
        // The samples of both channels lie in one array: 44100 / 2 channels / 22050 a second is 1
        // s. Three samples cannot be split evenly between two channels, so they are refused.
        var clip = AudioClip.FromSamples("Beep", new float[44100], 22050, channels: 2);

        Assert.Equal(1f, clip.Length);
        Assert.Throws<ArgumentException>(() => AudioClip.FromSamples("Odd", new float[3], 22050, channels: 2));
    }
}
