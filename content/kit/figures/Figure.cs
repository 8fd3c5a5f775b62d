namespace Content;

/// <summary>
/// The jointed figure that every character is made from, about 1.8 m tall, standing on the origin and facing +z. Head space has
/// the chin at the origin; the head is 0.42 wide and 0.44 high, with its face at z = 0.2, eyes at y = 0.225 and a hat's brim at 0.33.
/// </summary>
public sealed record Figure
{
    public Build Build { get; init; } = Build.Average;
    public float Size { get; init; } = 1;
    public Color Skin { get; init; } = Palette.SkinTan;
    public Color Eyes { get; init; } = Palette.Ink;
    public Mood Mood { get; init; }
    public Hair Hair { get; init; } = Hair.Short(Palette.HairBrown);
    public Shape Beard { get; init; } = [];
    public Outfit Outfit { get; init; } = Outfit.Shirt(Palette.Red, Palette.Denim);
    public Headgear? Headgear { get; init; }
    public Shape Back { get; init; } = [];

    /// <summary>In the right hand, or the left for a bow.</summary>
    public Gear? Held { get; init; }

    /// <summary>In the left hand, such as a shield.</summary>
    public Gear? OffHand { get; init; }

    /// <summary>Set for a zombie.</summary>
    public Rot? Rot { get; init; }

    /// <summary>The finest grade in the model; <see cref="Detail.Close"/> for one that is seen from near by.</summary>
    public Detail Detail { get; init; } = Detail.Play;

    Shape Extras { get; init; } = [];

    /// <summary>Without headgear, in metres.</summary>
    public float Height => Skeleton.Rest[Skeleton.IndexOf(Bones.Head)].Position.Y + 0.46f * Build.Head * Scale;

    public Skeleton Skeleton => FigureSkeleton.Of(this);

    internal float Scale => Size * Build.Scale;

    internal Hold Hold => Held?.Hold ?? Hold.Unarmed;

    internal string HoldingHand => Hold == Hold.Bow ? Bones.HandL : Bones.HandR;

    /// <summary>A ragged zombie whose clothes, hair and wounds follow from the seed; change what you like with <c>with</c>.</summary>
    public static Figure Zombie(int seed = 0)
    {
        var dice = new Dice(seed);
        return new Figure
        {
            Outfit = Outfit.Rags(
                dice.Pick(Palette.Plum, Palette.Slate, Palette.Teal.Darker(), Palette.Khaki, Palette.Purple),
                dice.Pick(Palette.Navy, Palette.Mud, Palette.Charcoal)),
            Hair = dice.Pick(Hair.Patchy(Palette.HairBlack), Hair.Patchy(Palette.HairBrown), Hair.Brain),
        }.Undead(Palette.RotGreen, seed: seed);
    }

    /// <summary>The same person, risen again.</summary>
    public Figure Undead(Color skin, Color? eyes = null, int seed = 0) =>
        this with { Skin = skin, Rot = new Rot(eyes ?? Palette.Yellow.Lighter(0.2f), seed) };

    /// <summary>The figure at rest, every facet tied to its bone.</summary>
    public Shape ToShape()
    {
        Shape aboutJoints =
        [
            new Anatomy(this).Body(),
            Faces.Head(this).Scaled(Build.Head).On(Bones.Head),
            Rot is null ? [] : Faces.Jaw(Skin).At(-Faces.Hinge).Scaled(Build.Head).On(Bones.Jaw),
            Held?.Shape.Changed(facet => facet.Bone == Bones.Nock ? facet.Moved(FromNock) : facet).On(HoldingHand) ?? [],
            OffHand?.Shape.On(Bones.HandL) ?? [],
            Extras,
        ];
        var (skeleton, scale) = (Skeleton, Scale);
        Vector3 Joint(string? bone) => skeleton.IndexOf(bone!) is var index and >= 0
            ? skeleton.Rest[index].Position
            : throw new ArgumentException($"A figure has no bone \"{bone}\".");
        return aboutJoints.Changed(facet =>
        {
            var joint = Joint(facet.Bone);
            return facet.Moved(point => point * scale + joint);
        });
    }

    public Model ToModel(params IEnumerable<Motion> motions) =>
        ToShape().ToModel(Detail, Skeleton, [.. motions.Select(motion => motion.ToClip())]);

    /// <summary>The capsules that make up the body at rest, parents first, for ragdolls and hit boxes.</summary>
    public IReadOnlyList<BodyPart> BodyParts() => FigureSkeleton.Parts(this);

    static Vector3 FromNock(Vector3 point) => point + new Vector3(0, 0, Gear.BowDepth);
}
