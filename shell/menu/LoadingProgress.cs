/*
 * Turns the steps that a mode reports into the fill of the loading bar. UILoading makes one
 * LoadingProgress per load, passes each reported step to UpdateProcess, and counts the load as
 * done from 0.99.
 */
using cfg;

namespace Shell;

/// <summary>The steps that a mode reports while it loads.</summary>
public static class LoadingEvent
{
    public const int MainUILoaded = 1;
    public const int SceneLoaded = 2;
    public const int SubSceneLoaded = 3;
}

/// <summary>Adds up the weights of the steps that a mode has reported.</summary>
public sealed class LoadingProgress(EGameplay progressType, float initialValue)
{
    /// <summary>
    /// Must stay above progressTypes: static fields are initialised in textual order, and the table
    /// would otherwise hold null.
    /// </summary>
    static readonly Dictionary<int, float> WithSubScene = new() { [LoadingEvent.SceneLoaded] = 0.5f, [LoadingEvent.SubSceneLoaded] = 0.3f };

    /// <summary>
    /// The menu starts at 0.2, so each row's weights must add up to 0.8: 0.2 + 0.5 + 0.3 = 1.
    /// </summary>
    static readonly Dictionary<EGameplay, Dictionary<int, float>> progressTypes = new()
    {
        [EGameplay.Defense] = WithSubScene,
        [EGameplay.EscapeLab] = new() { [LoadingEvent.MainUILoaded] = 0.3f, [LoadingEvent.SceneLoaded] = 0.5f },
        [EGameplay.Ravenfold] = WithSubScene,
        [EGameplay.Castle] = WithSubScene,
    };

    readonly Dictionary<int, float> currentProgressList = progressTypes[progressType];

    public EGameplay ProgressType { get; } = progressType;

    public float ProcessValue { get; private set; } = initialValue;

    /// <summary>
    /// A step reported twice counts twice, and one missing from the mode's row throws
    /// KeyNotFoundException.
    /// </summary>
    public void UpdateProcess(int step) => ProcessValue += currentProgressList[step];
}
