namespace Content;

/// <summary>A clip before it is sampled: every bone's pose in its parent, for each moment from 0 to 1.</summary>
public sealed record Motion(string Name, float Seconds, Func<float, Pose[]> PoseAt)
{
    const float FramesPerSecond = 30;
    const int FewestSteps = 20;

    public bool Loops { get; init; }

    /// <summary>The moment, from 0 to 1, at which the blow lands, the shot leaves or the thing is let go.</summary>
    public float Blow { get; init; } = 0.5f;

    /// <summary>Timed from 0 to 1.</summary>
    ClipEvent[] Events { get; init; } = [];

    /// <summary>When the blow lands, on a whole frame.</summary>
    public float BlowSeconds => MathF.Round(Blow * Steps) / Steps * Seconds;

    int Steps => Math.Max(FewestSteps, (int)MathF.Round(Seconds * FramesPerSecond));

    public Motion Named(string name) => this with { Name = name };

    public Motion Looping(bool loops = true) => this with { Loops = loops };

    /// <summary>Raises an event on the frame of the blow.</summary>
    public Motion OnBlow(int id = 0, string method = "") => On(Blow, id, method);

    /// <summary>Raises an event at a moment from 0 to 1.</summary>
    public Motion On(float moment, int id = 0, string method = "") => this with
    {
        Events = [.. Events, new ClipEvent(moment, id, method)],
    };

    /// <summary>Quickens or slows the wind-up so that the blow lands so many seconds in; the length stays.</summary>
    public Motion BlowAt(float seconds)
    {
        var (before, after) = (Blow, Math.Clamp(seconds / Seconds, 0.01f, 0.99f));
        return this with
        {
            Blow = after,
            PoseAt = moment => PoseAt(Stretch(moment, after, before)),
            Events = Array.ConvertAll(Events, cue => cue with { Time = Stretch(cue.Time, before, after) }),
        };
    }

    public Clip ToClip()
    {
        // Time is stretched by less than half a frame, so that the very pose of the blow is one of the samples.
        var blowFrame = Loops && Events.Length == 0 ? Blow : BlowSeconds / Seconds;
        var frames = Enumerable.Range(0, Steps + 1).Select(step => PoseAt(Stretch((float)step / Steps, blowFrame, Blow))).ToList();
        return new Clip
        {
            Name = Name,
            Duration = Seconds,
            Loops = Loops,
            BoneCount = frames[0].Length,
            Samples = [.. frames.SelectMany(frame => frame)],
            Events = [.. Events.Select(cue => cue with { Time = Stretch(cue.Time, Blow, blowFrame) * Seconds })
                .OrderBy(cue => cue.Time)],
        };
    }

    /// <summary>Maps 0 to 1 onto itself so that <paramref name="from"/> falls on <paramref name="to"/>.</summary>
    static float Stretch(float moment, float from, float to) =>
        moment == from ? to : moment < from ? moment / from * to : float.Lerp(to, 1, (moment - from) / (1 - from));
}
