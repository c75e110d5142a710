using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Reads stored values against the range the game can use. A value outside it (a hand-edited file, an update that
/// ships fewer levels) is read as its nearest valid value, or the replacement the caller names, and said once per key,
/// so that no stored value can stop the game. The store itself is left as it is until the game writes the key.
/// </summary>
public sealed class CheckedStore(IKeyValueStore store, DebugLog log)
{
    readonly HashSet<string> reported = [];

    /// <summary>The stored int of <paramref name="key"/> within <paramref name="min"/>..<paramref name="max"/>; outside, the nearest of them.</summary>
    public int GetInt(string key, int defaultValue, int min, int max)
    {
        // No replacement function here: a capture would allocate on every read, and the sound and vibration switches are read on every tap.
        var value = store.GetInt(key, defaultValue);
        return value >= min && value <= max ? value : ReadOutside(key, value, min, max, Math.Clamp(value, min, max));
    }

    /// <summary>The stored int of <paramref name="key"/>; a value outside <paramref name="min"/>..<paramref name="max"/> is read as <paramref name="replace"/> of it.</summary>
    public int GetInt(string key, int defaultValue, int min, int max, Func<int, int> replace)
    {
        var value = store.GetInt(key, defaultValue);
        return value >= min && value <= max ? value : ReadOutside(key, value, min, max, replace(value));
    }

    /// <summary>A stored on/off switch (1 or 0); any other number is read as the default.</summary>
    public bool GetFlag(string key, bool defaultValue)
    {
        var value = store.GetInt(key, defaultValue ? 1 : 0);
        return value is 0 or 1 ? value == 1 : ReadOutside(key, value, 0, 1, defaultValue ? 1 : 0) == 1;
    }

    /// <summary>The stored float of <paramref name="key"/> within <paramref name="min"/>..<paramref name="max"/>; outside, the nearest of them; not a number, the default.</summary>
    public float GetFloat(string key, float defaultValue, float min, float max)
    {
        var value = store.GetFloat(key, defaultValue);
        if (value >= min && value <= max) return value;
        var read = float.IsNaN(value) ? defaultValue : Math.Clamp(value, min, max);
        Say(key, value.ToString(CultureInfo.InvariantCulture), $"{min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}", read.ToString(CultureInfo.InvariantCulture));
        return read;
    }

    int ReadOutside(string key, int value, int min, int max, int read)
    {
        Say(key, value.ToString(CultureInfo.InvariantCulture), $"{min} to {max}", read.ToString(CultureInfo.InvariantCulture));
        return read;
    }

    void Say(string key, string found, string range, string read)
    {
        if (reported.Add(key)) log.Report($"Stored value \"{key}\" is {found}, outside {range}: read as {read}.");
    }
}
