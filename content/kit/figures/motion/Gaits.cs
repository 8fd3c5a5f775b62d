namespace Content;

/// <summary>Looping clips of standing and going; a planted foot moves back at exactly the speed given, in metres a second.</summary>
public static class Gaits
{
    // In leg lengths a second, and leg lengths.
    const float FastestWalk = 4f;
    const float LongestStep = 1.1f;

    public static Motion Idle(this Figure figure, float seconds = 2.4f) => figure.Breathing("Idle", figure.AtEase(), seconds);

    /// <summary>Holding its aim or its guard.</summary>
    public static Motion Aim(this Figure figure, float seconds = 2f) => figure.Breathing("Aim", figure.Ready(), seconds, depth: 0.5f);

    /// <summary>Any stance, kept alive by breathing and swaying.</summary>
    public static Motion Breathing(this Figure figure, string name, Stance stance, float seconds = 2.4f, float depth = 1)
    {
        var sway = figure.Rot is null ? depth : 2.6f * depth;
        return figure.Animate(name, seconds, moment => stance with
        {
            Hips = stance.Hips + new Vector3(0.008f * sway * Wave(moment), -0.012f * depth * (1 + Wave(moment * 2)), 0),
            Chest = stance.Chest + new Vector3(1.6f * Wave(moment * 2 - 0.1f), 1.5f * Wave(moment), 1.2f * Wave(moment - 0.1f)) * sway,
            Head = stance.Head + new Vector3(1.5f * Wave(moment * 2 - 0.25f), 4 * Wave(moment - 0.2f),
                1.5f * Wave(moment - 0.3f)) * sway,
            Jaw = stance.Jaw + 0.2f * Wave(moment * 2),
            Right = stance.Right.Moved(up: 0.022f * sway * Wave(moment * 2 - 0.25f)),
            Left = stance.Left.Moved(up: 0.022f * sway * Wave(moment * 2 - 0.45f)),
        }).Looping();
    }

    /// <summary>
    /// Breaks into a run where the speed calls for it. The upper body is at ease unless another stance is given; the heading is
    /// the way it travels, in degrees from its facing.
    /// </summary>
    public static Motion Walk(this Figure figure, float speed, Stance? upperBody = null, float heading = 0) =>
        figure.Go("Walk", speed, IsBrisk(figure, speed), limp: 0, upperBody, heading);

    public static Motion Run(this Figure figure, float speed, Stance? upperBody = null, float heading = 0) =>
        figure.Go("Run", speed, isRun: true, limp: 0, upperBody, heading);

    /// <summary>A lurching walk that drags one foot.</summary>
    public static Motion Shamble(this Figure figure, float speed) => figure.Go("Walk", speed, IsBrisk(figure, speed), limp: 1, null, 0);

    /// <summary>A sine that takes one whole to come round.</summary>
    internal static float Wave(float turns) => MathF.Sin(MathF.Tau * turns);

    static bool IsBrisk(Figure figure, float speed) => speed > FastestWalk * figure.Build.LegLength * figure.Scale;

    static Motion Go(this Figure figure, string name, float speed, bool isRun, float limp, Stance? upperBody, float heading)
    {
        var pace = speed / figure.Scale;
        var longest = LongestStep * figure.Build.LegLength;
        var seconds = isRun ? MathF.Max(0.46f, 0.74f - 0.035f * pace) : MathF.Max(0.6f, 1.25f - 0.3f * pace);
        var planted = isRun ? Math.Clamp(longest / (pace * seconds), 0.2f, 0.42f) : 0.55f;
        seconds = MathF.Min(seconds, longest / (pace * planted));
        var stride = new Stride(pace * seconds * planted, planted, isRun ? 0.27f : 0.1f, heading);
        var body = upperBody ?? figure.AtEase();
        var swing = upperBody is null ? stride.Length / longest : 0;
        return figure.Animate(name, seconds, moment =>
        {
            var legs = body with
            {
                LeftFoot = stride.Foot(moment, -1),
                RightFoot = (stride with { Lift = stride.Lift * (1 - 0.6f * limp) })
                    .Foot(moment + 0.5f, 1) with
                { Yaw = 5 + 28 * limp },
            };
            return Lurching(Swinging(figure, legs, moment, planted, swing, isRun), moment, limp);
        }).Looping() with
        { Blow = 0 };
    }

    static Stance Swinging(Figure figure, Stance body, float moment, float planted, float swing, bool isRun)
    {
        // The left foot lands at 0, when the right arm is furthest forward.
        var forward = Wave(moment + (isRun ? 0.32f : 0.23f)) * swing;
        var midStep = Wave((moment - planted / 2) * 2 + 0.25f);
        var height = isRun ? -0.05f - 0.04f * midStep : -0.035f + 0.022f * midStep;
        var twist = (body.BothHands > 0 ? 4 : isRun ? 14 : 8) * forward;
        return body with
        {
            Hips = new Vector3(isRun ? 0 : -0.018f * Wave(moment), height + body.Hips.Y * 0.4f, isRun ? 0.04f : 0),
            Chest = body.Chest + new Vector3(((isRun ? 14 : 3) + 2 * midStep) * swing, -twist, 1.5f * Wave(moment)),
            Head = body.Head + new Vector3((isRun ? 4 : 0) + 2 * Wave(moment * 2 - 0.3f), -twist * 0.15f, 0),
            Right = Swung(body.Right, forward, isRun && swing > 0, isBusy: figure.Hold is not (Hold.Unarmed or Hold.Bow)),
            Left = Swung(body.Left, -forward, isRun && swing > 0, isBusy: figure.OffHand is not null || figure.Hold == Hold.Bow),
        };
    }

    static Arm Swung(Arm arm, float forward, bool isRun, bool isBusy)
    {
        if (arm.Up > -0.5f)
            return arm.Moved(up: 0.07f * forward, forward: 0.03f * forward);
        if (isBusy)
            return arm.Moved(up: 0.03f * forward, forward: (isRun ? 0.14f : 0.09f) * forward, pitch: -4 * forward);
        return isRun
            ? new Arm(0.2f - 0.1f * forward, -0.52f + 0.16f * forward + 0.08f * forward * forward, 0.14f + 0.52f * forward)
            : arm.Moved(up: 0.06f * forward + 0.12f * forward * forward, forward: 0.42f * forward);
    }

    static Stance Lurching(Stance body, float moment, float limp) => body with
    {
        Hips = body.Hips + limp * new Vector3(-0.025f * Wave(moment), -0.018f * (1 - Wave(moment)), 0),
        Chest = body.Chest + limp * new Vector3(-4 * Wave(moment - 0.05f), 0, 7 * Wave(moment - 0.05f)),
        Head = body.Head + limp * new Vector3(-5 * Wave(moment - 0.2f), 0, 9 * Wave(moment - 0.2f)),
        Jaw = body.Jaw + limp * 0.3f * Wave(moment * 2),
    };

    /// <summary>One foot's round: down for the planted share of the time, over the length, and then forward through the air.</summary>
    sealed record Stride(float Length, float Planted, float Lift, float Heading)
    {
        public Foot Foot(float moment, int side)
        {
            var phase = moment % 1;
            var (along, up, pitch) = (0.5f - phase / Planted, 0f, 0f);
            if (phase > Planted)
            {
                // It leaves and meets the ground still moving back, which gives a run its kick and its reach.
                var t = (phase - Planted) / (1 - Planted);
                var carry = MathF.Min((1 - Planted) / Planted, 2);
                along = -0.5f + t * t * (3 - 2 * t) - carry * t * (1 - t) * (1 - 2 * t);
                up = Lift * MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f))), 0.8f);
                pitch = MathF.Min(60, Lift * 330) * Wave(t) * (t < 0.5f ? 1 : 0.4f);
            }
            var offset = Turn.Of(yaw: Heading).Forward * along * Length;
            return new Foot(0.01f + side * offset.X, up, offset.Z, pitch, 5);
        }
    }
}
