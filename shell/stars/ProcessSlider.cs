using cfg;

namespace Shell;

/// <summary>The bar that rates a game with up to three stars against its mode's thresholds, and keeps the best rating.</summary>
public sealed class ProcessSlider : Component
{
    static readonly float[] sliderStageValues = [0.3f, 0.6f, 1f];

    [Serialized] SceneObject starList = null!;
    Slider slider = null!;
    List<StarPanelItem> starItems = [];
    (float Threshold, float Value)[] stages = [];
    EGameplay gameMode;

    public int CurrentStar { get; private set; }

    /// <summary>A mode's best stars so far, brought into range.</summary>
    public static int StoredStars(EGameplay mode) =>
        Math.Clamp(GameEntry.Setting.GetInt(Const.Setting.GetGameplayStarSettingKey(mode)), 0, Const.GamePlay.MaxStar);

    public static bool CanRate(ChapterData? chapter) =>
        chapter?.StarCondition is [> 0f and var first, var second, var third, ..] && first < second && second < third;

    public void Init(EGameplay mode)
    {
        var chapter = Config.GetChapterItem(mode);
        if (!CanRate(chapter))
            throw new InvalidDataException($"The table chapter needs a row for {mode} whose StarCondition has three rising, positive numbers.");
        gameMode = mode;
        stages = [.. chapter!.StarCondition.Zip(sliderStageValues)];
        UpdateProcess(0f);
    }

    /// <summary>Shows the mode's own measure of progress. A star that is lit stays lit.</summary>
    public void UpdateProcess(float num)
    {
        var value = SliderValueOf(num);
        slider.Value = value;
        CurrentStar = 0;
        foreach (var stageValue in sliderStageValues)
            CurrentStar += value >= stageValue ? 1 : 0;
        for (var i = 0; i < CurrentStar; i++)
        {
            if (!starItems[i].IsOn)
                starItems[i].SetOn(bOn: true, bAni: true);
        }
    }

    /// <summary>
    /// Stores the stars of the display in a mode's own scene, if they beat the best so far. Another scene may hold a star bar
    /// of its own, which has nothing to do with the game being left.
    /// </summary>
    public static void SaveFrom(Scene? modeScene)
    {
        // The display may be hidden, as it is once the player has died.
        var display = modeScene?.Roots.SelectMany(root => root.AllInChildren<ProcessSlider>(includeInactive: true)).FirstOrDefault();
        display?.Save();
    }

    /// <summary>Stores the stars if they beat the best so far.</summary>
    public void Save()
    {
        if (StoredStars(gameMode) >= CurrentStar)
            return;
        GameEntry.Setting.SetInt(Const.Setting.GetGameplayStarSettingKey(gameMode), CurrentStar);
        GameEntry.Setting.Save();
    }

    protected override void OnWake()
    {
        slider = Get<Slider>();
        starItems = [.. starList.Children.Select(child => child.Get<StarPanelItem>())];
    }

    float SliderValueOf(float num)
    {
        foreach (var (threshold, value) in stages)
        {
            if (num <= threshold)
                return num / threshold * value;
        }
        return 1f;
    }
}
