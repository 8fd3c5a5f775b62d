namespace Content;

/// <summary>How a key pose is arrived at.</summary>
public enum Pace
{
    /// <summary>Gently off and gently in.</summary>
    Smooth,

    /// <summary>Faster and faster: a blow, a fall.</summary>
    Strike,

    /// <summary>At once, then slowing: a recoil, a follow-through.</summary>
    Snap,

    /// <summary>A little past the pose and back.</summary>
    Spring,
    Steady,
}

/// <summary>A pose at a moment from 0 to 1; written as <c>(0.4f, pose)</c> or <c>(0.4f, pose, Pace.Strike)</c>.</summary>
public readonly record struct Key<TPose>(float At, TPose Pose, Pace Pace = Pace.Smooth)
{
    public static implicit operator Key<TPose>((float At, TPose Pose) key) => new(key.At, key.Pose);

    public static implicit operator Key<TPose>((float At, TPose Pose, Pace Pace) key) => new(key.At, key.Pose, key.Pace);

    /// <summary>The pose between the keys at a moment.</summary>
    internal static TPose Blend(Key<TPose>[] keys, float moment, Func<TPose, TPose, float, TPose> mix)
    {
        var next = Array.FindIndex(keys, key => key.At > moment);
        if (next <= 0)
            return keys[next == 0 ? 0 : ^1].Pose;
        var (from, to) = (keys[next - 1], keys[next]);
        return mix(from.Pose, to.Pose, to.Eased((moment - from.At) / (to.At - from.At)));
    }

    /// <summary>Where the first key that is struck lands, or else the middle.</summary>
    internal static float Blow(Key<TPose>[] keys) =>
        keys.Where(key => key.Pace == Pace.Strike).Select(key => key.At).FirstOrDefault(0.5f);

    float Eased(float t) => Pace switch
    {
        Pace.Smooth => t * t * (3 - 2 * t),
        Pace.Strike => t * t,
        Pace.Snap => 1 - (1 - t) * (1 - t) * (1 - t),
        Pace.Spring => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        _ => t,
    };
}
