namespace Engine.Audio;

/// <summary>One call the recording device received; clip, loop and group are set for plays only.</summary>
public readonly record struct AudioCall(AudioCallKind Kind, int Player, string? Clip = null, float Volume = 0f, float Pitch = 0f, bool Loop = false, string? MixerGroup = null);
