/*
 * Runs iterators as routines, spread over frames by the waits they yield. Routines.Start lists a
 * Routine and runs it at once to its first wait; Update then resumes it in the Routines phase
 * whenever it is due. It ends when its steps run out or throw, on Stop, or once its owner goes
 * inactive.
 */
namespace Platform;

/// <summary>What a routine waits for before it goes on; never less than one frame.</summary>
public readonly record struct Wait(float Duration, bool OnRealTime)
{
    public static Wait Frame => default;

    public static Wait Seconds(float seconds) => new(seconds, OnRealTime: false);

    public static Wait RealSeconds(float seconds) => new(seconds, OnRealTime: true);
}

/// <summary>A running sequence of steps and waits.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> steps;
    readonly SceneObject owner;
    readonly int ownerActivation;
    bool isStopped;
    bool onRealTime;
    double resumeTime;
    long pauseFrame;

    internal Routine(IEnumerable<Wait> steps, SceneObject owner)
    {
        this.steps = steps.GetEnumerator();
        this.owner = owner;
        ownerActivation = owner.Activations;
    }

    /// <summary>
    /// Showing the owner again raises Activations, say from 1 to 2, so a routine begun at 1 stays
    /// ended.
    /// </summary>
    public bool IsRunning => !isStopped && owner.IsActiveInHierarchy && owner.Activations == ownerActivation;

    public void Stop() => isStopped = true;

    /// <summary>
    /// Wait.Frame lasts 0 seconds, so without the frame test a routine started during Update's loop
    /// would resume again in that same pass.
    /// </summary>
    internal bool IsDue(Clock clock) => clock.Frames > pauseFrame && (onRealTime ? clock.RealNow : clock.Now) >= resumeTime;

    internal void Resume(Clock clock)
    {
        try
        {
            if (!steps.MoveNext())
                Stop();
        }
        catch (Exception error)
        {
            Stop();
            Guard.Report(error);
        }
        onRealTime = steps.Current.OnRealTime;
        // Counts from now, not from the time it was due: due at 2.0 but resumed at 2.1, a
        // one-second wait ends at 3.1.
        resumeTime = (onRealTime ? clock.RealNow : clock.Now) + steps.Current.Duration;
        pauseFrame = clock.Frames;
    }
}

/// <summary>Resumes the run's routines when their waits are over.</summary>
internal sealed class Routines
{
    readonly List<Routine> running = [];
    readonly Clock clock = Host.Current.Clock;

    public Routines() => Host.Current.Schedule(FramePhase.Routines, Update);

    public static Routine Start(IEnumerable<Wait> steps, SceneObject owner)
    {
        var routines = Host.Get<Routines>();
        var routine = new Routine(steps, owner);
        routines.running.Add(routine);
        routine.Resume(routines.clock);
        return routine;
    }

    public static IEnumerable<Wait> Later(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    void Update()
    {
        // Goes by index because a step may start another routine, which appends to this list.
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].IsRunning && running[i].IsDue(clock))
                running[i].Resume(clock);
        }
        running.RemoveAll(static routine => !routine.IsRunning);
    }
}
