namespace Shell;

/// <summary>Hears how the loading of a video went.</summary>
public sealed class RewardVideoAdListener(AdMediationSDK sdk)
{
    public void OnError(int code, string message)
    {
        Log.Error(sdk.Line($"OnRewardError:{code}-{message}", gap: ""));
        ADManager.ShowFailure();
        sdk.EndRequest();
    }

    public void OnRewardVideoAdLoad(IRewardVideoAd ad)
    {
        Log.Info(sdk.Line("OnRewardVideoAdLoad"));
        sdk.Keep(ad);
        sdk.RewardLoadCompleted?.Invoke();
    }

    public void OnRewardVideoCached() => Log.Info(sdk.Line("OnRewardVideoCached"));

    public void OnRewardVideoCached(IRewardVideoAd ad) => Log.Info(sdk.Line("OnRewardVideoCached RewardVideoAd ad"));
}

/// <summary>Hears what happens while one video is shown.</summary>
public sealed class RewardAdInteractionListener(AdMediationSDK sdk)
{
    // A service may report both an error and the closing; by the second, a new request can be under way.
    bool hasEnded;

    public void OnAdShow() => Log.Info(sdk.Line("rewardVideoAd show"));

    public void OnAdVideoBarClick() => Log.Info(sdk.Line("rewardVideoAd bar click"));

    public void OnVideoComplete() => Log.Info(sdk.Line("rewardVideoAd complete"));

    public void OnVideoSkip() => Log.Info(sdk.Line("rewardVideoAd skip"));

    public void OnVideoError()
    {
        Log.Error(sdk.Line("rewardVideoAd error"));
        End();
    }

    public void OnAdClose()
    {
        Log.Info(sdk.Line("rewardVideoAd close"));
        End();
    }

    public void OnRewardArrived(bool isRewardValid, int rewardType, string extraInfo)
    {
        Log.Info(sdk.Line($"OnRewardArrived verify:{isRewardValid} rewardType:{rewardType} extraInfo: {extraInfo}"));
        if (!hasEnded)
            sdk.RewardCompleted?.Invoke(isRewardValid);
    }

    void End()
    {
        if (hasEnded)
            return;
        hasEnded = true;
        sdk.EndRequest();
    }
}
