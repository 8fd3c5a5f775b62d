namespace Platform;

/// <summary>A run's clocks: game time, real time, the fixed step and the calendar.</summary>
public sealed class Clock(HostOptions options)
{
    public const float FixedStep = 1f / 60f;
    public const float LongestFrame = 0.1f;

    // Lets a frame of exactly one step count as one, however its length was rounded.
    const double StepTolerance = 1e-6;
    static readonly DateTimeOffset FirstDay = new(2025, 1, 1, 12, 0, 0, TimeSpan.Zero);

    double wallSeconds;
    double unstepped;

    public float Scale { get; set => field = float.IsFinite(value) ? Math.Max(0f, value) : 1f; } = 1f;

    /// <summary>Stops real time as well as game time; only <see cref="WallDelta"/> goes on.</summary>
    public bool IsFrozen { get; set; }

    public long Frames { get; private set; }

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    public float WallDelta { get; private set; }

    public double Now { get; private set; } = options.StartSeconds;

    public double RealNow { get; private set; } = options.StartSeconds;

    /// <summary>Game time at the end of the latest fixed step.</summary>
    public double FixedNow => Now - unstepped;

    /// <summary>How far the frame lies past the latest fixed step, in steps from 0 to 1.</summary>
    public float StepFraction => Math.Clamp((float)(unstepped / FixedStep), 0f, 1f);

    public DateTimeOffset Date => options.Calendar?.GetLocalNow() ?? FirstDay.AddSeconds(wallSeconds);

    internal void Advance(float seconds)
    {
        Frames++;
        WallDelta = seconds > 0f ? Math.Min(seconds, LongestFrame) : 0f;
        RealDelta = IsFrozen ? 0f : WallDelta;
        Delta = RealDelta * Scale;
        wallSeconds += WallDelta;
        RealNow += RealDelta;
        Now += Delta;
        unstepped += Delta;
    }

    internal bool TakeFixedStep()
    {
        if (unstepped < FixedStep - StepTolerance)
            return false;
        unstepped -= FixedStep;
        return true;
    }
}
