namespace Content;

/// <summary>Clips that hurt nobody.</summary>
public static class Gestures
{
    /// <summary>Draws breath, then roars with the arms thrown back; the blow is the start of the roar.</summary>
    public static Motion Scream(this Figure figure, float seconds = 1.5f)
    {
        var ease = figure.AtEase();
        var breath = ease.WithArms(new(0, -0.35f, 0.45f)) with
        {
            Chest = new(32, 0, 0),
            Head = new(28, 0, 0),
            Hips = new(0, -0.13f, -0.05f),
            Jaw = 0,
        };
        var roar = ease.WithArms(new(0.82f, 0.05f, -0.15f, -70)) with
        {
            Chest = new(-10, 0, 0),
            Head = new(-20, 0, 0),
            Hips = new(0, -0.06f, 0.05f),
            Jaw = 1.25f,
        };
        Stance Shaking(float yaw) => roar.Leaning(8, yaw * 0.4f) with { Head = new(-14, yaw, yaw * 0.4f) };
        return figure.Animate("Scream", seconds,
            (0, ease), (0.22f, breath), (0.32f, roar, Pace.Strike), (0.44f, Shaking(17)),
            (0.56f, Shaking(-17)), (0.68f, Shaking(12)), (0.8f, roar), (1, ease));
    }

    /// <summary>A loop astride a saddle so many metres high, with the hands on bars or reins.</summary>
    public static Motion Ride(this Figure figure, float seatHeight = 0.7f, float seconds = 0.6f)
    {
        var stirrup = new Foot(0.17f, seatHeight / figure.Scale - 0.42f, 0.2f, Yaw: 15);
        var astride = Seated(figure, seatHeight).WithArms(new(0.05f, -0.35f, 0.82f)).Leaning(14) with
        {
            RightFoot = stirrup,
            LeftFoot = stirrup,
        };
        return figure.Breathing("Ride", astride, seconds, 0.6f);
    }

    /// <summary>A loop of explaining things with the hands.</summary>
    public static Motion Talk(this Figure figure, float seconds = 2.4f)
    {
        var ease = figure.AtEase();
        var offering = ease with { Left = new(0.3f, -0.42f, 0.62f), BothHands = 0, Chest = new(4, 9, 0), Head = new(6, -4, 6) };
        var stressing = offering with { Left = new(0.15f, -0.2f, 0.6f), Head = new(-6, 0, 3) };
        var shrugging = Falls.FreeArms(figure, new(0.58f, -0.35f, 0.4f)) with
        {
            BothHands = 0,
            Chest = new(-4, -5, 0),
            Head = new(-5, 5, -9),
        };
        return figure.Animate("Talk", seconds,
            (0, ease), (0.15f, offering, Pace.Spring), (0.28f, stressing), (0.4f, offering), (0.6f, shrugging, Pace.Spring),
            (0.78f, shrugging with { Head = new(8, 0, -4) }), (1, ease)).Looping();
    }

    /// <summary>A loop of waving with the left hand.</summary>
    public static Motion Beckon(this Figure figure, float seconds = 0.7f)
    {
        var inward = figure.AtEase().Leaning(roll: -4) with { Left = new(0.35f, 0.72f, 0.25f), BothHands = 0 };
        return figure.Animate("Beckon", seconds,
            (0, inward), (0.5f, inward with { Left = new(0.75f, 0.5f, 0.2f) }), (1, inward)).Looping();
    }

    /// <summary>A loop of running away with the arms over the head.</summary>
    public static Motion Flee(this Figure figure, float speed) =>
        figure.Run(speed, new Stance { Chest = new(6, 0, 0), Head = new(-12, 0, 0) }.WithArms(new(0.45f, 0.72f, 0.2f, -90)))
            .Named("Flee");

    static Stance Seated(Figure figure, float seatHeight) => new Stance
    {
        Hips = new(0, seatHeight / figure.Scale + 0.09f - figure.Build.HipHeight, 0),
        Chest = new(5, 0, 0),
    }.WithArms(new(-0.08f, -0.68f, 0.42f));
}
