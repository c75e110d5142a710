using System.Text.Json;

namespace Desktop.Hosting;

/// <summary>Where the window was when it last closed, kept in the data folder so the next run opens there.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const string FileName = "window.json";
    static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>The placement stored in <paramref name="folder"/>, or null when there is none or it cannot be read (said to <paramref name="log"/>).</summary>
    public static WindowPlacement? Load(string folder, Action<string> log)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return null;
        try
        {
            return JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(path), Json) is { Width: > 0, Height: > 0 } stored
                ? stored
                : throw new JsonException("the size is missing or not positive");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log($"{path}: the window's last place cannot be read ({e.Message}); the window opens at its default place.");
            return null;
        }
    }

    /// <summary>Stores this placement in <paramref name="folder"/>; a failure is said to <paramref name="log"/> and is not fatal.</summary>
    public void Save(string folder, Action<string> log)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(this, Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"The window's place could not be kept in {folder}: {e.Message}");
        }
    }
}
