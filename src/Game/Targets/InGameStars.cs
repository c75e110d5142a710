using Engine.Tweening;

namespace Game.Targets;

/// <summary>A row of stars shown one by one; each new star's pulse ends the one before, so only the last visibly pulses.</summary>
public sealed class InGameStars : Component
{
    public SceneObject[] stars = [];
    [NonSerialized] public Tween? scaleTween;

    /// <summary>Shows the first <paramref name="count"/> stars (at most as many as there are).</summary>
    public void SetStars(int count)
    {
        if (count > stars.Length) throw new ArgumentOutOfRangeException(nameof(count), count, $"'{SceneObject.Name}' has only {stars.Length} stars.");
        foreach (var star in stars) star.SetActive(false);
        for (int i = 0; i < count; i++)
        {
            scaleTween?.Kill(complete: true);
            scaleTween = stars[i].PunchScale(new Vector3(0.15f), 0.3f, 10, 1f)
                .SetRecyclable().OnComplete(static s => ((InGameStars)s).scaleTween = null, this);
            stars[i].SetActive(true);
        }
    }
}
