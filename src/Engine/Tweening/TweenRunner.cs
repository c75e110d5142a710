using Engine.Timing;

namespace Engine.Tweening;

/// <summary>Advances the running tweens once per frame.</summary>
public sealed class TweenRunner(FrameClock clock)
{
    internal FrameClock Clock { get; } = clock;

    internal void Update() { }
}
