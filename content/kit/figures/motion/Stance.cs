namespace Content;

/// <summary>
/// Where a hand is, from its shoulder, in arm lengths: out (away from the body's middle), up and forward. The angles aim what it
/// holds: pitch -90 points up, and yaw turns outwards.
/// </summary>
public readonly record struct Arm(float Out, float Up, float Forward, float Pitch = 0, float Yaw = 0, float Roll = 0)
{
    internal Vector3 Reach => new(Out, Up, Forward);

    public Arm Moved(float outward = 0, float up = 0, float forward = 0, float pitch = 0) =>
        this with { Out = Out + outward, Up = Up + up, Forward = Forward + forward, Pitch = Pitch + pitch };

    // The hand swings round the shoulder instead of cutting through it.
    internal static Arm Mix(Arm from, Arm to, float t)
    {
        var reach = Vector3.Lerp(from.Reach, to.Reach, t).Normalized() * float.Lerp(from.Reach.Length(), to.Reach.Length(), t);
        return new(reach.X, reach.Y, reach.Z, float.Lerp(from.Pitch, to.Pitch, t), float.Lerp(from.Yaw, to.Yaw, t),
            float.Lerp(from.Roll, to.Roll, t));
    }
}

/// <summary>Where a foot is, in metres from its place at rest; a positive pitch points the toes down.</summary>
public readonly record struct Foot(float Out = 0, float Up = 0, float Forward = 0, float Pitch = 0, float Yaw = 0)
{
    internal static Foot Mix(Foot from, Foot to, float t) => new(
        float.Lerp(from.Out, to.Out, t), float.Lerp(from.Up, to.Up, t), float.Lerp(from.Forward, to.Forward, t),
        float.Lerp(from.Pitch, to.Pitch, t), float.Lerp(from.Yaw, to.Yaw, t));
}

/// <summary>
/// A figure's pose, given by where its hands and feet go, so that one stance suits every build. Angles are pitch (bowing), yaw
/// (to the right) and roll (to the left), in degrees, against the model and not against the parent.
/// </summary>
public sealed record Stance
{
    /// <summary>How far the hips are from their place at rest; they sink further by themselves if a foot is out of reach.</summary>
    public Vector3 Hips { get; init; }
    public Vector3 Chest { get; init; }
    public Vector3 Head { get; init; }

    /// <summary>From 0, shut, to 1, wide open.</summary>
    public float Jaw { get; init; }
    public Arm Right { get; init; } = new(0.17f, -0.94f, 0.08f);
    public Arm Left { get; init; } = new(0.17f, -0.94f, 0.08f);

    /// <summary>At 1 the free hand is on the second grip, or on a bow's string.</summary>
    public float BothHands { get; init; }

    /// <summary>How far a bow is drawn, from 0 to 1; below 0 it has no arrow.</summary>
    public float Draw { get; init; } = -1;
    public Foot RightFoot { get; init; } = new(0.025f, Yaw: 9);
    public Foot LeftFoot { get; init; } = new(0.025f, Yaw: 9);

    /// <summary>Turns the whole posed body about the ground beneath it, to fall or to spin.</summary>
    public Vector3 Tumble { get; init; }

    /// <summary>Moves the whole body, feet and all.</summary>
    public Vector3 Shift { get; init; }

    /// <summary>The same stance with the chest and the head turned further, and the hips lower.</summary>
    public Stance Leaning(float pitch = 0, float yaw = 0, float roll = 0, float crouch = 0) => this with
    {
        Chest = Chest + new Vector3(pitch, yaw, roll),
        Head = Head + new Vector3(pitch, yaw, roll) * 0.4f,
        Hips = Hips - Vector3.Up * crouch,
    };

    /// <summary>The left foot so far ahead of its place and the right as far behind; negative for the other way round.</summary>
    public Stance Striding(float metres) => this with
    {
        LeftFoot = new(0.05f, 0, metres, Yaw: metres > 0 ? 0 : 30),
        RightFoot = new(0.05f, 0, -metres, Yaw: metres > 0 ? 30 : 0),
    };

    public Stance WithArms(Arm both) => this with { Right = both, Left = both, BothHands = 0 };

    public static Stance Mix(Stance from, Stance to, float t) => new()
    {
        Hips = Vector3.Lerp(from.Hips, to.Hips, t),
        Chest = Vector3.Lerp(from.Chest, to.Chest, t),
        Head = Vector3.Lerp(from.Head, to.Head, t),
        Jaw = float.Lerp(from.Jaw, to.Jaw, t),
        Right = Arm.Mix(from.Right, to.Right, t),
        Left = Arm.Mix(from.Left, to.Left, t),
        BothHands = float.Lerp(from.BothHands, to.BothHands, t),
        Draw = float.Lerp(from.Draw, to.Draw, t),
        RightFoot = Foot.Mix(from.RightFoot, to.RightFoot, t),
        LeftFoot = Foot.Mix(from.LeftFoot, to.LeftFoot, t),
        Tumble = Vector3.Lerp(from.Tumble, to.Tumble, t),
        Shift = Vector3.Lerp(from.Shift, to.Shift, t),
    };
}
