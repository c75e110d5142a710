/*
 * Tags an AudioCall with the device request it records, keeping one-shots distinct from plays.
 */
namespace Engine.Audio;

public enum AudioCallKind
{
    Play,
    OneShot,
    Stop,
    Volume,
    Pitch,
    Release,
}
