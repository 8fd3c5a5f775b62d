namespace Platform;

/// <summary>
/// Which bones of a skeleton a ragdoll's parts stand for and how they hang together; all figures of one kind can share it.
/// </summary>
internal sealed class RagdollRig
{
    readonly Skeleton skeleton;
    readonly JointLimits[] limits;

    /// <summary>For each bone, its part or -1.</summary>
    readonly int[] partOfBone;

    /// <summary>For each part, the part that it hangs from or -1.</summary>
    readonly int[] parents;

    public RagdollRig(Skeleton skeleton, IReadOnlyList<RagdollPart> parts)
    {
        this.skeleton = skeleton;
        limits = [.. parts.Select(part => new JointLimits(part.MinAngles, part.MaxAngles))];
        Bones = [.. parts.Select(part => BoneOf(part, skeleton))];
        partOfBone = [.. skeleton.Bones.Select((_, bone) => Array.IndexOf(Bones, bone))];
        parents = [.. Bones.Select(PartAbove)];
    }

    /// <summary>For each part, its bone.</summary>
    public int[] Bones { get; }

    /// <summary>Joins the parts' new bodies and takes the pose away from the animation.</summary>
    /// <param name="held">Receives each bone's pose in its parent, which the bones without a part keep from now on.</param>
    public void LetGo(PhysicsWorld world, ReadOnlySpan<PhysicsBody> bodies, SkeletonPose pose, Span<Pose> held)
    {
        pose.IsLimp = true;
        for (var bone = 0; bone < partOfBone.Length; bone++)
        {
            var above = skeleton.Parents[bone];
            held[bone] = above < 0 ? pose.Bones[bone] : pose.Bones[above].Inverse() * pose.Bones[bone];
            if (partOfBone[bone] is not (>= 0 and var part))
                continue;

            bodies[part].IsPosedByRagdoll = true;
            if (parents[part] < 0)
                continue;

            var rest = skeleton.InverseRest[Bones[parents[part]]].Rotation * skeleton.Rest[bone].Rotation;
            world.Join(bodies[part], bodies[parents[part]], rest, limits[part]);
        }
    }

    /// <summary>
    /// Poses the bones from the bodies. A jointed bone takes only its body's rotation, so no limb is ever seen to stretch.
    /// </summary>
    public void Drive(ReadOnlySpan<PhysicsBody> bodies, in Pose figure, float fraction, SkeletonPose pose, ReadOnlySpan<Pose> held)
    {
        var toFigure = figure.Inverse();
        for (var bone = 0; bone < partOfBone.Length; bone++)
        {
            var above = skeleton.Parents[bone];
            ref var placed = ref pose.Bones[bone];
            placed = above < 0 ? held[bone] : pose.Bones[above] * held[bone];
            if (partOfBone[bone] is not (>= 0 and var part))
                continue;

            var body = bodies[part].PoseBetweenSteps(fraction);
            bodies[part].WasShown(body);
            placed.Rotation = toFigure.Rotation * body.Rotation;
            if (parents[part] < 0)
                placed.Position = toFigure.TransformPoint(body.Position);
        }
    }

    static int BoneOf(RagdollPart part, Skeleton skeleton) => skeleton.IndexOf(part.Bone) is >= 0 and var bone
        ? bone
        : throw new InvalidOperationException(
            $"{part.Object} is bound to the bone \"{part.Bone}\", which its figure does not have.");

    int PartAbove(int bone)
    {
        do
            bone = skeleton.Parents[bone];
        while (bone >= 0 && partOfBone[bone] < 0);
        return bone < 0 ? -1 : partOfBone[bone];
    }
}
