namespace Platform;

/// <summary>A state and how many passes of it have played.</summary>
internal record struct Playhead(BoundState State, double Passes = 0)
{
    // An event on a clip's last instant still belongs to that pass.
    const double LastInstant = 1 - 1e-6;

    /// <summary>Where the transition would be taken if its conditions held on.</summary>
    public readonly double PointOf(BoundTransition transition)
    {
        if (transition.After is not { } after)
            return Passes;
        return State.Loops ? after + Math.Max(0, Math.Ceiling(Passes - after)) : Math.Max(Passes, after);
    }

    /// <summary>Reports each event from here up to, and not including, the given point: once for every pass it lies in.</summary>
    public readonly void RaiseEvents(double until, float[] parameters, Buffer<ClipEvent> events)
    {
        var (first, second, share) = State.Clips(parameters);
        var clip = share > 0.5f ? second : first;
        if (clip.Events.Length == 0)
            return;

        var end = State.Loops ? until : Math.Min(until, 1);
        for (var pass = Math.Floor(Passes); pass < end; pass++)
        {
            foreach (var clipEvent in clip.Events)
            {
                var point = pass + (clip.Duration > 0f ? Math.Clamp(clipEvent.Time / clip.Duration, 0, LastInstant) : 0);
                if (point >= Passes && point < end)
                    events.Add(clipEvent);
            }
        }
    }

    public readonly void MixInto(in PoseMixer mixer, float[] parameters, float weight)
    {
        var (first, second, share) = State.Clips(parameters);
        var fraction = (float)(State.Loops ? Passes - Math.Floor(Passes) : Math.Min(Passes, 1));
        mixer.Add(first, fraction, weight * (1f - share));
        if (share > 0f)
            mixer.Add(second, fraction, weight * share);
    }
}
