namespace Shell;

/// <summary>The local reward video: slides that drift by under a countdown, while all other time stands still.</summary>
public sealed class UIRewardVideo : UIBase
{
    public const float Seconds = 5f;

    const float Zoom = 0.08f;
    const float FadeShare = 0.2f;

    [Serialized] GroupOpacity[] slides = [];
    [Serialized] RichLabel countdownLabel = null!;
    [Serialized] Slider progressSlider = null!;
    RewardAdInteractionListener listener = null!;
    float watched;

    public void OnClickSkip()
    {
        listener.OnVideoSkip();
        Close();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        listener = (RewardAdInteractionListener)userData!;
        Host.Current.Clock.IsFrozen = true;
        Show(watched = 0f);
        listener.OnAdShow();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        Show(watched += Host.Current.Clock.WallDelta);
        if (watched >= Seconds)
            Close();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Host.Current.Clock.IsFrozen = false;
        if (watched >= Seconds)
        {
            listener.OnVideoComplete();
            Guard.Run(() => listener.OnRewardArrived(isRewardValid: true, rewardType: 0, extraInfo: ""));
        }
        listener.OnAdClose();
    }

    void Show(float time)
    {
        countdownLabel.Text = $"{MathF.Ceiling(Seconds - time):0}";
        progressSlider.Value = time / Seconds;
        foreach (var (index, slide) in slides.Index())
        {
            // Runs from 0 to 1 while it is this slide's turn; the next one fades in over it.
            var turn = time / Seconds * slides.Length - index;
            slide.Object.Active = turn is > -FadeShare and < 1f;
            slide.Alpha = Math.Clamp(1f + turn / FadeShare, 0f, 1f);
            slide.Object.LocalScale = new Vector3(1f + Zoom * (turn + FadeShare));
        }
    }
}
