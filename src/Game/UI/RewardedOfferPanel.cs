namespace Game.UI;

/// <summary>
/// A panel with a rewarded-advertisement button: its icon turns into a spinner while an advertisement is asked for,
/// and back 3 s after a refusal unless the panel is hidden first.
/// </summary>
public abstract class RewardedOfferPanel(PanelType type) : PanelBase(type)
{
    const float RetryDelay = 3f;

    public SceneObject rvIcon = null!;
    public SceneObject loadIcon = null!;

    /// <summary>Shows the spinner when <paramref name="b"/>, else the advertisement icon.</summary>
    public void SetLoading(bool b)
    {
        loadIcon.SetActive(b);
        rvIcon.SetActive(!b);
    }

    /// <summary>The advertisement's verdict: true when the reward was earned.</summary>
    public void OnRewardedAdsResult(bool b)
    {
        if (b) Granted();
        else After(RetryDelay, () => SetLoading(false));
    }

    /// <summary>What the earned reward does.</summary>
    protected abstract void Granted();

    protected void AskForAd(string placement)
    {
        // A press while an advertisement is already on its way would ask for a second one.
        if (loadIcon.ActiveSelf) return;
        SetLoading(true);
        if (RewardedAds.IsReady()) RewardedAds.Show(placement, OnRewardedAdsResult);
        else OnRewardedAdsResult(false);
    }
}
