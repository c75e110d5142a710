using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// A headless audio output that records what it was asked, so tests can assert "Tap was played at pitch 1.2". It keeps
/// the latest <see cref="DefaultCapacity"/> calls (or as many as asked), so a long headless run stays flat.
/// </summary>
public sealed class RecordingAudioDevice(int capacity = RecordingAudioDevice.DefaultCapacity) : IAudioDevice
{
    /// <summary>Far more than one level asks for.</summary>
    public const int DefaultCapacity = 4096;

    readonly LatestList<AudioCall> calls = new(capacity);

    /// <summary>The latest calls, in order.</summary>
    public IReadOnlyList<AudioCall> Calls => calls;

    /// <summary>The plays and one-shots, in order.</summary>
    public IEnumerable<AudioCall> Played => calls.Where(c => c.Kind is AudioCallKind.Play or AudioCallKind.OneShot);

    /// <summary>The names of the clips played and one-shot, in order.</summary>
    public IEnumerable<string> PlayedClips => Played.Select(c => c.Clip!);

    public void Play(AudioPlayback p) =>
        calls.Add(new(p.OneShot ? AudioCallKind.OneShot : AudioCallKind.Play, p.Player, p.Clip.Name, p.Volume, p.Pitch, p.Loop, p.MixerGroup));

    public void Stop(int player) => calls.Add(new(AudioCallKind.Stop, player));
    public void SetVolume(int player, float volume) => calls.Add(new(AudioCallKind.Volume, player, Volume: volume));
    public void SetPitch(int player, float pitch) => calls.Add(new(AudioCallKind.Pitch, player, Pitch: pitch));
    public void Release(int player) => calls.Add(new(AudioCallKind.Release, player));

    public void Clear() => calls.Clear();
}
