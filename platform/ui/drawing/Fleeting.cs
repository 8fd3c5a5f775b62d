namespace Platform;

/// <summary>Shows its object for the first seconds of game time, then fades it and hides it.</summary>
public sealed class Fleeting : Behaviour, IChangesBrush
{
    const float FadeSeconds = 1;

    float secondsLeft;

    public float Seconds { get; set; } = 10;

    protected override void OnEnable() => secondsLeft = Seconds;

    protected override void OnUpdate()
    {
        secondsLeft -= Time.Delta;
        if (secondsLeft <= 0)
            Object.Active = false;
    }

    void IChangesBrush.Change(ref Brush brush) => brush.Alpha *= MathF.Min(1, secondsLeft / FadeSeconds);
}
