namespace Game.UI;

/// <summary>The rewarded advertisements the panels offer: the publisher's kit, unless another source is put in.</summary>
public static class RewardedAds
{
    static readonly RuntimeLocal<IRewardedAdSource?> source = new();

    /// <summary>Replaces the kit for this game (an offline run, a test); null goes back to the kit.</summary>
    public static IRewardedAdSource? Source { get => source.Value; set => source.Value = value; }

    public static bool IsReady() => Source?.IsReady() ?? Kit.IsRewardedAdReady();

    public static void Show(string placement, Action<bool> onResult)
    {
        if (Source is { } own) own.Show(placement, onResult);
        else Kit.ShowRewardedAd(placement, onResult);
    }

    static PublisherKit Kit => PublisherKit.Required;
}
