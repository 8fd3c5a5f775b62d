namespace Platform;

/// <summary>How firmly the animation holds a ragdoll, from firmest to not at all.</summary>
public enum RagdollHold
{
    /// <summary>The parts follow the bones; a push on one is forgotten after a moment.</summary>
    Animated,

    /// <summary>The parts follow the bones until one of them is pushed.</summary>
    UntilPushed,

    /// <summary>It will be loose by the end of the frame.</summary>
    LettingGo,

    Loose,
}

/// <summary>On the entity of a baked <see cref="Ragdoll"/>; a job lets the ragdoll go by setting it through a command.</summary>
public record struct RagdollState(RagdollHold Hold)
{
    public RagdollHold Hold = Hold;
}

/// <summary>On each part of a baked ragdoll: its figure, and the push that it is remembering.</summary>
internal struct RagdollLimb
{
    public Entity Figure;
    public PhysicsVelocity Push;
    public double PushTime;
}

/// <summary>A figure's parts, in the order of its rig.</summary>
internal readonly record struct RagdollMember(Entity Part) : IBufferElement;

/// <summary>A bone's pose in its parent at the moment of letting go.</summary>
internal readonly record struct HeldBone(Pose Pose) : IBufferElement;

/// <summary>Where a loose figure's own entity stood when its bones were last posed.</summary>
internal readonly record struct PosedAt(Pose Figure);

/// <summary>Shared by a template and its instances; the rig has to wait until the first of them has a skeleton.</summary>
internal sealed class RagdollPlan(RagdollPart[] parts)
{
    RagdollRig? rig;

    public RagdollRig RigFor(Skeleton skeleton) => rig ??= new RagdollRig(skeleton, parts);
}

internal sealed class RagdollBaker : Baker<Ragdoll>
{
    protected override void Bake(Ragdoll source)
    {
        var parts = source.FindParts();
        Add<RagdollState>();
        Add<HeldBone>();
        Add<PosedAt>();
        Add(new RagdollPlan(parts));
        var members = AddBuffer<RagdollMember>();
        foreach (var part in parts)
        {
            members.Add(new RagdollMember(EntityOf(part)));
            World.Add(EntityOf(part), new RagdollLimb { Figure = Entity });
        }
    }
}
