using cfg;

namespace Shell;

/// <summary>Holds the run's tables.</summary>
public static class Config
{
    /// <summary>Set once, before the menu opens.</summary>
    public static Tables Data
    {
        get => Host.Find<Tables>() ?? throw new InvalidOperationException("The tables have not been loaded yet.");
        set => Host.Current.Provide(value);
    }

    public static ChapterData? GetChapterItem(EGameplay mode) => Data.Chapter.DataList.FirstOrDefault(chapter => chapter.Mode == mode);
}
