namespace Shell;

/// <summary>The boot screen's bar for the resource update; it goes away once it is full.</summary>
public sealed class UIGlobalLoading : Behaviour
{
    const float GrowthPerFrame = 0.01f;

    [Serialized] Slider progressSlider = null!;
    [Serialized] RichLabel stateLabel = null!;
    float updateResProgress;

    /// <summary>None once the bar has gone.</summary>
    public static UIGlobalLoading? Instance => Host.Find<UIGlobalLoading>() is { IsDestroyed: false } bar ? bar : null;

    /// <summary>Sets the fraction that the bar grows towards; it never moves back.</summary>
    public void AddUpdateProgress(float progress, bool immediately)
    {
        updateResProgress = Math.Min(1f, progress);
        if (immediately)
            progressSlider.Value = updateResProgress;
    }

    public void SetState(string str)
    {
        stateLabel.Object.Active = true;
        stateLabel.Text = str;
    }

    public void Show()
    {
        progressSlider.Value = updateResProgress = 0f;
        Object.Active = true;
    }

    public void Hide() => Object.Destroy();

    public void ForceDone() => progressSlider.Value = 1f;

    protected override void OnWake()
    {
        stateLabel.Object.Active = false;
        Host.Current.Provide(this);
    }

    protected override void OnUpdate()
    {
        if (progressSlider.Value >= 1f)
        {
            Hide();
        }
        else if (progressSlider.Value < updateResProgress)
        {
            progressSlider.Value += GrowthPerFrame;
            SetState($"Loading: {progressSlider.Value * 100f:F1} %");
        }
    }
}
