using Engine.Mathematics;

namespace Game.Framework;

/// <summary>
/// Timings and curves of the game's animations: seconds, world units per second, curves over 0..1. Tweens need a duration
/// and a speed above zero; waits may be zero.
/// </summary>
public sealed class AnimationSettings : SingletonAsset<AnimationSettings>
{
    /// <summary>Wait between two rows of the start wave.</summary>
    public float yInterval;
    /// <summary>Wait between two slots of one row in the start wave.</summary>
    public float xInterval;
    /// <summary>Each slot's scale-up in the start wave.</summary>
    public float scaleUpTime;
    /// <summary>A car driving to its place, and a full car driving away.</summary>
    public float carSpeed;
    public AnimationCurve carMoveCurve = new();
    /// <summary>Wait after a stickman has taken its seat before the front car is checked for being full.</summary>
    public float carExitDelay;
    /// <summary>Wait between placing one queued car on the rails and the next.</summary>
    public float carEnterDelay;
    /// <summary>A jump into a seat; a magnet jump takes 1.5 times as long.</summary>
    public float stickmanJumpTime;
    public AnimationCurve stickmanJumpCurve = new();
    /// <summary>Outline width of a stickman without a free route.</summary>
    public float defaultOutline;
    /// <summary>Outline width of a stickman with a free route.</summary>
    public float availableOutline;
    public float subLevelCameraMoveTime;
    /// <summary>Base speed of a walking stickman.</summary>
    public float slotStartMoveSpeed;
    /// <summary>Growth per frame of a walking stickman's speed factor.</summary>
    public float slotMoveAcceleration;
    /// <summary>Cap of the walking speed; the walk back after an undo runs at it throughout.</summary>
    public float slotMaxMoveSpeed;
    /// <summary>Speed of the finish train's cars.</summary>
    public float finalCarSpeed;
    /// <summary>Authored; the game does not read it.</summary>
    public float finalCarDelay;
    /// <summary>A released stickman's move out of its generator.</summary>
    public float generatorSpawnMoveTime;
    public AnimationCurve generatorSpawnMoveCurve = new();
    /// <summary>A released stickman's scale-up.</summary>
    public float generatorSpawnScaleTime;
    public AnimationCurve generatorSpawnScaleCurve = new();
    /// <summary>Authored; the game does not read it.</summary>
    public AnimationCurve powerUpClickCurve = new();
    /// <summary>Authored; the game does not read it.</summary>
    public float powerUpClickMoveTime;
    /// <summary>Objects an animation event may spawn by name; template objects cannot come from a settings file, so code adds them.</summary>
    public AnimationEventSpawn[] spawns = [];

    AnimationSettings? authored;

    /// <summary>
    /// Walks, jumps into seats and the cars' drives and waits at <paramref name="speed"/> times their authored pace (the
    /// speed upgrade); 1 is the pace of the file. Everything else keeps its timing.
    /// </summary>
    public void SetPace(float speed)
    {
        var a = authored ??= (AnimationSettings)MemberwiseClone();
        slotStartMoveSpeed = a.slotStartMoveSpeed * speed;
        slotMaxMoveSpeed = a.slotMaxMoveSpeed * speed;
        stickmanJumpTime = a.stickmanJumpTime / speed;
        carSpeed = a.carSpeed * speed;
        carExitDelay = a.carExitDelay / speed;
        carEnterDelay = a.carEnterDelay / speed;
    }
}
