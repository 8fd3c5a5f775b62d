/*
 * Builds each clip from keys, which pair a share of the clip's time, from 0 to 1, with a stance
 * and sometimes a pace, and hands them to Animate. The helper methods further down make the
 * stances, mostly by changing the figure's stance at ease so that its hold on its gear carries
 * over. Clips that follow one another share a stance: Jump ends on the one that Fall loops from,
 * and a backward Die ends on the one that GetUp starts from. Lengths in a stance are in unscaled
 * figure units, so metres are divided by the scale first.
 */
namespace Content;

/// <summary>Clips of leaving the ground and of meeting it; the blow is the take-off or the impact.</summary>
public static class Falls
{
    /// <summary>Springs off and ends tucked in the air; the game carries the figure up.</summary>
    public static Motion Jump(this Figure figure, float seconds = 0.45f) =>
        figure.Animate("Jump", seconds,
            (0, figure.AtEase()), (0.2f, Crouched(figure), Pace.Snap), (0.45f, Springing(figure), Pace.Strike), (1, Airborne(figure)));

    /// <summary>A loop of dropping through the air.</summary>
    public static Motion Fall(this Figure figure, float seconds = 0.7f)
    {
        var air = Airborne(figure);
        // Both feet are read from the unchanged stance, so this swaps them without a temporary
        // copy.
        var flail = air with { RightFoot = air.LeftFoot, LeftFoot = air.RightFoot, Left = air.Left.Moved(up: 0.2f) };
        // The first and last keys are the same stance, so the loop closes without a jump.
        return figure.Animate("Fall", seconds, (0, air), (0.5f, Stance.Mix(air, flail, 0.5f)), (1, air)).Looping();
    }

    /// <summary>A whole jump from crouch to landing, which rises so many metres by itself; the blow is the landing.</summary>
    public static Motion Leap(this Figure figure, float seconds = 1f, float height = 0)
    {
        var (ease, crouched) = (figure.AtEase(), Crouched(figure));
        // Converts metres to figure units: a height of 1.2 at a scale of 0.5 gives a shift of 2.4.
        var top = Airborne(figure) with { Shift = Vector3.Up * height / figure.Scale };
        // It is back at ease, with no shift, by 0.76, and only then sinks into the crouch that
        // takes up the landing.
        return figure.Animate("Leap", seconds,
            (0, ease), (0.16f, crouched), (0.24f, Springing(figure), Pace.Steady), (0.5f, top, Pace.Snap), (0.76f, ease, Pace.Strike),
            (0.85f, crouched, Pace.Snap), (1, ease));
    }

    public static Motion Hit(this Figure figure, float seconds = 0.4f) =>
        figure.Animate("Hit", seconds,
            (0, figure.AtEase()), (0.25f, Reeling(figure), Pace.Snap), (1, figure.AtEase())) with
        { Blow = 0.1f };

    /// <summary>Ends lying on its back, or on its face if it falls forwards.</summary>
    public static Motion Die(this Figure figure, float seconds = 1.1f, bool forwards = false)
    {
        var (reeling, lying) = (Reeling(figure), Lying(forwards));
        // Reeling throws the chest and head back, so a forward fall has to replace both, while a
        // backward one keeps them. The tumble already has the sign it has in the lying stance, so
        // the body goes on turning one way: 12 then 88, or -24 then -88.
        var sagging = forwards
            ? reeling.WithArms(new(0.25f, -0.85f, 0.2f, 50)) with
            {
                Chest = new(24, -10, 0),
                Head = new(35, 0, 10),
                Hips = new(0, -0.22f, 0),
                Tumble = new(12, 0, 0),
            }
            : reeling.WithArms(new(0.5f, 0.2f, 0.7f, -60)) with
            {
                Tumble = new(-24, 0, 0),
                RightFoot = new(0.05f, 0.2f, 0.25f, -20),
                Shift = new(0, 0.05f, 0.05f),
            };
        // Lifts the body and feet a little off the lying stance, which the last key then returns
        // to. The feet's forward offset changes sign with the side the body lies on.
        var bounce = lying with
        {
            Shift = lying.Shift + Vector3.Up * 0.06f,
            LeftFoot = lying.LeftFoot with { Up = 0.14f, Forward = forwards ? -0.2f : 0.3f },
            RightFoot = lying.RightFoot with { Up = 0.08f, Forward = forwards ? -0.15f : 0.22f },
        };
        return figure.Animate("Die", seconds,
            (0, figure.AtEase()), (0.14f, reeling, Pace.Snap), (0.36f, sagging, Pace.Steady),
            (0.6f, lying, Pace.Strike), (0.72f, bounce, Pace.Snap), (0.88f, lying));
    }

    /// <summary>From where <see cref="Die"/> leaves it lying on its back.</summary>
    public static Motion GetUp(this Figure figure, float seconds = 1.3f)
    {
        // The offset from standing that brings the hip joint to 0.16 above the ground. With a hip
        // height of 0.9 it is -0.74, and the 0.55 of it used for the squat, -0.407, leaves the
        // hips at 0.493.
        var seat = 0.16f - figure.Build.HipHeight;
        var sitting = new Stance
        {
            Hips = new(0, seat, -0.3f),
            Chest = new(12, 0, 0),
            Head = new(16, 0, 0),
            RightFoot = new(0.08f, 0, 0.12f, -20),
            LeftFoot = new(0.08f, 0, 0.05f, -10),
        }.WithArms(new(0.35f, -0.85f, -0.2f));
        var squatting = figure.AtEase().WithArms(new(0.15f, -0.7f, 0.45f)) with
        {
            Hips = new(0, seat * 0.55f, -0.1f),
            Chest = new(42, 0, 0),
            Head = new(20, 0, 0),
        };
        return figure.Animate("GetUp", seconds,
            (0, Lying(forwards: false)), (0.35f, sitting), (0.68f, squatting), (1, figure.AtEase()));
    }

    /// <summary>Claws its way out of the ground, one hand first.</summary>
    public static Motion Rise(this Figure figure, float seconds = 1.8f)
    {
        // Height is in metres, so dividing by the scale gives the body's height in the units that
        // Shift uses.
        var (ease, depth) = (figure.AtEase(), figure.Height / figure.Scale);
        var reaching = ease with
        {
            Right = new(0.15f, 0.98f, 0.1f, -90),
            Left = new(0.3f, 0.4f, 0.3f),
            Chest = new(0, 0, 14),
            BothHands = 0,
        };
        var heaving = ease.WithArms(new(0.55f, -0.35f, 0.5f)) with { Chest = new(20, 10, -8), Head = new(-28, 0, 0), Jaw = 1 };
        var climbing = ease.WithArms(new(0.4f, -0.8f, 0.35f)) with
        {
            Chest = new(48, -8, 0),
            Hips = new(0, -0.2f, 0),
            LeftFoot = new(0.1f, 0.28f, 0.2f),
        };
        // Lowers a stance by a share of the body's height. At 1.25 the top of a standing head is a
        // quarter of a height below the ground; the shares then shrink to 0.15 before the last key
        // stands at ease.
        Stance Sunk(Stance stance, float share) => stance with { Shift = new(0, -depth * share, 0) };
        return figure.Animate("Rise", seconds,
            (0, Sunk(reaching, 1.25f)), (0.16f, Sunk(reaching, 0.82f), Pace.Snap), (0.28f, Sunk(reaching.Leaning(roll: -10), 0.8f)),
            (0.5f, Sunk(heaving, 0.48f)), (0.76f, Sunk(climbing, 0.15f)), (1, ease));
    }

    static Stance Crouched(Figure figure) => FreeArms(figure, new(0.3f, -0.75f, -0.35f)).Leaning(22, crouch: 0.2f);

    /// <summary>
    /// Hips is set after Leaning and so replaces whatever offset the stance had, lifting the body
    /// over its pitched feet.
    /// </summary>
    static Stance Springing(Figure figure) =>
        FreeArms(figure, new(0.35f, 0.45f, 0.6f)).Leaning(-8) with
        {
            Hips = new(0, 0.1f, 0),
            RightFoot = new(Pitch: 40),
            LeftFoot = new(Pitch: 40),
        };

    /// <summary>
    /// Clears the hip offset, and holds the feet at uneven heights so that Fall has something to
    /// swap.
    /// </summary>
    static Stance Airborne(Figure figure) => FreeArms(figure, new(0.8f, 0.15f, 0.2f)).Leaning(5) with
    {
        Hips = default,
        LeftFoot = new(0.04f, 0.3f, 0.18f, 15),
        RightFoot = new(0.04f, 0.17f, -0.2f, 45),
    };

    static Stance Reeling(Figure figure)
    {
        var ease = figure.AtEase();
        // Keeps 0.3 of the chest's pitch at ease and tips it back by 19, so 10 becomes -16. The
        // arms move relative to ease, so whatever they hold goes with them.
        return ease with
        {
            Chest = new(ease.Chest.X * 0.3f - 19, ease.Chest.Y + 12, -5),
            Head = new(-26, -10, 8),
            Hips = new(0, -0.05f, -0.08f),
            Jaw = 1,
            Right = ease.Right.Moved(0.15f, 0.25f, 0.05f, -15),
            Left = ease.Left.Moved(0.3f, 0.35f, 0.1f),
        };
    }

    // Arms are flung out in the plane of the body, and a held thing is turned to lie flat beside it.
    static Stance Lying(bool forwards) => new()
    {
        Tumble = new(forwards ? 88 : -88, 0, 0),
        Shift = new(0, 0, forwards ? -0.35f : 0.35f),
        Head = new(0, forwards ? 65 : -30, 0),
        Jaw = 0.7f,
        Right = new(0.8f, 0.42f, forwards ? 0.12f : -0.12f, -60, 90),
        Left = new(0.68f, -0.55f, forwards ? 0.12f : -0.12f, 0, 0),
        RightFoot = new(0.14f, 0, 0, forwards ? 55 : 15, forwards ? 0 : 35),
        LeftFoot = new(0.08f, 0.07f, 0, forwards ? 55 : 15, forwards ? 0 : 30),
    };

    /// <summary>At ease, with whichever arms hold nothing put there.</summary>
    internal static Stance FreeArms(Figure figure, Arm arm)
    {
        var ease = figure.AtEase();
        // A bow is held in the left hand, so it leaves the right arm free and keeps the left one
        // busy. A busy arm stays at ease but for a quarter of the height asked for, measured from
        // -0.6: an Up of 0.15 raises it by 0.1875, and one of -0.75 lowers it by 0.0375.
        return ease with
        {
            Right = figure.Hold is Hold.Unarmed or Hold.Bow ? arm : ease.Right.Moved(up: (arm.Up + 0.6f) * 0.25f),
            Left = figure.OffHand is null && figure.Hold != Hold.Bow ? arm : ease.Left.Moved(up: (arm.Up + 0.6f) * 0.25f),
        };
    }
}
