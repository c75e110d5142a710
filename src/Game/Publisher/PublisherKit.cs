namespace Game.Publisher;

/// <summary>
/// The publisher's analytics and advertising kit, as far as the game sees it: every call is recorded and nothing is sent.
/// No rewarded advertisement is ever ready, unless the offline simulation of <see cref="PublisherSettings"/> is on:
/// then one always is, and showing it puts up a card marked as a simulation that grants the reward after a short countdown.
/// Lives on an object kept across scene loads; its record keeps the latest <see cref="KeptCalls"/> calls, so that a long
/// session does not grow it without end.
/// </summary>
public sealed class PublisherKit : Component, IRewardedAdSource
{
    public const string SetupCall = "Setup";
    public const string MissionStartedCall = "MissionStarted";
    public const string MissionCompletedCall = "MissionCompleted";
    public const string MissionFailedCall = "MissionFailed";
    public const string MiniLevelStartedCall = "MiniLevelStarted";
    public const string MiniLevelCompletedCall = "MiniLevelCompleted";
    public const string MiniLevelFailedCall = "MiniLevelFailed";
    public const string RewardedAdReadyCall = "RewardedAdReady";
    public const string ShowRewardedAdCall = "ShowRewardedAd";

    /// <summary>
    /// How many of the latest calls the record keeps: the last dozen or so levels' worth, enough to see what a session
    /// reported lately. A long session fills it within its first twenty levels and holds it at that size from then on.
    /// </summary>
    public const int KeptCalls = 100;

    // Room for the whole record from the start: a report allocates nothing.
    readonly Queue<KitCall> calls = new(KeptCalls);

    /// <summary>The card a simulated advertisement shows, if the kit has one.</summary>
    public SimulatedAdCard? adCard;

    /// <summary>The latest calls, oldest first.</summary>
    public IReadOnlyList<KitCall> Calls => [.. calls];

    public void Setup() => Record(new KitCall(SetupCall));

    public void ReportMissionStarted(int missionId, Dictionary<string, string> parameters) =>
        Record(new KitCall(MissionStartedCall, missionId, parameters));

    public void ReportMissionCompleted(Dictionary<string, string> parameters) => Record(new KitCall(MissionCompletedCall, Parameters: parameters));

    public void ReportMissionFailed(Dictionary<string, string> parameters) => Record(new KitCall(MissionFailedCall, Parameters: parameters));

    public void ReportMiniLevelStarted(int miniLevelId, Dictionary<string, string> parameters) =>
        Record(new KitCall(MiniLevelStartedCall, miniLevelId, parameters));

    public void ReportMiniLevelCompleted() => Record(new KitCall(MiniLevelCompletedCall));

    public void ReportMiniLevelFailed() => Record(new KitCall(MiniLevelFailedCall));

    /// <summary>Whether a rewarded advertisement can be shown now.</summary>
    public bool IsRewardedAdReady()
    {
        Record(new KitCall(RewardedAdReadyCall));
        return Simulated is not null;
    }

    /// <summary>
    /// Shows a rewarded advertisement for <paramref name="placement"/>; <paramref name="onResult"/> is called exactly once,
    /// on the main loop, with true when the reward was earned. The returned value means nothing.
    /// </summary>
    public bool ShowRewardedAd(string placement, Action<bool> onResult)
    {
        Record(new KitCall(ShowRewardedAdCall, Placement: placement));
        if (Simulated is { } settings)
        {
            if (adCard != null) adCard.Show(settings.simulatedAdSeconds, () => onResult(true));
            else After(settings.simulatedAdSeconds, () => onResult(true));
        }
        else After(0f, () => onResult(false));
        return false;
    }

    bool IRewardedAdSource.IsReady() => IsRewardedAdReady();

    void IRewardedAdSource.Show(string placement, Action<bool> onResult) => ShowRewardedAd(placement, onResult);

    void Record(KitCall call)
    {
        if (calls.Count == KeptCalls) calls.Dequeue();
        calls.Enqueue(call);
    }

    static PublisherSettings? Simulated =>
        Runtime.Current.Resources.LoadAll<PublisherSettings>().FirstOrDefault() is { simulateRewardedAds: true } settings ? settings : null;
}
