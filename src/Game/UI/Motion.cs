namespace Game.UI;

/// <summary>
/// The player's reduced-motion choice, kept in the store: while it is on, glides (screens, the camera between boards)
/// take a fraction of their time and nothing shakes.
/// </summary>
public static class Motion
{
    public const string ReducedMotionKey = "ReducedMotion";
    const float ReducedShare = 0.35f;

    public static bool Reduced
    {
        get => Runtime.Current.CheckedStore.GetFlag(ReducedMotionKey, false);
        set => Runtime.Current.Store.SetInt(ReducedMotionKey, value ? 1 : 0);
    }

    /// <summary>How long a glide of <paramref name="seconds"/> lasts under the player's choice.</summary>
    public static float Glide(float seconds) => Reduced ? seconds * ReducedShare : seconds;

    /// <summary>False while shakes are turned off.</summary>
    public static bool Shakes => !Reduced;
}
