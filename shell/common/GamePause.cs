namespace Shell;

/// <summary>Keeps the game paused for as long as any dialog wants it so.</summary>
public sealed class GamePause
{
    readonly HashSet<object> holders = [];

    static HashSet<object> Holders => Host.Get<GamePause>().holders;

    public static void Hold(object holder)
    {
        Holders.Add(holder);
        Time.Scale = 0f;
    }

    /// <summary>Time runs again unless somebody else still holds it.</summary>
    public static void Release(object holder)
    {
        Holders.Remove(holder);
        if (Holders.Count == 0)
            Time.Scale = 1f;
    }

    public static void ReleaseAll()
    {
        Holders.Clear();
        Time.Scale = 1f;
    }
}
