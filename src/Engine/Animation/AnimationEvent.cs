namespace Engine.Animation;

/// <summary>
/// A moment of a state's clip, <see cref="Time"/> seconds from its start, at which <see cref="Function"/> reaches every
/// <see cref="IAnimationEventReceiver"/> on the animator's object, with <see cref="Parameter"/>.
/// </summary>
public readonly record struct AnimationEvent(float Time, string Function, string Parameter = "");
