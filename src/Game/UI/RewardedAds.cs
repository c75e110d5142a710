namespace Game.UI;

/// <summary>The rewarded advertisements the panels offer: the publisher's kit, handed in as the game starts, unless another source is put in.</summary>
public static class RewardedAds
{
    static readonly RuntimeLocal<IRewardedAdSource?> source = new();

    /// <summary>Where this game's advertisements come from (the kit, an offline run, a test); none is never ready.</summary>
    public static IRewardedAdSource? Source { get => source.Value; set => source.Value = value; }

    public static bool IsReady() => Source?.IsReady() ?? false;

    public static void Show(string placement, Action<bool> onResult)
    {
        if (Source is { } own) own.Show(placement, onResult);
        else onResult(false);
    }
}
