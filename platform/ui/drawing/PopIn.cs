namespace Platform;

/// <summary>Makes its object fade and spring into view each time it is shown, in real time. It takes clicks from the start.</summary>
public sealed class PopIn : Component, IChangesBrush
{
    const float Seconds = 0.22f;
    const float Overshoot = 2.2f;

    double shownAt;

    /// <summary>The size that it grows from; 1 for a plain fade.</summary>
    public float From { get; set; } = 0.85f;

    protected override void OnEnable() => shownAt = Time.RealNow;

    void IChangesBrush.Change(ref Brush brush)
    {
        var left = 1 - (float)(Time.RealNow - shownAt) / Seconds;
        if (left <= 0)
            return;
        var sprung = 1 - left * left * ((Overshoot + 1) * left - Overshoot);
        brush.Alpha *= 1 - left * left * left;
        brush.ScaleAbout(Get<UiRect>().ScreenArea.Centre, float.Lerp(From, 1, sprung));
    }
}
