namespace Shell;

/// <summary>Reward videos that come with the game: a short clip of its own pictures. Nobody is contacted.</summary>
public sealed class LocalRewardVideos : IRewardVideoService
{
    const int NotFound = 404;

    static readonly string FormPath = AssetPath.GetUIAsset(nameof(UIRewardVideo));

    public bool IsReady => true;

    public void Start(AdServiceConfig config, Action<bool, string> onStarted) => onStarted(true, "local videos");

    public void LoadRewardVideo(AdSlot slot, RewardVideoAdListener listener) =>
        Assets.LoadAsync<Template>(FormPath, _ => listener.OnRewardVideoAdLoad(new Video()), error => listener.OnError(NotFound, error.Message));

    sealed class Video : IRewardVideoAd
    {
        public void Show(RewardAdInteractionListener listener)
        {
            GameEntry.UI.OpenUIForm(FormPath, Const.UIGroup.Dialog, listener);

            // The opening is called off if the procedure changes first, and then no form would ever report the end.
            Assets.NextFrame(() =>
            {
                if (GameEntry.UI.Find<UIRewardVideo>() is null)
                    listener.OnAdClose();
            });
        }

        public void Dispose() { }
    }
}
