/*
 * Assembles a figure's body below the head from lofted pieces, coloured by its outfit or, where
 * nothing is worn, its skin. Body joins the trunk to two sides; Arm and Leg name only right-hand
 * bones, and the other side is made by mirroring. Trunk pieces are drawn on a standard torso and
 * stretched by Build.Fitted, whereas limbs take their lengths from the build directly and are then
 * scaled in girth.
 */
using static Content.Shapes;

namespace Content;

/// <summary>Dresses a figure's trunk and limbs; each piece is drawn about its own bone's joint.</summary>
sealed class Anatomy(Figure figure)
{
    const float Chamfer = 0.36f;

    readonly Build build = figure.Build;
    readonly Outfit outfit = figure.Outfit;
    readonly Color skin = figure.Skin;

    /// <summary>
    /// Only the mirrored side can be torn, so a figure with Rot loses sleeve and shoe on one side
    /// and keeps the other whole.
    /// </summary>
    public Shape Body() => Trunk() + Side(torn: false) + Side(torn: figure.Rot is not null).Mirrored();

    Shape Trunk()
    {
        var top = outfit.Top ?? skin;
        var chest = Loft(top, Chamfer, new(-0.05f, 0.43f, 0.29f), new(Build.ChestLine, 0.44f, 0.3f), new(Build.NeckLine, 0.3f, 0.2f));
        var seat = outfit.Tails ?? outfit.Trousers;
        // The middle ring carries the belt's colour or, without a belt, the top's, so that the
        // shirt shows below the waist. The buckle sits at 0.167, just in front of the belt's half
        // depth of 0.16.
        var pelvis = outfit.Belt is { } belt
            ? Loft(seat, Chamfer, new(-0.22f, 0.4f, 0.26f), new(-0.06f, 0.46f, 0.32f, Color: belt), new(0.02f, 0.46f, 0.32f))
                .DownTo(Detail.Far)
                + Panel(0.085f, 0.06f, Palette.Gold).At(0, -0.02f, 0.167f)
            : Loft(seat, Chamfer, new(-0.22f, 0.4f, 0.26f), new(-0.08f, 0.46f, 0.32f, Color: top), new(0.02f, 0.44f, 0.3f))
                .DownTo(Detail.Far);
        // Trim and wounds join the chest before Fitted, so they stretch with it and stay on its
        // surface.
        var trim = outfit.Torso + (figure.Rot?.Wounds(top, skin) ?? []);
        var skirt = outfit.Gown ? RoundLoft(seat, 8, new(-0.07f, 0.47f, 0.35f), new(-0.5f, 0.66f, 0.58f)).Open(0, 1, 0) : [];
        // Torso space has its zero at the waist, so the pelvis moves up by 0.13 to bring the hip
        // line onto the hip joint. That must follow Fitted, which picks girths by torso height.
        // The back piece is placed with the build's own measures and so is not fitted.
        return build.Fitted(chest.Open(0, -1, 0).DownTo(Detail.Far) + trim).On(Bones.Chest)
            + build.Fitted(pelvis.Open(0, 1, 0, from: Detail.Simple) + skirt).At(0, -Build.HipLine, 0).On(Bones.Hips)
            + figure.Back.At(0, 0.26f * build.Torso, -build.BackDepth).On(Bones.Chest);
    }

    /// <summary>
    /// Tearing steps down to the preceding Sleeves value, so the order of that enum matters here;
    /// None has nothing to lose and is left alone.
    /// </summary>
    Shape Side(bool torn) => Arm(torn && outfit.Sleeves != Sleeves.None ? outfit.Sleeves - 1 : outfit.Sleeves) + Leg(torn);

    Shape Arm(Sleeves sleeves)
    {
        var cloth = outfit.SleeveColor ?? outfit.Top ?? skin;
        // The forearm stops short of the fist's middle by an amount that grows with the hand. On
        // the average build that is 0.0616 - 0.324, or about -0.262 from the elbow.
        var (upper, wrist) = (build.UpperArmLength, 0.055f * build.Hands - build.ForearmLength);
        // Under a short sleeve the skin starts at 50% of the upper arm and the cloth ends at 58%,
        // so the overlap leaves no gap.
        var upperArm = sleeves == Sleeves.Short
            ? Limb(cloth, At(0.085f, 0.1f), At(0.02f, 0.19f), At(-upper * 0.58f, 0.185f))
                + Limb(skin, At(-upper * 0.5f, 0.145f), At(-upper - 0.02f, 0.135f)).Open(0, 1, 0)
            : Limb(sleeves == Sleeves.Long ? cloth : skin, At(0.085f, 0.1f), At(0.02f, 0.185f), At(-upper - 0.02f, 0.145f));
        var forearm = sleeves == Sleeves.Long
            ? Limb(cloth, At(0.045f, 0.13f), At(wrist, 0.165f))
            : Limb(skin, At(0.045f, 0.115f), At(-0.05f, 0.15f), At(wrist, 0.115f)).Open(0, -1, 0);
        var hand = figure.Rot is not null && figure.Held is null ? Claw(outfit.Gloves ?? skin) : Fist(outfit.Gloves ?? skin);
        // Thick arms also raise the shoulder, by 1.48 for Arms of 1.6. Points at or below -0.1
        // keep their height, or the elbow would miss its joint.
        var shoulderRise = float.Lerp(1, build.Arms, 0.8f);
        return (upperArm.DownTo(Detail.Far) + outfit.Shoulder)
                .Warped(point => point * new Vector3(build.Arms, point.Y > -0.1f ? shoulderRise : 1, build.Arms)).On(Bones.UpperArmR)
            + (forearm.Open(0, 1, 0, from: Detail.Far).DownTo(Detail.Far) + outfit.Forearm)
                .Scaled(build.Arms, 1, build.Arms).On(Bones.ForearmR)
            + hand.Scaled(build.Hands).On(Bones.HandR);
    }

    static Shape Fist(Color color) =>
        Loft(color, 0, new(-0.075f, 0.1f, 0.115f), new(-0.02f, 0.145f, 0.16f), new(0.075f, 0.11f, 0.12f))
            .Open(0, 1, 0).DownTo(Detail.Far)
        + Box(0.05f, 0.085f, 0.055f, color.Darker(0.05f), 0.012f).Turned(-25).At(-0.045f, 0, 0.08f).DownTo(Detail.Close);

    // The palm faces back while the arm hangs, and so down once it reaches.
    static Shape Claw(Color color)
    {
        var finger = Tube(0.03f, 0, color.Darker(0.12f), new(0, -0.03f, 0.005f), new(0, -0.115f, -0.005f), new(0, -0.18f, -0.07f));
        return Box(0.17f, 0.13f, 0.085f, color, taper: 0.68f).At(0, 0.015f, 0).DownTo(Detail.Far)
            + Shape.Many(3, i => finger.Turned(roll: (i - 1) * 12).At((i - 1) * 0.048f, 0, 0)).DownTo(Detail.Play)
            + Rod(new(-0.05f, 0.03f, -0.01f), new(-0.13f, -0.06f, -0.06f), 0.03f, color.Darker(0.12f), 3, 0).DownTo(Detail.Play);
    }

    Shape Leg(bool torn)
    {
        var half = build.LegLength / 2;
        var thigh = outfit.Tails is { } tails
            ? Limb(tails, At(0.05f, 0.23f, 0.29f), At(-half + 0.02f, 0.29f, 0.35f))
            : Limb(outfit.Trousers, At(0.04f, 0.215f, 0.24f), At(-half - 0.03f, 0.18f, 0.195f)).Open(0, 1, 0);
        var isBare = outfit.Shorts || torn;
        var shoe = torn || outfit.Shoes is null ? skin : outfit.Shoes.Value;
        // Order decides here: a gown hides everything, even a torn leg; boots need an untorn leg;
        // only then does bare skin win over trousers.
        var shin = (outfit.Gown, outfit.Boots && !torn) switch
        {
            (true, _) => Limb(outfit.Tails ?? outfit.Trousers, At(0.07f, 0.25f, 0.3f), At(-half + 0.04f, 0.31f, 0.38f)),
            (_, true) => Limb(isBare ? skin : outfit.Trousers, At(0.05f, 0.155f),
                At(-0.09f, 0.2f) with { Color = shoe }, At(-half - 0.02f, 0.155f)),
            _ when isBare => Limb(skin, At(0.05f, 0.145f), At(-half - 0.02f, 0.115f)),
            _ => Limb(outfit.Trousers, At(0.05f, 0.165f, 0.18f), At(-half + 0.01f, 0.18f, 0.19f)),
        };
        var rags = torn && outfit.Tails is null ? Rot.Tatters(0.095f, 0.1f, outfit.Trousers, 5).At(0, -half - 0.025f, 0) : [];
        // Feet follow only 70% of the leg's extra girth, and their height is never scaled, so the
        // sole stays at -AnkleHeight, on the ground.
        var footSize = float.Lerp(1, build.Legs, 0.7f);
        return (thigh.DownTo(Detail.Far) + outfit.Thigh + rags).Scaled(build.Legs, 1, build.Legs).On(Bones.ThighR)
            + (shin.Open(0, outfit.Gown ? 0 : -1, 0).Open(0, 1, 0, from: Detail.Far).DownTo(Detail.Far) + outfit.Shin)
                .Scaled(build.Legs, 1, build.Legs).On(Bones.ShinR)
            + Foot(shoe).Scaled(footSize, 1, footSize).On(Bones.FootR);
    }

    static Shape Foot(Color color) => Loft(color, 0,
            new(-Build.AnkleHeight, 0.17f, 0.31f, 0.06f, color.Darker(0.22f)),
            new(-0.055f, 0.175f, 0.32f, 0.06f, color),
            new(0.025f, 0.135f, 0.19f, 0.01f))
        .Open(0, -1, 0, from: Detail.Simple).DownTo(Detail.Far);

    static Ring At(float y, float width, float? depth = null) => new(y, width, depth ?? width);

    static Shape Limb(Color color, params Ring[] rings) => RoundLoft(color, 6, rings).Open(0, -1, 0, from: Detail.Simple);
}
