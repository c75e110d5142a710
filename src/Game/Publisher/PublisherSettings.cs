namespace Game.Publisher;

/// <summary>How our stand-alone publisher kit behaves.</summary>
public sealed class PublisherSettings : SingletonAsset<PublisherSettings>
{
    /// <summary>Offline simulation: a rewarded advertisement is always ready, shows a card marked as a simulation and earns the reward.</summary>
    public bool simulateRewardedAds;
    /// <summary>Seconds from the show call to the simulated reward, counted down on the card.</summary>
    public float simulatedAdSeconds = 0.5f;
}
