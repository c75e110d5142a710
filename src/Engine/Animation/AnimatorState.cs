namespace Engine.Animation;

/// <summary>A named state of an <see cref="Animator"/>: the clip it plays, by its length in seconds, and whether it loops.</summary>
public readonly record struct AnimatorState(string Name, float Length, bool Loop);
