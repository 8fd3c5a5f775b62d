namespace Shell;

/// <summary>Shows a reward video and tells the caller, exactly once, whether the reward was earned.</summary>
public sealed class ADManager
{
    Action<bool>? currentRewardAdCallback;

    public ADManager() => GameEntry.Event.Subscribe(Const.Event.RewardAdCallback, OnAdCompleted);

    public static ADManager Instance => Host.Get<ADManager>();

    public void Init()
    {
        AdMediationSDK.Instance.Init();
        AdMediationSDK.Instance.InitRewardAd();
    }

    /// <summary>A request that is still open ends without a reward; the video that it started now serves this one.</summary>
    public void PlayRewardAd(Action<bool> callback)
    {
        Answer(false);
        currentRewardAdCallback = callback;
        AdMediationSDK.Instance.PlayRewardAd(Answer);
    }

    internal static void ShowFailure() => UIMessageBox.Show(new MessageBoxData { Content = "广告请求失败,请稍后再尝试" });

    void OnAdCompleted(object? sender, GameEventArgs e)
    {
        var isRewarded = e.GetUserData<bool>();
        if (!isRewarded)
            ShowFailure();
        Answer(isRewarded);
    }

    void Answer(bool isRewarded) => Interlocked.Exchange(ref currentRewardAdCallback, null)?.Invoke(isRewarded);
}
