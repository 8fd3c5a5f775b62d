/*
 * Holds a body's proportions and derives from them the joint positions and the warp that fits
 * clothes to it. Presets set only what differs from the property defaults. Drawing code works in a
 * standard torso space with the waist at zero, and Fitted carries the result over to the actual
 * girths and torso length.
 */
namespace Content;

/// <summary>A figure's proportions. Girths are width and depth against the average body's; lengths are metres.</summary>
public sealed record Build
{
    /// <summary>
    /// The property initialisers are this body, and they also fill whatever another preset leaves
    /// out: Slim sets no Torso and so gets 1.
    /// </summary>
    public static readonly Build Average = new();

    public static readonly Build Slim = new()
    {
        Hips = new(0.82f, 0.82f),
        Waist = new(0.74f, 0.76f),
        Belly = new(0.8f, 0.82f),
        Chest = new(0.9f, 0.85f),
        Arms = 0.8f,
        Legs = 0.8f,
        LegLength = 0.67f,
        ArmLength = 0.63f,
        Head = 1.05f,
        Hands = 1,
    };

    public static readonly Build Stout = new()
    {
        Hips = new(1.25f, 1.3f),
        Waist = new(1.42f, 1.66f),
        Belly = new(1.42f, 1.7f),
        Chest = new(1.18f, 1.2f),
        Arms = 1.18f,
        Legs = 1.2f,
        LegLength = 0.5f,
        ArmLength = 0.62f,
        Hands = 1.2f,
    };

    public static readonly Build Brute = new()
    {
        Hips = new(1.12f, 1.15f),
        Waist = new(1.1f, 1.15f),
        Belly = new(1.45f, 1.5f),
        Chest = new(1.7f, 1.5f),
        Arms = 1.6f,
        Legs = 1.25f,
        LegLength = 0.6f,
        ArmLength = 0.78f,
        Torso = 1.25f,
        Head = 1,
        Hands = 1.5f,
        HeadForward = 0.07f,
    };

    /// <summary>
    /// Faces compares a figure's build with this one to choose lashes, lips and cheeks. Records
    /// compare by value, so a copy with any number changed gets the other face.
    /// </summary>
    public static readonly Build Female = new()
    {
        Hips = new(0.98f, 0.92f),
        Waist = new(0.7f, 0.72f),
        Belly = new(0.84f, 1.05f),
        Chest = new(0.82f, 0.78f),
        Arms = 0.76f,
        Legs = 0.88f,
        LegLength = 0.63f,
        ArmLength = 0.58f,
        Torso = 0.92f,
        Head = 1.07f,
        Hands = 0.9f,
    };

    /// <summary>About three metres tall, with arms that reach its knees.</summary>
    public static readonly Build Giant = new()
    {
        Hips = new(1.3f, 1.35f),
        Waist = new(1.35f, 1.5f),
        Belly = new(1.85f, 1.95f),
        Chest = new(2.15f, 1.9f),
        Arms = 2.1f,
        Legs = 1.5f,
        LegLength = 0.55f,
        ArmLength = 0.92f,
        Torso = 1.5f,
        Head = 1,
        Hands = 2,
        HeadForward = 0.17f,
        Scale = 1.55f,
    };

    public static readonly Build Child = new()
    {
        Hips = new(0.9f, 0.95f),
        Waist = new(0.9f, 0.95f),
        Belly = new(0.9f, 0.98f),
        Chest = new(0.88f, 0.88f),
        Arms = 0.88f,
        Legs = 0.9f,
        LegLength = 0.48f,
        ArmLength = 0.54f,
        Torso = 0.85f,
        Head = 1.3f,
        Scale = 0.7f,
    };

    /// <summary>In torso space, where clothes are drawn: the height of the belly's widest ring above the waist.</summary>
    internal const float BellyLine = 0.22f;
    internal const float ChestLine = 0.4f;
    internal const float NeckLine = 0.49f;
    internal const float HipLine = -0.13f;
    internal const float AnkleHeight = 0.1f;
    /// <summary>
    /// Half the width of the standard chest loft, 0.44; HalfDepth is likewise half of its 0.3.
    /// Girths multiply these.
    /// </summary>
    const float HalfWidth = 0.22f;
    const float HalfDepth = 0.15f;

    public Vector2 Hips { get; init; } = new(0.98f, 0.98f);
    public Vector2 Waist { get; init; } = new(0.95f, 0.98f);
    public Vector2 Belly { get; init; } = new(1.02f, 1.06f);
    public Vector2 Chest { get; init; } = new(1.1f, 1.02f);
    public float Torso { get; init; } = 1;
    public float Head { get; init; } = 1.1f;
    public float HeadForward { get; init; }
    public float Arms { get; init; } = 1;
    public float Hands { get; init; } = 1.12f;
    public float Legs { get; init; } = 1;

    /// <summary>From the hip to the ankle.</summary>
    public float LegLength { get; init; } = 0.6f;

    /// <summary>From the shoulder to the middle of the fist.</summary>
    public float ArmLength { get; init; } = 0.6f;

    /// <summary>Multiplies every measure here.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>
    /// Scale is not included in this or the measures below.
    /// </summary>
    internal float HipHeight => AnkleHeight + LegLength;
    internal float HipSpacing => HalfWidth * Hips.X * 0.53f;
    internal float UpperArmLength => ArmLength * 0.46f;
    /// <summary>
    /// Taking the remainder keeps both parts equal to ArmLength in sum: 0.6 splits into 0.276 and
    /// 0.324.
    /// </summary>
    internal float ForearmLength => ArmLength - UpperArmLength;
    internal float BackDepth => HalfDepth * MathF.Max(Belly.Y, Chest.Y);
    /// <summary>
    /// Negative for a body shallower than standard: Slim gives 0.15 * 0.85 - 0.15 = -0.0225.
    /// </summary>
    internal float ExtraDepth => BackDepth - HalfDepth;
    /// <summary>
    /// Zero unless belly or waist is wider than the chest; Stout gives 0.22 * (1.42 - 1.18), about
    /// 0.053.
    /// </summary>
    internal float BellyOverhang => HalfWidth * MathF.Max(0, MathF.Max(Belly.X, Waist.X) - Chest.X);
    internal Vector3 Shoulder => new(HalfWidth * Chest.X + 0.045f * Arms, ChestLine * Torso - 0.02f * Arms, 0);
    internal Vector3 Neck => new(0, NeckLine * Torso - HeadForward * 0.55f, HeadForward + 0.01f);

    /// <summary>Stretches what was drawn on the standard torso over this one.</summary>
    internal Shape Fitted(Shape onTorso)
    {
        // The chest loft has no ring at the belly line, so without this cut its facets would run
        // straight past the belly's bulge. A chest much shallower than the belly extends the cut
        // to Far: Stout's 1.2 is below 1.7 * 0.8 = 1.36.
        var bent = onTorso.Recut(facet => facet.SplitAt(BellyLine), to: Chest.Y < Belly.Y * 0.8f ? Detail.Far : Detail.Simple);
        // Only heights above the waist stretch, so the hip line stays at its joint. Girth reads
        // the height before stretching.
        return bent.Warped(point => point * new Vector3(Girth(point.Y).X, point.Y > 0 ? Torso : 1, Girth(point.Y).Y));
    }

    /// <summary>
    /// Neighbouring ranges agree where they meet, at the waist and the belly line, so no step
    /// shows. Height 0.31 lies halfway from belly to chest; beyond the hip or chest line the girth
    /// stays constant.
    /// </summary>
    Vector2 Girth(float y) => y switch
    {
        < 0 => Vector2.Lerp(Waist, Hips, MathF.Min(1, y / HipLine)),
        < BellyLine => Vector2.Lerp(Waist, Belly, y / BellyLine),
        _ => Vector2.Lerp(Belly, Chest, MathF.Min(1, (y - BellyLine) / (ChestLine - BellyLine))),
    };
}
