namespace Platform;

/// <summary>The current run's time in seconds: game time follows <see cref="Scale"/>, real time does not.</summary>
public static class Time
{
    public const float FixedDelta = Clock.FixedStep;

    public static float Scale { get => Clock.Scale; set => Clock.Scale = value; }

    public static double Now => Clock.Now;

    public static double RealNow => Clock.RealNow;

    public static float Delta => Clock.Delta;

    public static float RealDelta => Clock.RealDelta;

    public static DateTimeOffset Date => Clock.Date;

    static Clock Clock => Host.Current.Clock;
}
