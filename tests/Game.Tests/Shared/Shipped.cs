using Engine;
using Engine.Resources;

/// <summary>The settings the game ships with, read afresh from content/ so that a test may change its copy.</summary>
static class Shipped
{
    public static readonly string Content = ContentFolder.Find();

    /// <summary>How many levels the shipped level list holds.</summary>
    public static int LevelCount => LevelReader.ReadList(Path.Combine(Content, "levels", "levels.json")).levels.Length;

    public static T Load<T>() where T : class => new ResourceStore(Content).LoadAll<T>()[0];

    /// <summary>
    /// Copies the shipped settings files into <paramref name="content"/>/settings, the currency settings' whole numbers
    /// named in <paramref name="currency"/> written over; returns the settings folder.
    /// </summary>
    public static string CopySettings(string content, params (string Field, int Value)[] currency)
    {
        var settings = Directory.CreateDirectory(Path.Combine(content, "settings")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(Content, "settings")))
        {
            var text = File.ReadAllText(file);
            if (Path.GetFileName(file) == "CurrencySettings.json")
                foreach (var (field, value) in currency)
                    text = System.Text.RegularExpressions.Regex.Replace(text, $"\"{field}\": *\\d+", $"\"{field}\": {value}");
            File.WriteAllText(Path.Combine(settings, Path.GetFileName(file)), text);
        }
        return settings;
    }

    /// <summary>
    /// Registers the game's assets as a real start does, <paramref name="levels"/> as the level list; whatever settings or
    /// templates the test registered before are kept, and the shipped settings stand in for those it did not.
    /// </summary>
    public static void RegisterGameAssets(Runtime runtime, GameLevelSystem levels)
    {
        var resources = runtime.Resources;
        Missing<GameConfig>(resources);
        Missing<AnimationSettings>(resources);
        Missing<CurrencySettings>(resources);
        Missing<MusicPlayer>(resources);
        Missing<Zoning>(resources);
        Missing<UpgradeConfig>(resources);
        GameAssetBootstrap.Register(runtime, levels);
    }

    static void Missing<T>(ResourceStore resources) where T : class
    {
        if (resources.LoadAll<T>().Count == 0) resources.Register(Load<T>());
    }
}
