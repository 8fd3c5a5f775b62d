using cfg;

namespace Shell;

/// <summary>
/// The local reward video: slides that drift by under a countdown, while all other time stands still. Inside a mode it shows
/// that mode alone; from the menu it shows them all in turn.
/// </summary>
public sealed class UIRewardVideo : UIBase
{
    public const float Seconds = 5f;

    const float Zoom = 0.08f;
    const float FadeShare = 0.2f;

    [Serialized] GroupOpacity[] slides = [];

    // The mode that each slide shows, in the order of the slides.
    [Serialized] EGameplay[] slideModes = [];
    [Serialized] RichLabel countdownLabel = null!;
    [Serialized] Slider progressSlider = null!;
    readonly List<GroupOpacity> playing = [];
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
        ChooseSlides(AskingMode());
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

    /// <summary>The mode being played, whose procedure is the current one; none at the menu.</summary>
    static EGameplay? AskingMode() =>
        Game.Modes.FirstOrDefault(mode => mode.Procedure == GameEntry.Procedure.CurrentProcedure)?.Id;

    void ChooseSlides(EGameplay? mode)
    {
        playing.Clear();
        foreach (var (index, slide) in slides.Index())
        {
            if (mode is null || index < slideModes.Length && slideModes[index] == mode)
                playing.Add(slide);
            slide.Object.Active = false;
        }
        if (playing.Count == 0)
            playing.AddRange(slides);
    }

    void Show(float time)
    {
        countdownLabel.Text = $"{MathF.Ceiling(Seconds - time):0}";
        progressSlider.Value = time / Seconds;
        foreach (var (index, slide) in playing.Index())
        {
            // Runs from 0 to 1 while it is this slide's turn; the next one fades in over it.
            var turn = time / Seconds * playing.Count - index;
            slide.Object.Active = turn is > -FadeShare and < 1f;
            slide.Alpha = Math.Clamp(1f + turn / FadeShare, 0f, 1f);
            slide.Object.LocalScale = new Vector3(1f + Zoom * (turn + FadeShare));
        }
    }
}
