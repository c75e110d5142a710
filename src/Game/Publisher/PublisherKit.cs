/// <summary>
/// The publisher's analytics and advertising kit, as far as the game sees it: every call is recorded and nothing is sent.
/// No rewarded advertisement is ever ready, unless the offline simulation of <see cref="PublisherSettings"/> is on:
/// then one always is, and showing it puts up a card marked as a simulation that grants the reward after a short countdown.
/// Lives on an object kept across scene loads, so its record covers the whole game.
/// </summary>
public sealed class PublisherKit : MonoSingleton<PublisherKit>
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

    readonly List<KitCall> calls = [];

    /// <summary>The card a simulated advertisement shows, if the kit has one.</summary>
    public SimulatedAdCard? adCard;

    /// <summary>Every call so far, in order.</summary>
    public IReadOnlyList<KitCall> Calls => calls;

    public void Setup() => calls.Add(new KitCall(SetupCall));

    public void ReportMissionStarted(int missionId, Dictionary<string, string> parameters) =>
        calls.Add(new KitCall(MissionStartedCall, missionId, parameters));

    public void ReportMissionCompleted(Dictionary<string, string> parameters) => calls.Add(new KitCall(MissionCompletedCall, Parameters: parameters));

    public void ReportMissionFailed(Dictionary<string, string> parameters) => calls.Add(new KitCall(MissionFailedCall, Parameters: parameters));

    public void ReportMiniLevelStarted(int miniLevelId, Dictionary<string, string> parameters) =>
        calls.Add(new KitCall(MiniLevelStartedCall, miniLevelId, parameters));

    public void ReportMiniLevelCompleted() => calls.Add(new KitCall(MiniLevelCompletedCall));

    public void ReportMiniLevelFailed() => calls.Add(new KitCall(MiniLevelFailedCall));

    /// <summary>Whether a rewarded advertisement can be shown now.</summary>
    public bool IsRewardedAdReady()
    {
        calls.Add(new KitCall(RewardedAdReadyCall));
        return Simulated is not null;
    }

    /// <summary>
    /// Shows a rewarded advertisement for <paramref name="placement"/>; <paramref name="onResult"/> is called exactly once,
    /// on the main loop, with true when the reward was earned. The returned value means nothing.
    /// </summary>
    public bool ShowRewardedAd(string placement, Action<bool> onResult)
    {
        calls.Add(new KitCall(ShowRewardedAdCall, Placement: placement));
        if (Simulated is { } settings)
        {
            if (adCard != null) adCard.Show(settings.simulatedAdSeconds, () => onResult(true));
            else After(settings.simulatedAdSeconds, () => onResult(true));
        }
        else After(0f, () => onResult(false));
        return false;
    }

    static PublisherSettings? Simulated =>
        Runtime.Current.Resources.LoadAll<PublisherSettings>().FirstOrDefault() is { simulateRewardedAds: true } settings ? settings : null;
}
