namespace Game.UI;

/// <summary>Where rewarded advertisements come from: readiness, and a show that reports once whether the reward was earned.</summary>
public interface IRewardedAdSource
{
    bool IsReady();
    void Show(string placement, Action<bool> onResult);
}
