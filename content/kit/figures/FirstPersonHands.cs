using static Content.Shapes;

namespace Content;

/// <summary>The player's own hands round a held thing, in the camera's space, with their clips.</summary>
public sealed class FirstPersonHands
{
    /// <summary>The bone that carries the right hand, and with it everything else.</summary>
    public const string Grip = "Grip";

    /// <summary>The bone that carries the held thing alone.</summary>
    public const string Held = "Held";

    // Gear is drawn oversized, to be read from afar.
    const float GearScale = 0.62f;

    static readonly Posture Lowered = Posture.Rest.Move(Grip, 0.05f, -0.42f, -0.12f).Turn(Grip, 42, -12);

    public FirstPersonHands(Gear gear, Color skin, Color sleeve)
    {
        var isGun = gear.Hold is Hold.Pistol or Hold.Rifle or Hold.Hip or Hold.Shoulder;
        var isLong = isGun && gear.Hold != Hold.Pistol;
        var hand = isGun
            ? new Pose(isLong ? new(0.19f, -0.205f, 0.43f) : new(0.16f, -0.175f, 0.5f), Turn.Of(-1, -3), GearScale)
            : new Pose(new(0.23f, -0.19f, 0.52f), Turn.Of(24, -14, 14), GearScale);

        // A blade leaves the fist at the top, where a gun's barrel lies across it.
        var held = hand * new Pose(default, Turn.Of(isGun || gear.Tip.Z < 0.1f ? 0 : -90));
        var otherHand = held * new Pose(gear.SecondGrip + new Vector3(0, 0.025f, 0), Turn.Of(0, 0, -115) * Turn.Of(90));
        Shape arms =
        [
            Fist(skin).Warped(hand.TransformPoint),
            Forearm(hand.TransformPoint(Wrist), new(0.36f, -0.44f, 0.02f), skin, sleeve),
            isLong ? Fist(skin).Mirrored().Scaled(1.2f).Warped(otherHand.TransformPoint) : [],
            isLong ? Forearm(otherHand.Position + new Vector3(-0.035f, -0.045f, -0.02f), new(-0.2f, -0.5f, 0.16f), skin, sleeve) : [],
        ];
        Puppet = new Puppet()
            .Bone(Grip, hand.Position, arms)
            .Bone(Held, hand.Position, gear.Shape.Warped(held.TransformPoint), parent: Grip)
            .Bone(Bones.Tip, held.TransformPoint(gear.Tip), parent: Held);
    }

    /// <summary>For clips of your own.</summary>
    public Puppet Puppet { get; }

    static Vector3 Wrist => new(0.035f, -0.01f, -0.085f);

    public Model ToModel(params IEnumerable<Motion> motions) =>
        new([Puppet.ToModel(Detail.Close).Levels[0]], Puppet.Skeleton, [.. motions.Select(motion => motion.ToClip())]);

    /// <summary>A slow sway; with more depth and less time, the bob of walking.</summary>
    public Motion Idle(float seconds = 3, float depth = 1) => Puppet.Animate("Idle", seconds, moment => Posture.Rest
        .Move(Grip, 0.003f * depth * Gaits.Wave(moment), 0.003f * depth * Gaits.Wave(moment * 2))
        .Turn(Grip, roll: 0.5f * depth * Gaits.Wave(moment))).Looping();

    public Motion TakeOut(float seconds = 0.4f) => Puppet.Animate("TakeOut", seconds, (0, Lowered), (1, Posture.Rest, Pace.Spring));

    public Motion TakeIn(float seconds = 0.3f) => Puppet.Animate("TakeIn", seconds, (0, Posture.Rest), (1, Lowered));

    public Motion Fire(float seconds = 0.3f, float kick = 1) => Puppet.Animate("Fire", seconds,
        (0, Posture.Rest),
        (0.05f, Posture.Rest, Pace.Strike),
        (0.25f, Posture.Rest.Move(Grip, 0, 0.012f * kick, -0.06f * kick).Turn(Grip, -10 * kick, 0, -2 * kick), Pace.Snap),
        (1, Posture.Rest));

    public Motion Slash(float seconds = 0.55f) => Puppet.Animate("Slash", seconds,
        (0, Posture.Rest),
        (0.25f, Posture.Rest.Move(Grip, 0.12f, 0.14f, -0.03f).Turn(Grip, -14, 12, -42)),
        (0.42f, Posture.Rest.Move(Grip, -0.17f, 0.07f, 0.1f).Turn(Grip, 6, -12, 10), Pace.Strike),
        (0.65f, Posture.Rest.Move(Grip, -0.38f, -0.03f, 0.02f).Turn(Grip, 2, -30, 18), Pace.Snap),
        (1, Posture.Rest));

    /// <summary>The held thing vanishes at the blow, and the hand comes back up with another.</summary>
    public Motion Throw(float seconds = 0.9f)
    {
        var release = Posture.Rest.Move(Grip, -0.08f, 0.17f, 0.13f).Turn(Grip, -8);
        return Puppet.Animate("Throw", seconds,
            (0, Posture.Rest),
            (0.3f, Posture.Rest.Move(Grip, 0.14f, 0.16f, -0.2f).Turn(Grip, -55, 10)),
            (0.45f, release, Pace.Strike),
            (0.46f, release.Scale(Held, 0.01f)),
            (0.68f, Lowered.Scale(Held, 0.01f), Pace.Snap),
            (0.72f, Lowered),
            (1, Posture.Rest));
    }

    /// <summary>A right hand closed round an upright handle at the origin.</summary>
    static Shape Fist(Color skin)
    {
        var finger = Box(0.04f, 0.036f, 0.1f, skin, 0.01f).Turned(yaw: -12).At(0.05f, 0, 0.025f)
            + Box(0.11f, 0.035f, 0.038f, skin.Darker(0.04f), 0.01f).At(0.003f, 0, 0.065f)
            + Box(0.034f, 0.033f, 0.065f, skin.Darker(0.02f), 0.01f).At(-0.046f, 0, 0.035f);
        return Box(0.07f, 0.155f, 0.13f, skin, 0.022f).Turned(yaw: 22).At(0.042f, -0.008f, -0.04f)
            + finger.Row(4, y: 0.038f).At(0, -0.01f, 0)
            + Box(0.1f, 0.075f, 0.06f, skin, 0.02f).At(-0.005f, 0.035f, -0.06f)
            + Box(0.04f, 0.042f, 0.115f, skin.Lighter(0.05f), 0.012f).Turned(-6, -6).At(-0.05f, 0.062f, -0.005f);
    }

    static Shape Forearm(Vector3 wrist, Vector3 elbow, Color skin, Color sleeve) => RoundLoft(skin, 6,
            new(-0.02f, 0.066f, 0.066f),
            new(0.07f, 0.074f, 0.074f, Color: sleeve.Darker(0.25f)),
            new(0.072f, 0.1f, 0.1f),
            new(0.115f, 0.104f, 0.104f, Color: sleeve),
            new(0.12f, 0.096f, 0.096f),
            new(0.3f, 0.135f, 0.135f),
            new(0.85f, 0.15f, 0.15f))
        .Laid(wrist, elbow);
}
