using cfg;

namespace Shell;

/// <summary>The screen that covers a mode while it loads; its bar eases towards the steps reported, and it hides itself when full.</summary>
public sealed class UILoading : Behaviour
{
    const float EasingPerSecond = 2f;
    const float FullEnough = 0.99f;

    readonly EventHelper eventHelper = new();
    [Serialized] Slider processSlider = null!;
    [Serialized] Image backgroundImg = null!;
    [Serialized] RichLabel titleLabel = null!;
    [Serialized] RichLabel hintLabel = null!;
    LoadingProgress progress = null!;
    Camera? cam;
    DateTimeOffset shownAt;
    bool isReported;

    public static UILoading Instance => Host.Find<UILoading>()!;

    /// <summary>Whether every step of the load has been reported, whatever the bar still has to ease.</summary>
    public bool IsLoaded => progress is { ProcessValue: >= FullEnough };

    public void Show(LoadingData loadingData)
    {
        Object.Active = true;
        eventHelper.Destroy();
        eventHelper.Subscribe<int>(Const.Event.LoadingEvent, OnProcess);
        progress = new LoadingProgress(loadingData.ProgressType, loadingData.InitProcess);
        (shownAt, isReported) = (Time.Date, false);
        cam = loadingData.Camera;
        processSlider.Value = 0f;
        backgroundImg.Sprite = loadingData.Background;
        titleLabel.Text = GameEntry.Localization.GetString($"Mode.{loadingData.ProgressType}");
        hintLabel.Text = GameEntry.Localization.GetString($"Mode.{loadingData.ProgressType}.Hint");
        loadingData.OnLoadingShow?.Invoke();
    }

    public void Close()
    {
        Object.Active = false;
        eventHelper.Destroy();
        cam?.Enabled = false;
    }

    protected override void OnWake()
    {
        Host.Current.Provide(this);
        Object.Active = false;
    }

    protected override void OnUpdate()
    {
        ReportReadiness();
        if (processSlider.Value < progress.ProcessValue)
            processSlider.Value = float.Lerp(processSlider.Value, progress.ProcessValue, Math.Min(1f, EasingPerSecond * Time.Delta));
        if (processSlider.Value < FullEnough)
            return;
        Log.Info($"Entered {progress.ProgressType}");
        Close();
    }

    void OnProcess(int step) => progress.UpdateProcess(step);

    // By the calendar, so that the log gives the seconds that the player waited however long each frame took.
    void ReportReadiness()
    {
        if (isReported || !IsLoaded)
            return;
        isReported = true;
        Log.Info($"{progress.ProgressType} ready {(Time.Date - shownAt).TotalMilliseconds:0} ms after its card was chosen");

        // From now on the mode's world is drawn behind the screen, so that the frames that first put its meshes and
        // pictures on the graphics card, a tenth of a second or more, are over before the player sees it. What loading
        // left goes first, so that it and those copies do not add up.
        FullCollection.Run("what loading left");
        cam?.Enabled = false;
    }

    /// <summary>What the screen shows, whose steps it counts, and whom it tells that it is up.</summary>
    public sealed record LoadingData(Sprite? Background, EGameplay ProgressType, Action? OnLoadingShow)
    {
        /// <summary>Switched off when the screen hides.</summary>
        public Camera? Camera { get; init; }

        public float InitProcess { get; init; }
    }
}
