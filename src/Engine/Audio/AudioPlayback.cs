namespace Engine.Audio;

/// <summary>One sound started on a player: the clip with the volume (mute applied), pitch and loop flag it starts with.</summary>
public readonly record struct AudioPlayback(int Player, AudioClip Clip, float Volume, float Pitch, bool Loop, bool OneShot, string? MixerGroup);
