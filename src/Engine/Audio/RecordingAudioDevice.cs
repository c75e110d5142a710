namespace Engine.Audio;

/// <summary>A headless audio output that records what it was asked to play.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
}
