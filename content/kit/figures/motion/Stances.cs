/*
 * Supplies the resting and fighting stances for each way of holding a weapon, and turns stances
 * into motions. The keyed Animate blends its keys and passes the result to the other overload,
 * which solves a stance into bone poses whenever the motion is sampled. Ready builds on AtEase, so
 * a change to the resting stance also reaches the fighting one wherever Ready does not replace
 * that part.
 */
namespace Content;

/// <summary>The stances that clips start from and return to, and the two ways of writing a figure's clip.</summary>
public static class Stances
{
    /// <summary>A clip through key stances; its blow is the first key that is reached with <see cref="Pace.Strike"/>.</summary>
    public static Motion Animate(this Figure figure, string name, float seconds, params Key<Stance>[] keys) =>
        figure.Animate(name, seconds, moment => Key<Stance>.Blend(keys, moment, Stance.Mix)) with { Blow = Key<Stance>.Blow(keys) };

    /// <summary>A clip whose stance is worked out for each moment from 0 to 1.</summary>
    public static Motion Animate(this Figure figure, string name, float seconds, Func<float, Stance> stanceAt)
    {
        // One poser serves the whole clip. It keeps no state between moments, so they can be
        // sampled in any order.
        var poser = new Poser(figure);
        return new Motion(name, seconds, moment => poser.Solve(stanceAt(moment)));
    }

    /// <summary>Standing at ease, carrying whatever it holds.</summary>
    public static Stance AtEase(this Figure figure)
    {
        // A figure with rot stoops; another bows its chest by 60 degrees for each unit its build
        // carries the head forward.
        var body = figure.Rot is null ? new Stance { Chest = new(figure.Build.HeadForward * 60, 0, 0) } : Stooping(figure);
        // This sets the left arm before the hold is chosen, so a hold that sets Left itself, as
        // the bow does, wins over it.
        body = figure.OffHand is null ? body : body with { Left = new(0, -0.55f, 0.5f, 0, 25) };
        var twoHands = figure.OffHand is null ? 1 : 0;
        // Leaning would also turn the head by 0.4 of the yaw, 6.4 degrees for a rifle, so those
        // holds put the body's head back to keep it facing ahead.
        return figure.Hold switch
        {
            Hold.Pistol => body with { Right = new(0.2f, -0.75f, 0.35f, 40) },
            Hold.Rifle => body.Leaning(yaw: 16) with
            {
                Right = new(-0.08f, -0.62f, 0.42f, -14, -52),
                BothHands = twoHands,
                Head = body.Head,
            },
            Hold.Hip => body.Leaning(yaw: 24) with
            {
                Right = new(-0.06f, -0.66f, 0.4f, 6, -28),
                BothHands = twoHands,
                Head = body.Head,
            },
            Hold.Shoulder => body with { Right = new(0.2f, -0.12f, 0.45f, -24, 4) },
            Hold.Bow => body with { Left = new(0.2f, -0.68f, 0.42f, 24, 0, -12) },
            Hold.OneHanded => body with { Right = new(0.3f, -0.66f, 0.38f, -52, 14) },
            Hold.TwoHanded => body with { Right = new(0.12f, -0.3f, 0.45f, -140, -14) },
            Hold.Pole => body with { Right = new(0.3f, -0.55f, 0.45f, -86) },
            _ => body,
        };
    }

    /// <summary>Aiming straight ahead, or on guard.</summary>
    public static Stance Ready(this Figure figure)
    {
        var ease = figure.AtEase();
        // Hips and head are replaced here, which drops a stoop's own values, while the jaw and any
        // arm not set below carry over.
        var body = ease.Striding(0.15f) with { Hips = new(0, -0.05f, 0), Head = new(3, 0, 0) };
        // BothHands may be 1 even with something in the off hand, since the poser then ignores it.
        // A bow's draw of 0 shows the arrow, which the default of -1 hides. The last case leaves
        // an empty-handed figure with rot at ease, without the stride.
        return figure.Hold switch
        {
            Hold.Pistol => body with { Chest = new(4, 8, 0), Right = new(-0.4f, -0.08f, 0.85f), BothHands = 1 },
            Hold.Rifle => body with { Chest = new(6, 42, 0), Head = new(7, 4, -7), Right = new(-0.08f, -0.22f, 0.68f), BothHands = 1 },
            Hold.Hip => body with { Chest = new(0, 44, 0), Right = new(-0.04f, -0.62f, 0.52f), BothHands = 1 },
            Hold.Shoulder => body with { Chest = new(2, 38, 0), Head = new(3, 0, 8), Right = new(0.2f, -0.1f, 0.55f), BothHands = 1 },
            Hold.Bow => body with
            {
                Chest = new(0, 68, 0),
                Head = new(2, 12, 0),
                Left = new(-0.42f, 0, 0.82f, 0, 0, -10),
                BothHands = 1,
                Draw = 0,
            },
            Hold.OneHanded => body with { Chest = ease.Chest + new Vector3(6, 14, 0), Right = new(0.22f, -0.5f, 0.5f, -48, 6) },
            Hold.TwoHanded => body with { Chest = new(8, 14, 0), Right = new(-0.32f, -0.5f, 0.62f, -55, 8), BothHands = 1 },
            Hold.Pole => body with { Chest = new(6, 42, 0), Right = new(0.02f, -0.65f, 0.3f, -10, -6), BothHands = 1 },
            _ when figure.Rot is null => body.WithArms(new(-0.08f, -0.18f, 0.5f)) with { Chest = new(8, 16, 0) },
            _ => ease,
        };
    }

    // A heavy zombie lets its arms hang like an ape's; a light one reaches.
    static Stance Stooping(Figure figure) => new()
    {
        Hips = new(0, -0.05f, -0.04f),
        Chest = new(21, 0, 5),
        Head = new(-3, 0, -11),
        Jaw = 0.4f,
        Right = figure.Build.Arms > 1.4f ? new(0.25f, -0.82f, 0.25f) : new(0.05f, -0.08f, 0.94f),
        Left = figure.Build.Arms > 1.4f ? new(0.25f, -0.82f, 0.25f) : new(0.1f, -0.34f, 0.84f),
        RightFoot = new(0.05f, 0, -0.07f, Yaw: 16),
        LeftFoot = new(0.05f, 0, 0.07f, Yaw: -10),
    };
}
