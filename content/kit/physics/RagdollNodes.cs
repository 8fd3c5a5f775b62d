namespace Content;

/// <summary>One part of a figure's ragdoll; its shape is in the space of its bone.</summary>
public sealed record RagdollLimb(string Bone, string? Parent, ColliderShape Shape, float Kilograms, JointLimits Limits);

/// <summary>
/// Which limbs of the standard figure a ragdoll has, all of them when <paramref name="Bones"/> is null, and how quickly their
/// bodies lose their spin and their speed (shares a second).
/// </summary>
public sealed record RagdollBuild(
    IReadOnlySet<string>? Bones = null, float AngularDamping = RagdollNodes.LimbDamping, float LinearDamping = 0f);

/// <summary>Makes ragdolls for the standard figure.</summary>
public static class RagdollNodes
{
    /// <summary>The share of its spin that a limb loses in a second.</summary>
    public const float LimbDamping = 1f;

    /// <summary>
    /// Gives the node that animates <paramref name="figure"/> a child for each limb, named after its bone, the hips first.
    /// The limbs lie on <paramref name="layer"/> and meet the layers listed.
    /// </summary>
    public static Node WithRagdoll(this Node node, Figure figure, int layer, params int[] collidesWith) =>
        node.WithRagdoll(figure, new RagdollBuild(), layer, collidesWith);

    /// <summary>
    /// As the plain ragdoll, with only the limbs that <paramref name="build"/> names and their bodies slowed as it says. A bone
    /// left out keeps, once the figure falls, the bend it had in its parent.
    /// </summary>
    public static Node WithRagdoll(this Node node, Figure figure, RagdollBuild build, int layer, params int[] collidesWith)
    {
        var skeleton = figure.Skeleton;
        var limbs = LimbsOf(figure).Where(limb => build.Bones is null || build.Bones.Contains(limb.Bone)).ToList();
        if (build.Bones is { } wanted && wanted.FirstOrDefault(bone => limbs.TrueForAll(limb => limb.Bone != bone)) is { } missing)
            throw new ArgumentException($"The figure's ragdoll has no limb for the bone \"{missing}\".", nameof(build));

        return node.With<Ragdoll>().Add(limbs.Select(limb => new Node(limb.Bone)
            .At(skeleton.Rest[skeleton.IndexOf(limb.Bone)].Position)
            .With<RagdollPart>(new { limb.Bone, MinAngles = limb.Limits.Min, MaxAngles = limb.Limits.Max })
            .WithCapsuleCollider(limb.Shape.Radius, limb.Shape.Start, limb.Shape.End)
            .Colliding(layer, collidesWith)
            .With<RigidBody>(new { limb.Kilograms, IsKinematic = true, build.AngularDamping, build.LinearDamping })));
    }

    /// <summary>Parents come before their children.</summary>
    public static IEnumerable<RagdollLimb> LimbsOf(Figure figure)
    {
        var parts = figure.BodyParts();
        float HalfWidthAt(string bone) => parts.First(part => part.Bone == bone).Joint.X;

        // Turning about +x swings a hanging limb back and bows the trunk; about +z, it lifts a right limb sideways.
        foreach (var part in parts)
        {
            (ColliderShape Shape, float Kilograms, Vector3 Min, Vector3 Max) limb = part.Bone switch
            {
                Bones.Hips => (Across(part, HalfWidthAt(Bones.ThighR) * 2, height: 0.2f), 15, default, default),
                Bones.Chest => (Across(part, HalfWidthAt(Bones.UpperArmR), height: 0.55f), 20, new(-20, -30, -20), new(45, 30, 20)),
                Bones.Head => (Across(part, 0, height: 0.5f), 6, new(-35, -55, -30), new(40, 55, 30)),
                Bones.UpperArmL or Bones.UpperArmR => (Along(part), 3.5f, new(-140, -40, 0), new(50, 40, 110)),
                Bones.ForearmL or Bones.ForearmR => (Along(part), 2.5f, new(-120, 0, 0), new(-5, 0, 0)),
                Bones.ThighL or Bones.ThighR => (Along(part), 7, new(-80, -25, -5), new(25, 25, 45)),
                _ => (Along(part), 4.5f, new(5, 0, 0), new(110, 0, 0)),
            };
            var limits = part.Joint.X < 0 ? Mirrored(limb.Min, limb.Max) : new JointLimits(limb.Min, limb.Max);
            yield return new RagdollLimb(part.Bone, part.Parent, limb.Shape, limb.Kilograms, limits);
        }
    }

    /// <summary>A capsule whose far tip is the end of the limb.</summary>
    static ColliderShape Along(BodyPart part)
    {
        var end = part.End - part.Joint;
        return ColliderShape.Capsule(Vector3.Zero, end.MovedTowards(Vector3.Zero, part.Radius), part.Radius);
    }

    /// <summary>A capsule from side to side, so that the trunk comes to lie on its back or its front instead of rolling.</summary>
    static ColliderShape Across(BodyPart part, float halfWidth, float height)
    {
        var middle = (part.End - part.Joint) * height;
        var toCap = Vector3.Right * MathF.Max(halfWidth - part.Radius, 0);
        return ColliderShape.Capsule(middle - toCap, middle + toCap, part.Radius);
    }

    static JointLimits Mirrored(Vector3 min, Vector3 max) => new(new(min.X, -max.Y, -max.Z), new(max.X, -min.Y, -min.Z));
}
