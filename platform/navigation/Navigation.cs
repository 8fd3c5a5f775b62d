namespace Platform;

/// <summary>Holds the ground on which the run's agents walk.</summary>
public sealed class Navigation
{
    WalkableGround? ground;

    /// <summary>The ground of the level that is loaded; without one, agents walk straight and keep their height.</summary>
    public static WalkableGround? Ground
    {
        get => Host.Get<Navigation>().ground;
        set => Host.Get<Navigation>().ground = value is { IsEmpty: false } ? value : null;
    }

    internal static void Close(WalkableGround? ground)
    {
        if (Ground == ground)
            Ground = null;
    }
}
