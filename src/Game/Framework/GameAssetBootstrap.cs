namespace Game.Framework;

/// <summary>
/// Puts the game's assets into the resource store: the settings read from the content folder (read here, so that a broken
/// file stops the start), the game manager, the event channels, the coins with their channels, the level list, the level
/// loader, the template objects (unless some were registered before) and the publisher kit's settings.
/// </summary>
public static class GameAssetBootstrap
{
    /// <summary>Registers everything with <paramref name="runtime"/>'s store; <paramref name="levels"/> is the level list already read.</summary>
    /// <exception cref="ContentException">A settings file is missing or cannot be read.</exception>
    /// <param name="simulateAds">Turns on the kit's offline advertisements, whatever its settings file says.</param>
    public static void Register(Runtime runtime, GameLevelSystem levels, bool simulateAds = false)
    {
        var resources = runtime.Resources;
        resources.Bounds = SettingsLimits.Bounds;
        Require<GameConfig>(resources);
        Require<AnimationSettings>(resources);
        Require<CurrencySettings>(resources);
        Require<MusicPlayer>(resources);
        Require<Zoning>(resources);
        Require<UpgradeConfig>(resources);
        CheckUpgrades(resources);
        if (resources.LoadAll<GameNotificationSettings>().Count == 0) resources.Register(new GameNotificationSettings());
        var publisher = resources.LoadAll<PublisherSettings>().FirstOrDefault();
        // Registered assets come first, so this one is the kit's.
        if (simulateAds) resources.Register(new PublisherSettings { simulateRewardedAds = true, simulatedAdSeconds = publisher?.simulatedAdSeconds ?? 3f });
        else if (publisher == null) resources.Register(new PublisherSettings());

        // The bus's CurrencyChanged entry is the balance's own channel, so bus subscribers hear every change.
        var currencyChanged = new EventChannel<int>(nameof(GameEventType.CurrencyChanged));
        resources.Register(new GameManager());
        resources.Register(EventTable.Create(currencyChanged));
        resources.Register(new Currency { onCurrencyChanged = currencyChanged, onCurrencyReset = new EventChannel("OnCurrencyReset") });
        resources.Register(levels);
        var zoning = Zoning.Required;
        zoning.gameLevelSystem = levels;
        resources.Register(new LevelLoader { levelSystem = levels, zoning = zoning });
        if (resources.LoadAll<References>().Count == 0) resources.Register(GameTemplates.CreateReferences());
    }

    // The shop reads its prices on every refresh: a table it cannot price stops the start instead.
    static void CheckUpgrades(ResourceStore resources)
    {
        var problems = resources.LoadAll<UpgradeConfig>()[0].Problems();
        if (problems.Count == 0) return;
        var file = resources.ContentFolder == null ? nameof(UpgradeConfig) : resources.DisplayName(Path.Combine(resources.ContentFolder, ResourceStore.SettingsFolder, nameof(UpgradeConfig) + ".json"));
        throw new ContentException(string.Join(Environment.NewLine, problems.Select(p => $"{file}, {p}")));
    }

    static void Require<T>(ResourceStore resources) where T : class
    {
        if (resources.LoadAll<T>().Count == 0)
            throw new ContentException($"{resources.DisplayName(Path.Combine(resources.ContentFolder!, ResourceStore.SettingsFolder))}: no {typeof(T).Name}.json");
    }
}
