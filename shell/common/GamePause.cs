namespace Shell;

/// <summary>Keeps the game paused, with the play deaf to the player's keys, for as long as any dialog wants it so.</summary>
public sealed class GamePause
{
    readonly HashSet<object> holders = [];

    static HashSet<object> Holders => Host.Get<GamePause>().holders;

    public static void Hold(object holder)
    {
        Holders.Add(holder);
        Apply();
    }

    /// <summary>Time runs again unless somebody else still holds it.</summary>
    public static void Release(object holder)
    {
        Holders.Remove(holder);
        Apply();
    }

    public static void ReleaseAll()
    {
        Holders.Clear();
        Apply();
    }

    // The input hears of it here, so that no handler of a play key needs to ask whether a dialog is up.
    static void Apply()
    {
        var isHeld = Holders.Count > 0;
        Time.Scale = isHeld ? 0f : 1f;
        Input.PlayIsHeld = isHeld;
    }
}
