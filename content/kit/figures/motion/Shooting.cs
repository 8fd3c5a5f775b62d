/*
 * Builds clips for guns, sprays, throws, spells and bows, starting from the figure's ready or
 * at-ease stance and changing a few of its parts. The keyed clips come back to the stance they
 * began with, so they can be repeated or followed by another. Their blow is the time of the first
 * key marked Strike, so moving that key also moves the moment of the shot. Spray has no keys and
 * sets its blow itself.
 */
namespace Content;

/// <summary>Clips of fighting from afar; the blow is the moment at which the shot leaves.</summary>
public static class Shooting
{
    /// <summary>
    /// One shot from the aim and back to it; a bow is drawn and loosed. <see cref="Motion.Looping"/> keeps it firing.
    /// </summary>
    public static Motion Shoot(this Figure figure, float seconds = 0.5f)
    {
        if (figure.Hold == Hold.Bow)
            return figure.Loose(seconds);
        var aim = figure.Ready();
        // Outside the shoulder hold, quick shots kick less: 0.5 seconds gives 1, and 0.2 or less
        // gives 0.4.
        var kick = figure.Hold == Hold.Shoulder ? 1.8f : Math.Clamp(seconds * 2, 0.4f, 1.2f);
        var recoil = Recoiling(aim, kick, climb: figure.Hold == Hold.Pistol ? 24 : 9);
        // The recoil takes 0.07 seconds and the return 0.4, whatever the clip's length. At 0.5
        // seconds the peak is at 0.24 and the return would end at 1.04, so it is cut to 1. The key
        // at 0.1 repeats the aim only to mark the blow.
        var peak = 0.1f + MathF.Min(0.3f, 0.07f / seconds);
        return figure.Animate("Shoot", seconds,
            (0, aim), (0.1f, aim, Pace.Strike), (peak, recoil, Pace.Snap), (MathF.Min(1, peak + 0.4f / seconds), aim));
    }

    /// <summary>A loop of sweeping a stream of fire or spray from side to side.</summary>
    public static Motion Spray(this Figure figure, float seconds = 1f, float sweep = 7)
    {
        var aim = figure.Ready();
        return figure.Animate("Spray", seconds, moment =>
        {
            var braced = Recoiling(aim, 0.35f + 0.15f * Gaits.Wave(moment * 5), climb: 3);
            // Arm angles are measured against the model, so turning the chest does not turn the
            // weapon; the arm needs the same yaw.
            var yaw = sweep * Gaits.Wave(moment);
            return braced.Leaning(yaw: yaw) with { Right = braced.Right with { Yaw = yaw } };
        }).Looping() with
        { Blow = 0.1f };
    }

    /// <summary>Overarm, with the right hand unless that carries a long gun.</summary>
    public static Motion Throw(this Figure figure, float seconds = 0.9f)
    {
        var ready = figure.Ready();
        // The left hand throws while the right keeps a long gun. Only the chest's yaw needs the
        // sign, as an arm's outward direction is mirrored by its side.
        var side = figure.Hold is Hold.Rifle or Hold.Hip or Hold.Shoulder ? -1 : 1;
        Stance Throwing(Arm thrower, Arm other, float pitch, float yaw, float forward) => ready with
        {
            Right = side > 0 ? thrower : new(0.25f, -0.7f, 0.25f, 20),
            Left = side > 0 ? other : thrower,
            BothHands = 0,
            Chest = new(pitch, side * yaw, 0),
            Head = new(pitch * 0.3f - 6, 0, 0),
            Hips = new(0, -0.07f, forward),
        };
        return figure.Animate("Throw", seconds,
            (0, ready),
            (0.36f, Throwing(new(0.4f, 0.5f, -0.6f, -130), new(0.05f, 0.15f, 0.9f), -14, 48, -0.09f)),
            (0.5f, Throwing(new(0.12f, 0.62f, 0.75f, -50), new(0.35f, -0.55f, 0), 14, -18, 0.07f), Pace.Strike),
            (0.68f, Throwing(new(-0.3f, -0.55f, 0.72f, 40), new(0.35f, -0.55f, -0.5f), 28, -36, 0.12f), Pace.Snap),
            (1, ready));
    }

    /// <summary>Gathers a spell overhead and hurls it forward.</summary>
    public static Motion Cast(this Figure figure, float seconds = 1.1f)
    {
        var ease = figure.AtEase();
        var gather = ease.WithArms(new(0.5f, 0.65f, 0.3f, -95)) with { Chest = new(-13, 0, 0), Head = new(-22, 0, 0), Jaw = 0.7f };
        var hurl = ease.Striding(0.16f) with
        {
            Right = new(-0.05f, 0, 0.95f, -42),
            Left = new(0.1f, 0.05f, 0.92f),
            BothHands = 0,
            Chest = new(17, -8, 0),
            Hips = new(0, -0.09f, 0.06f),
            Jaw = 1,
        };
        return figure.Animate("Cast", seconds,
            (0, ease), (0.3f, gather), (0.44f, gather.Leaning(-5)), (0.56f, hurl, Pace.Strike),
            (0.76f, hurl.Leaning(4), Pace.Snap), (1, ease));
    }

    static Motion Loose(this Figure figure, float seconds)
    {
        var nocked = figure.Ready();
        var drawn = nocked.Leaning(-4, 10) with { Draw = 1, Head = nocked.Head };
        // A draw of -30 makes the blend from 1 fall below 0 after a thirty-first of the way, so
        // string and arrow are gone almost at once and do not ease back.
        var loosed = drawn with
        {
            Draw = -30,
            BothHands = 0,
            Right = new(0.3f, 0.15f, -0.15f),
            Left = drawn.Left.Moved(forward: 0.06f, pitch: 10),
        };
        var fetching = nocked with { Draw = -1, BothHands = 0, Right = new(0.1f, 0.45f, -0.2f) };
        return figure.Animate("Shoot", seconds,
            (0, nocked), (0.38f, drawn), (0.5f, drawn, Pace.Strike), (0.6f, loosed, Pace.Snap), (0.8f, fetching), (1, nocked));
    }

    /// <summary>
    /// Only the right arm is moved; a left hand on the second grip follows the weapon when the
    /// stance is solved. Climb is the degrees the muzzle rises at a kick of 1.
    /// </summary>
    static Stance Recoiling(Stance aim, float kick, float climb) => aim.Leaning(-6 * kick, 4 * kick) with
    {
        Hips = aim.Hips + new Vector3(0, 0, -0.025f * kick),
        Right = aim.Right.Moved(up: 0.004f * climb * kick, forward: -0.07f * kick, pitch: -climb * kick),
    };
}
