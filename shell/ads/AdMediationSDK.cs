namespace Shell;

/// <summary>The game's side of the advertising service: it loads one video at a time, shows it, and passes the result on.</summary>
public sealed class AdMediationSDK
{
    const string Tag = "[Ads] ";
    const bool bUseMediation = true;

    int MainThreadId;
    IRewardVideoAd? rewardAd;
    Action<bool>? playerAdCallback;

    // From the request of a video until it has failed or been closed.
    bool isBusy;

    public static AdMediationSDK Instance => Host.Get<AdMediationSDK>();

    internal Action? RewardLoadCompleted { get; private set; }

    internal Action<bool>? RewardCompleted { get; private set; }

    static IRewardVideoService Service =>
        Host.Find<IRewardVideoService>() ?? Host.Current.Provide<IRewardVideoService>(new LocalRewardVideos());

    public static MediationConfig GetMediationConfig() => new();

    public static PrivacyConfiguration GetPrivacyConfiguration() => new();

    public void Init()
    {
        MainThreadId = Environment.CurrentManagedThreadId;
        Service.Start(new AdServiceConfig(ConstConfig.APP_ID, Game.Name, bUseMediation, GetMediationConfig(), GetPrivacyConfiguration()), SdkInitCallback);
    }

    public void InitRewardAd()
    {
        RewardLoadCompleted = ShowReward;
        RewardCompleted = isRewardValid => Interlocked.Exchange(ref playerAdCallback, null)?.Invoke(isRewardValid);
    }

    public void PlayRewardAd(Action<bool> callback)
    {
        playerAdCallback = callback;
        if (!isBusy)
            LoadReward();
    }

    public void LoadReward()
    {
        ReleaseAd();
        isBusy = true;
        Service.LoadRewardVideo(new AdSlot(ConstConfig.REWARD_SLOT_ID, Game.Identifier), new RewardVideoAdListener(this));
    }

    public void ShowReward()
    {
        if (rewardAd is null)
            Log.Error(Tag + "请先加载广告");
        else
            rewardAd.Show(new RewardAdInteractionListener(this));
    }

    internal void Keep(IRewardVideoAd ad) => rewardAd = ad;

    /// <summary>The video has failed or been closed; a request that has had no answer yet gets no reward.</summary>
    internal void EndRequest()
    {
        ReleaseAd();
        isBusy = false;
        RewardCompleted?.Invoke(false);
    }

    /// <summary>A log line that also tells whether the service called on the main thread.</summary>
    internal string Line(string text, string gap = " ") =>
        $"{Tag}{text} on main thread:{gap}{Environment.CurrentManagedThreadId == MainThreadId}";

    static void SdkInitCallback(bool success, string message)
    {
        Log.Info($"{Tag}sdk初始化结束：success: {success}, message: {message}");
        Log.Info($"{Tag}sdk是否初始化成功, IsSdkReady: {Service.IsReady}");
    }

    void ReleaseAd() => Interlocked.Exchange(ref rewardAd, null)?.Dispose();
}
