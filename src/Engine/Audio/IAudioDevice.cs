namespace Engine.Audio;

/// <summary>Where sound goes: the host's audio output, or a recorder in tests.</summary>
public interface IAudioDevice
{
}
