/*
 * Turns a stance, which says where hands and feet go, into poses for the bones of a skeleton.
 * Solve first fills an array in model space, trunk before limbs and the main arm before the free
 * one, because a joint is found from its parent's finished pose. It then rewrites those poses
 * relative to their parents and applies tumble and shift at the root. Lengths from build and
 * stance are unscaled, and take on the figure's scale on their way into model space.
 */
namespace Content;

/// <summary>Bends a figure's joints so that it takes up a stance.</summary>
sealed class Poser(Figure figure)
{
    const float WidestJaw = 34;
    const float FullDraw = 0.36f;

    // A limb never locks quite straight, so that its joint always knows which way to bend.
    const float Straightest = 0.995f;

    static readonly Vector3 HipsShareOfChest = new(0.35f, 0.45f, 0.3f);

    readonly Build build = figure.Build;
    readonly Skeleton skeleton = figure.Skeleton;
    readonly float scale = figure.Scale;

    /// <summary>Each bone's pose in its parent.</summary>
    public Pose[] Solve(Stance stance)
    {
        var model = new Pose[skeleton.Bones.Length];
        PlaceTrunk(model, stance);
        PlaceLeg(model, "L", -1, stance.LeftFoot);
        PlaceLeg(model, "R", 1, stance.RightFoot);
        PlaceArms(model, stance);

        var local = new Pose[model.Length];
        for (var i = 1; i < model.Length; i++)
            local[i] = model[skeleton.Parents[i]].Inverse() * model[i];
        // Only the root is tumbled; the rest of the body follows as its children, planted feet
        // included.
        local[0] = Tumbled(stance) * model[0];
        local[skeleton.IndexOf(Bones.Tip)] = skeleton.Bones[skeleton.IndexOf(Bones.Tip)].Rest;
        local[skeleton.IndexOf(Bones.Nock)] = Nock(stance) with { Scale = stance.Draw < 0 && figure.Hold == Hold.Bow ? 0.01f : 1 };
        return local;
    }

    // A body that lies down rests on its back or its chest, not on its spine.
    Pose Tumbled(Stance stance)
    {
        var rotation = Turn.Of(stance.Tumble);
        // Upright or upside down, Up.Y is 1 or -1 and the lift is 0; lying flat it is 0 and the
        // lift is the full back depth.
        var lift = build.BackDepth * (1 - MathF.Abs(rotation.Up.Y));
        return new Pose((stance.Shift + Vector3.Up * lift) * scale, rotation);
    }

    void PlaceTrunk(Pose[] model, Stance stance)
    {
        var hips = new Pose(skeleton.Rest[0].Position + stance.Hips * scale, Turn.Of(stance.Chest * HipsShareOfChest));
        var reach = build.LegLength * scale * Straightest;
        foreach (var (side, foot) in new[] { (-1, stance.LeftFoot), (1, stance.RightFoot) })
        {
            var leg = hips.TransformPoint(new Vector3(side * build.HipSpacing * scale, 0, 0)) - Ankle(side, foot);
            // The hips only ever sink here, far enough for the leg to span the height. With a
            // reach of 1 and a foot 0.6 away along the ground, the hip may be 0.8 above the ankle,
            // so one at 0.9 comes down by 0.1.
            var highest = MathF.Sqrt(MathF.Max(0, reach * reach - leg.XZ.LengthSquared()));
            hips.Position.Y -= MathF.Max(0, leg.Y - highest);
        }
        model[0] = hips;
        Place(model, Bones.Chest, Turn.Of(stance.Chest));
        var head = Place(model, Bones.Head, Turn.Of(stance.Head));
        Place(model, Bones.Jaw, head.Rotation * Turn.Of(stance.Jaw * WidestJaw));
    }

    void PlaceLeg(Pose[] model, string suffix, int side, Foot foot)
    {
        var hip = Joint(model, "Thigh" + suffix);
        var ankle = Ankle(side, foot);
        // For a leg that hangs straight down this points forward, swung outwards by 0.7 of the
        // foot's yaw.
        var knee = Vector3.Cross(ankle - hip, Turn.Of(yaw: side * foot.Yaw * 0.7f).Right).Normalized();
        var (thigh, shin) = Bend(hip, ankle, build.LegLength / 2, build.LegLength / 2, knee, facesTheBend: true);
        Place(model, "Thigh" + suffix, thigh);
        Place(model, "Shin" + suffix, shin);
        Place(model, "Foot" + suffix, Turn.Of(foot.Pitch, side * foot.Yaw));
    }

    Vector3 Ankle(int side, Foot foot)
    {
        const float ToeLength = 0.2f;
        // Pointing the toes down lifts the ankle to make room for them: a pitch of 30 raises it by
        // 0.1. The larger of this and the foot's own height counts, not their sum.
        var tiptoe = ToeLength * MathF.Sin(float.DegreesToRadians(Math.Clamp(foot.Pitch, 0, 90)));
        return new Vector3(side * (build.HipSpacing + foot.Out), Build.AnkleHeight + MathF.Max(foot.Up, tiptoe), foot.Forward) * scale;
    }

    void PlaceArms(Pose[] model, Stance stance)
    {
        var isBow = figure.Hold == Hold.Bow;
        var (main, free) = isBow ? (stance.Left, stance.Right) : (stance.Right, stance.Left);
        var (mainSuffix, freeSuffix, side) = isBow ? ("L", "R", -1) : ("R", "L", 1);
        // The main hand comes first, since the free hand's grip is found from its finished pose.
        // Without an aim a hand carries on the line of the forearm.
        var hand = PlaceArm(model, mainSuffix, side, Target(model, mainSuffix, side, main), figure.Held is null
            ? null
            : Aim(main, side));

        var target = Target(model, freeSuffix, -side, free);
        if (figure.Held is { } held && figure.OffHand is null && stance.BothHands > 0)
        {
            // The grip moves with the main hand, and on a bow with the draw as well. WithinReach
            // treats points inside the arm's length as equal, and MinBy keeps the first of equals,
            // so the grip slides no further than it must.
            var grip = hand.TransformPoint(isBow ? Nock(stance).Position : held.SecondGrip * scale);
            target = Vector3.Lerp(target, WithinReach(Joint(model, "UpperArm" + freeSuffix), grip, hand.Position), stance.BothHands);
        }
        PlaceArm(model, freeSuffix, -side, target, figure.OffHand is null || isBow ? null : Aim(free, -side));
    }

    Pose PlaceArm(Pose[] model, string suffix, int side, Vector3 target, Quaternion? aim)
    {
        var shoulder = Joint(model, "UpperArm" + suffix);
        var direction = (target - shoulder).Normalized();
        // The cross product puts the elbow below an arm that reaches forward and behind one that
        // hangs. It vanishes for an arm straight out to the side, where the other terms still give
        // a direction.
        var elbow = Vector3.Cross(Vector3.Right, direction) + new Vector3(side * 0.5f, 0, 0)
            + new Vector3(0, -0.6f, -0.3f) * MathF.Abs(direction.X);
        var (upperArm, forearm) = Bend(shoulder, target, build.UpperArmLength, build.ForearmLength, elbow, facesTheBend: false);
        Place(model, "UpperArm" + suffix, upperArm);
        Place(model, "Forearm" + suffix, forearm);
        return Place(model, "Hand" + suffix, aim ?? forearm);
    }

    Vector3 Target(Pose[] model, string suffix, int side, Arm arm)
    {
        // A broad body pushes a hanging hand outwards, and one that is held in front forwards.
        var girth = new Vector3(build.BellyOverhang * MathF.Max(0, -arm.Up) * 1.4f, 0,
            build.ExtraDepth * Math.Clamp(arm.Forward * 2, 0, 1));
        var across = MathF.Min(0, arm.Out) * MathF.Max(0, build.Shoulder.X * 2.1f - build.ArmLength);
        var offset = arm.Reach * build.ArmLength + girth + Vector3.Right * across;
        return Joint(model, "UpperArm" + suffix) + offset * new Vector3(side, 1, 1) * scale;
    }

    /// <summary>Slides a grip that is too far away along the held thing, towards the other hand.</summary>
    Vector3 WithinReach(Vector3 shoulder, Vector3 grip, Vector3 otherHand) => Enumerable.Range(0, 21)
        .Select(step => Vector3.Lerp(grip, otherHand, step / 28f))
        .MinBy(point => MathF.Max(Vector3.Distance(point, shoulder), build.ArmLength * scale));

    Pose Nock(Stance stance) => Pose.At(new Vector3(0, 0, -Gear.BowDepth - FullDraw * MathF.Max(0, stance.Draw)) * scale);

    static Quaternion Aim(Arm arm, int side) => Turn.Of(arm.Pitch, side * arm.Yaw, side * arm.Roll);

    /// <summary>
    /// The rotations of a two-part limb that reaches for a target, its middle joint pushed towards <paramref name="bend"/>.
    /// </summary>
    (Quaternion Upper, Quaternion Lower) Bend(Vector3 root, Vector3 target, float upper, float lower, Vector3 bend, bool facesTheBend)
    {
        var direction = (target - root).Normalized();
        // The lower bound keeps the division below away from 0; the upper one leaves a slight bend
        // when the target is too far.
        var distance = Math.Clamp(Vector3.Distance(root, target) / scale, (upper + lower) * 0.2f, (upper + lower) * Straightest);
        var hinge = Vector3.Cross(bend, direction).Normalized();
        // The law of cosines: with two parts of 0.3 and a distance of 0.48, the middle joint lies
        // 0.24 along the line to the target and 0.18 out from it.
        var along = (upper * upper - lower * lower + distance * distance) / (2 * distance);
        var middle = direction * along + Vector3.Cross(direction, hinge) * MathF.Sqrt(MathF.Max(0, upper * upper - along * along));
        Quaternion Hanging(Vector3 down) => Turn.Upright(-down, Vector3.Cross(down, facesTheBend ? hinge : -hinge));
        return (Hanging(middle), Hanging(direction * distance - middle));
    }

    /// <summary>
    /// The bone's parent must already be placed in the model, or the joint is worked out from an
    /// empty pose.
    /// </summary>
    Vector3 Joint(Pose[] model, string bone)
    {
        var (_, parent, rest) = skeleton.Bones[skeleton.IndexOf(bone)];
        return model[parent].TransformPoint(rest.Position);
    }

    Pose Place(Pose[] model, string bone, Quaternion rotation) =>
        model[skeleton.IndexOf(bone)] = new Pose(Joint(model, bone), rotation);
}
