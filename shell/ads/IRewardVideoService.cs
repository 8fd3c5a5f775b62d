namespace Shell;

/// <summary>The outside service that supplies reward videos; it answers on the main thread. Provide one to the host to replace the local one.</summary>
public interface IRewardVideoService
{
    bool IsReady { get; }

    void Start(AdServiceConfig config, Action<bool, string> onStarted);

    void LoadRewardVideo(AdSlot slot, RewardVideoAdListener listener);
}

/// <summary>One loaded video.</summary>
public interface IRewardVideoAd : IDisposable
{
    void Show(RewardAdInteractionListener listener);
}

/// <summary>The game's ids at the advertising service.</summary>
public static class ConstConfig
{
    public static string APP_ID => GameEntry.Base.AdAppID;

    public static string REWARD_SLOT_ID => GameEntry.Base.AdSlotID;
}

/// <summary>How the game introduces itself to the advertising service.</summary>
public sealed record AdServiceConfig(string AppId, string AppName, bool UseMediation, MediationConfig Mediation, PrivacyConfiguration Privacy)
{
    public bool Debug { get; init; } = true;
    public int AgeGroup { get; init; }
}

/// <summary>The audience that the game names to the service: fixed values, not the player's.</summary>
public sealed record MediationConfig
{
    public int Age { get; init; } = 18;
    public string Gender { get; init; } = "male";
    public string Channel { get; init; } = "channel";
    public string SubChannel { get; init; } = "sub-channel";
    public string UserId { get; init; } = "user";
    public string UserValueGroup { get; init; } = "group";
    public IReadOnlyDictionary<string, string> CustomInfo { get; init; } = new Dictionary<string, string> { ["customKey"] = "customValue" };
}

/// <summary>What the service may use of the device, and how it may choose its videos; all off.</summary>
public sealed record PrivacyConfiguration
{
    public bool CanUsePhoneState { get; init; }
    public bool CanUseLocation { get; init; }
    public bool CanUseAdvertisingId { get; init; }
    public bool LimitPersonalAds { get; init; }
    public bool ProgrammaticRecommend { get; init; }
    public bool RestrictDeviceId { get; init; }
}

/// <summary>A request for one video.</summary>
public sealed record AdSlot(string SlotId, string UserId)
{
    public bool IsHorizontal { get; init; } = true;
    public string MediaExtra { get; init; } = "media_extra";
    public string ScenarioId { get; init; } = "reward-m-scenarioId";
    public bool BidNotify { get; init; } = true;
    public bool UseSurfaceView { get; init; }
}
