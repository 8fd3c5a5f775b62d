/*
 * Checks that each request for a reward video is answered exactly once, with true only for a video
 * watched to its end. Request hands ADManager a callback that appends to the answers list, so the
 * list shows both how many answers came and in what order. Most tests play in the yard and let
 * frames run; the last one puts in a service of its own that calls its listeners back at once.
 */
using Tools;

namespace Shell.Tests;

public sealed class RewardVideoTests : IDisposable
{
    readonly Installed game = new();
    readonly List<bool> answers = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_video_that_is_watched_pays_once_and_no_time_passes_beneath_it()
    {
        var run = game.InYard();
        Request();
        run.WaitFor<UIRewardVideo>();
        // Taken once the video's form is open; both clocks must still read the same after 4.8
        // seconds of frames.
        var before = (Time.Now, Time.RealNow);
        run.Run(4.8f);
        Assert.Equal(before, (Time.Now, Time.RealNow));
        Assert.Empty(answers);

        run.Run(1f);
        Assert.Equal([true], answers);
        Assert.True(Time.Now > before.Now);
    }

    [Fact]
    public void A_skipped_video_and_a_replaced_request_are_answered_with_no_reward()
    {
        var run = game.InYard();
        Request();
        run.Click(run.WaitFor<UIRewardVideo>(), "Skip");
        Request();
        // Replaces the request above before a frame has run. The answers are false for the skip,
        // false for the replaced one and true for the last, and only two videos are ever shown.
        Request();
        run.Run(12f);

        Assert.Equal([false, false, true], answers);
        Assert.Equal(2, game.Log.Count(line => line.Contains("rewardVideoAd show on main thread: True")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(60)]
    public void Leaving_the_mode_ends_the_request_and_the_next_one_works(int frames)
    {
        var run = game.InYard();
        Request();
        // Leaves before a frame has passed, after one frame, or after a full second, to catch the
        // request at different stages.
        run.Run(frames / 60f);
        run.BackToMenu();
        run.Run(0.1f);
        Assert.Equal([false], answers);
        Assert.Null(GameRun.Form<UIRewardVideo>());

        Request();
        run.Run(6f);
        Assert.Equal([false, true], answers);
    }

    [Fact]
    public void A_video_that_cannot_be_loaded_shows_the_message_and_answers()
    {
        File.Delete(game.Content[AssetPath.GetUIAsset("UIRewardVideo")]);
        var run = game.InYard();
        Request();

        Assert.Contains(run.WaitFor<UIMessageBox>().Object.AllInChildren<RichLabel>(), label => label.Text == "广告请求失败,请稍后再尝试");
        Assert.Equal([false], answers);
        Assert.Contains("OnRewardError:", Assert.Single(run.Errors));
    }

    [Fact]
    public void A_video_that_breaks_off_answers_once_whatever_the_service_says_afterwards()
    {
        var run = game.Start();
        // Provided between start and menu, so the service is in place before anything asks for a
        // video.
        run.Host.Provide<IRewardVideoService>(new BrokenVideos());
        run.ReachMenu();
        Request();

        // No frame runs after Request: BrokenVideos loads, shows and fails within the call itself.
        Assert.Equal([false], answers);
    }

    void Request() => ADManager.Instance.PlayRewardAd(answers.Add);

    sealed class BrokenVideos : IRewardVideoService, IRewardVideoAd
    {
        public bool IsReady => true;

        public void Start(AdServiceConfig config, Action<bool, string> onStarted) => onStarted(true, "");

        public void LoadRewardVideo(AdSlot slot, RewardVideoAdListener listener) => listener.OnRewardVideoAdLoad(this);

        public void Show(RewardAdInteractionListener listener)
        {
            // The error comes first and settles the answer; the reward and the close that follow
            // must not add a second one.
            listener.OnVideoError();
            listener.OnRewardArrived(true, 0, "");
            listener.OnAdClose();
        }

        public void Dispose() { }
    }
}
