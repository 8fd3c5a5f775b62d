namespace Shell;

/// <summary>
/// Collects all the garbage at once, at a moment when the loading screen hides the pause: a mode's worth of it would
/// otherwise be kept beside the next lot and make the most memory of the whole run.
/// </summary>
internal static class FullCollection
{
    public static void Run(string what)
    {
        var paused = GC.GetTotalPauseDuration();

        // Handing the freed memory back to the system at once as well would make the pause half as long again.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        Log.Info($"Collected {what} in {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0} ms");
    }
}
