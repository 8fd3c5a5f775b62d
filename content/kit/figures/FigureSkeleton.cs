/*
 * Turns the measures of a figure's build into a skeleton, and the skeleton into capsules. Of lays
 * down the bones as offsets from their parents' joints, and Parts reads the finished joints back
 * through Figure.Skeleton to give the larger bones a length and a radius. Build measures are
 * unscaled, so both methods multiply them by the figure's scale.
 */
namespace Content;

/// <summary>A capsule along a bone, from its joint to <paramref name="End"/>, in model space at rest.</summary>
public sealed record BodyPart(string Bone, string? Parent, Vector3 Joint, Vector3 End, float Radius);

/// <summary>Lays out the bones of a figure; every figure has the same bones in the same order.</summary>
static class FigureSkeleton
{
    public static Skeleton Of(Figure figure)
    {
        var build = figure.Build;
        List<Bone> bones = [];
        // FindIndex gives -1 for the null parent of the root, and looks only among bones already
        // added, so a parent must be added before its children.
        void Add(string name, string? parent, Vector3 offset) =>
            bones.Add(new Bone(name, bones.FindIndex(bone => bone.Name == parent), Pose.At(offset * figure.Scale)));

        Add(Bones.Hips, null, new(0, build.HipHeight, 0));
        Add(Bones.Chest, Bones.Hips, new(0, -Build.HipLine, 0));
        Add(Bones.Head, Bones.Chest, build.Neck);
        Add(Bones.Jaw, Bones.Head, Faces.Hinge * build.Head);
        foreach (var (side, x) in new[] { ("L", -1), ("R", 1) })
        {
            Add("UpperArm" + side, Bones.Chest, build.Shoulder * new Vector3(x, 1, 1));
            Add("Forearm" + side, "UpperArm" + side, new(0, -build.UpperArmLength, 0));
            Add("Hand" + side, "Forearm" + side, new(0, -build.ForearmLength, 0));
            Add("Thigh" + side, Bones.Hips, new(x * build.HipSpacing, 0, 0));
            Add("Shin" + side, "Thigh" + side, new(0, -build.LegLength / 2, 0));
            Add("Foot" + side, "Shin" + side, new(0, -build.LegLength / 2, 0));
        }
        // With empty hands the tip falls on the hand's own joint, which keeps the list of bones
        // the same for every figure.
        Add(Bones.Tip, figure.HoldingHand, figure.Held?.Tip ?? default);
        // Figure.ToShape moves facets on this bone forward by the same depth, which cancels this
        // offset at rest.
        Add(Bones.Nock, Bones.HandL, new(0, 0, -Gear.BowDepth));
        return new Skeleton([.. bones]);
    }

    public static List<BodyPart> Parts(Figure figure)
    {
        var (build, skeleton) = (figure.Build, figure.Skeleton);
        List<BodyPart> parts = [];
        void Add(string name, float rise, float radius)
        {
            var index = skeleton.IndexOf(name);
            var (parent, joint) = (skeleton.Parents[index], skeleton.Rest[index].Position);
            // The joint comes from the skeleton already scaled, so only the rise and the radius
            // are scaled here.
            parts.Add(new(name, parent < 0
                ? null
                : skeleton.Bones[parent].Name, joint, joint + Vector3.Up * rise * figure.Scale, radius * figure.Scale));
        }

        Add(Bones.Hips, -Build.HipLine, 0.17f * build.Hips.Y);
        Add(Bones.Chest, build.Neck.Y, build.BackDepth * 1.2f);
        Add(Bones.Head, 0.44f * build.Head, 0.21f * build.Head);
        foreach (var side in "LR")
        {
            Add("UpperArm" + side, -build.UpperArmLength, 0.085f * build.Arms);
            // Hands and feet get no capsule of their own, so the forearm and the shin reach past
            // their ends to cover them.
            Add("Forearm" + side, -build.ForearmLength - 0.07f * build.Hands, 0.075f * build.Arms);
            Add("Thigh" + side, -build.LegLength / 2, 0.1f * build.Legs);
            Add("Shin" + side, -build.LegLength / 2 - Build.AnkleHeight, 0.09f * build.Legs);
        }
        return parts;
    }
}
