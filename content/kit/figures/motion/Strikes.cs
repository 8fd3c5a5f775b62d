/*
 * Builds melee clips from a starting stance, a wind-up, a blow and a follow-through, and ends them
 * where they began. Slash, Stab and Claw pass their stances to the Swing extension, and Smash, Dig
 * and the last slash share Chop; both fix the timing and leave the name empty, so callers must
 * name the result. Bite and Stomp write their own keys. The key marked Strike sets the moment of
 * the blow, except in Bite, which overrides it.
 */
namespace Content;

/// <summary>Clips of fighting hand to hand: a wind-up, a blow that speeds into its target, and a follow-through.</summary>
public static class Strikes
{
    /// <summary>The first, second or third hit of a combo: a forehand, a backhand, and a leaping chop.</summary>
    public static Motion Slash(this Figure figure, int hit = 1, float seconds = 0.6f)
    {
        var ready = figure.Ready();
        // A swing that moves the hips forward also lengthens the stride: 0.1 forward gives 0.22. A
        // free left hand goes forward as the chest turns right and back as it turns left, for
        // balance.
        Stance Swing(Arm blade, float pitch, float yaw, float forward) => ready.Striding(0.15f + MathF.Max(0, forward) * 0.7f) with
        {
            Right = blade,
            Left = figure.OffHand is null ? new(0.45f, -0.55f, yaw / 110) : ready.Left.Moved(0.2f, 0, yaw / 200),
            BothHands = figure.Hold == Hold.TwoHanded ? 1 : 0,
            Chest = new(pitch, yaw, 0),
            Head = new(pitch * 0.4f, yaw * 0.2f, 0),
            Hips = new(0, -0.08f, forward),
        };
        // The second hit winds up near where the first one ends, low across the body. Any number
        // but 1 or 2 gives the leaping chop, still named after that number.
        var motion = hit switch
        {
            1 => figure.Swing(seconds, ready,
                Swing(new(0.6f, 0.25f, -0.1f, -40, 125, -65), -4, 52, -0.06f),
                Swing(new(-0.12f, -0.2f, 0.95f, 0, 0, -72), 12, -10, 0.1f),
                Swing(new(-0.72f, -0.45f, 0.35f, 22, -110, -72), 17, -55, 0.13f)),
            2 => figure.Swing(seconds, ready,
                Swing(new(-0.68f, -0.25f, 0.35f, 0, -135, 90), 10, -56, -0.02f),
                Swing(new(-0.05f, -0.18f, 0.97f, -4, 0, 95), 9, -8, 0.11f),
                Swing(new(0.82f, 0.1f, 0.25f, -20, 105, 100), 0, 48, 0.12f)),
            _ => figure.Chop(seconds, leap: 0.28f),
        };
        return motion.Named($"Slash{hit}");
    }

    /// <summary>A thrust, or a punch if the hand is empty.</summary>
    public static Motion Stab(this Figure figure, float seconds = 0.6f)
    {
        var ready = figure.Ready();
        var back = ready with { Chest = new(-3, 55, 0), Right = new(0.25f, -0.45f, -0.1f, -4), Hips = new(0, -0.07f, -0.09f) };
        // A one-handed thrust turns the chest far to the left to bring the right shoulder forward.
        // With both hands on the weapon it stays nearly square.
        var thrust = ready.Striding(0.28f) with
        {
            Chest = new(17, ready.BothHands > 0 ? 5 : -32, 0),
            Right = new(-0.14f, -0.12f, 0.98f),
            Hips = new(0, -0.1f, 0.16f),
            Left = figure.OffHand is null ? new(0.3f, -0.55f, -0.2f) : ready.Left,
        };
        return figure.Swing(seconds, ready, back, thrust, thrust.Leaning(3)).Named("Stab");
    }

    /// <summary>Overhead and down to the ground, with the weapon or with both fists.</summary>
    public static Motion Smash(this Figure figure, float seconds = 1.1f) => figure.Chop(seconds, leap: 0).Named("Smash");

    /// <summary>A loop of swinging a pick.</summary>
    public static Motion Dig(this Figure figure, float seconds = 1.2f) => figure.Chop(seconds, leap: 0).Named("Dig").Looping();

    /// <summary>
    /// A swipe of the right hand from above the shoulder down across the body, while the left drops
    /// back. The feet stay as they are at ease.
    /// </summary>
    public static Motion Claw(this Figure figure, float seconds = 0.9f)
    {
        var ease = figure.AtEase();
        Stance Swipe(Arm paw, Arm other, Vector3 chest, float forward) =>
            ease with { Right = paw, Left = other, Chest = chest, Head = chest * 0.25f, Hips = new(0, -0.07f, forward), Jaw = 0.9f };
        return figure.Swing(seconds, ease,
            Swipe(new(0.55f, 0.7f, -0.2f, -130), new(0.2f, -0.2f, 0.8f), new(-8, 40, 8), -0.1f),
            Swipe(new(-0.15f, 0, 0.98f, -10), new(0.45f, -0.55f, 0), new(27, -22, -4), 0.14f),
            Swipe(new(-0.5f, -0.65f, 0.45f, 50), new(0.45f, -0.45f, -0.4f), new(38, -42, -8), 0.17f)).Named("Claw");
    }

    /// <summary>Rears back with the jaw wide, then lunges, grabs and snaps.</summary>
    public static Motion Bite(this Figure figure, float seconds = 1f)
    {
        var ease = figure.AtEase();
        // WithArms takes both hands off whatever is held. The jaw is not clamped, so 1.1 opens a
        // little past wide.
        var rear = ease.WithArms(new(0.65f, 0.35f, 0.5f)) with
        {
            Chest = new(-8, 0, 0),
            Head = new(-26, 0, 0),
            Jaw = 1.1f,
            Hips = new(0, -0.03f, -0.1f),
        };
        var lunge = ease.WithArms(new(0.15f, 0.1f, 0.92f)).Striding(0.16f) with
        {
            Chest = new(30, 0, 0),
            Head = new(-10, 0, 10),
            Jaw = 1.1f,
            Hips = new(0, -0.07f, 0.14f),
        };
        var snap = lunge.WithArms(new(-0.18f, 0, 0.75f)).Leaning(8) with
        {
            Head = new(10, 0, 16),
            Jaw = 0,
            Hips = new(0, -0.08f, 0.2f),
        };
        // The first Strike key, at 0.45, is only the lunge arriving; the jaw shuts at 0.5, so the
        // blow is moved there. The two keys after it shake the head from side to side.
        return figure.Animate("Bite", seconds,
            (0, ease), (0.32f, rear), (0.45f, lunge, Pace.Strike), (0.5f, snap, Pace.Steady),
            (0.6f, snap with { Head = new(4, 16, -8) }), (0.7f, snap.Leaning(-8) with { Head = new(0, -14, 12) }), (1, ease)) with
        { Blow = 0.5f };
    }

    /// <summary>Lifts a foot high and brings it down.</summary>
    public static Motion Stomp(this Figure figure, float seconds = 1.1f)
    {
        var ease = figure.AtEase();
        // The hips shift left, over the foot that stays down, while the right one is lifted.
        var raised = ease.WithArms(new(0.75f, 0.3f, 0.1f, -70)) with
        {
            Chest = new(-12, 0, 10),
            Hips = new(-0.09f, 0, -0.04f),
            RightFoot = new(0.1f, 0.46f, 0.26f, -15),
            Jaw = 0.6f,
        };
        var down = ease.WithArms(new(0.55f, -0.7f, 0.1f)) with
        {
            Chest = new(30, 0, -4),
            Head = new(12, 0, 0),
            Hips = new(0.03f, -0.17f, 0.08f),
            RightFoot = new(0.1f, 0, 0.3f),
            Jaw = 1,
        };
        return figure.Animate("Stomp", seconds,
            (0, ease), (0.42f, raised), (0.54f, down, Pace.Strike), (0.7f, down.Leaning(4, crouch: 0.03f), Pace.Snap), (1, ease));
    }

    /// <summary>
    /// The blow gathers speed from 0.3 to 0.45: halfway through that time it has covered a quarter
    /// of the way. In a clip of 0.6 seconds it lands at 0.27.
    /// </summary>
    static Motion Swing(this Figure figure, float seconds, Stance ready, Stance windUp, Stance blow, Stance through) =>
        figure.Animate("", seconds, (0, ready), (0.3f, windUp), (0.45f, blow, Pace.Strike), (0.68f, through, Pace.Snap), (1, ready));

    /// <summary>
    /// A leap above 0 lifts the whole body at the top of the wind-up and lengthens the landing
    /// stride.
    /// </summary>
    static Motion Chop(this Figure figure, float seconds, float leap)
    {
        var ready = figure.Ready();
        var (isArmed, usesBoth) = (figure.Held is not null, figure.Hold is Hold.TwoHanded or Hold.Pole);
        // An empty-handed figure brings both fists down alike, without twisting the chest. With a
        // two-handed weapon the left hand goes only 0.4 of the way to the grip while the arm is
        // raised, and all the way once it is below the shoulder.
        Stance Swing(Arm arm, float pitch, Vector3 hips) => ready with
        {
            Right = arm,
            Left = !isArmed ? arm : figure.OffHand is null ? new(0.55f, -0.5f, -pitch / 90) : ready.Left.Moved(0.25f),
            BothHands = usesBoth && arm.Up < 0 ? 1 : usesBoth ? 0.4f : 0,
            Chest = new(pitch, isArmed ? -pitch * 0.4f : 0, 0),
            Head = new(pitch * 0.4f, 0, 0),
            Hips = hips,
            Jaw = 0.9f,
        };
        // The leap is a shift of the body, feet and all. The stance for the blow has no shift, so
        // the figure is back on the ground as the blow lands.
        var raised = Swing(new(0.15f, 0.92f, 0.05f, -150), -17, new(0, 0, -0.06f)) with { Shift = new(0, leap, 0) };
        var down = Swing(isArmed ? new(-0.32f, -0.42f, 0.85f, 22) : new(-0.1f, -0.7f, 0.7f), 38, new(0, -0.18f, 0.07f))
            .Striding(leap > 0 ? 0.27f : 0.15f);
        // The short crouch at 0.12 gathers the body before it rises.
        return figure.Animate("", seconds,
            (0, ready), (0.12f, ready.Leaning(8, crouch: 0.06f)), (0.4f, raised), (0.54f, down, Pace.Strike),
            (0.72f, down.Leaning(4, crouch: 0.03f), Pace.Snap), (1, ready));
    }
}
