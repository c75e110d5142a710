using System.Globalization;

namespace Game.Flow;

/// <summary>The best stars won on each level of the list (by its position from 0), kept in the store.</summary>
public static class StarRecord
{
    public const int Most = 3;

    // Made once per level and shared: a won level reads and writes its key.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<int, string> keys = new();

    /// <summary>The store key of the level at list <paramref name="position"/>: "stars1" for the first.</summary>
    public static string Key(int position) =>
        keys.GetOrAdd(position, static p => string.Format(CultureInfo.InvariantCulture, "stars{0}", p + 1));

    /// <summary>The best so far, 0 when never won; a stored count outside 0..3 reads as 0, said once.</summary>
    public static int Best(int position) => Runtime.Current.CheckedStore.GetInt(Key(position), 0, 0, Most, _ => 0);

    /// <summary>Keeps <paramref name="stars"/> if it beats the best so far.</summary>
    public static void Keep(int position, int stars)
    {
        if (stars > Best(position)) Runtime.Current.Store.SetInt(Key(position), stars);
    }
}
