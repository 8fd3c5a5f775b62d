using System.Runtime.InteropServices;

namespace Platform;

/// <summary>
/// Runs after the animators: the parts of held ragdolls follow the bones, and the bones of loose ones follow the parts.
/// </summary>
[BuiltInSystem(Stage.Animation, order: 50)]
internal sealed class RagdollSystem : EntitySystem
{
    /// <summary>
    /// Long enough for the damage of a blow to be counted, so that the blow which kills is the one that throws the body.
    /// </summary>
    const float PushMemorySeconds = 0.25f;

    /// <summary>
    /// Held parts are only ever asked roughly where they are, so in a horde the figures take turns at being followed.
    /// </summary>
    const int FiguresFollowedPerFrame = 64;

    readonly List<PhysicsBody> bodies = [];
    HeldBone[] blankBones = [];
    EntityBodies entityBodies = null!;
    int frame;

    protected override void OnCreate()
    {
        // Every world has this system, so this is also where entities come to have bodies at all.
        entityBodies = Host.Get<EntityBodies>();
        Require<RagdollState>();
    }

    protected override void OnUpdate()
    {
        NoticePushes();

        var figures = Query<RagdollState, RagdollPlan, Buffer<RagdollMember>>();
        var turns = 1 + (figures.Count - 1) / FiguresFollowedPerFrame;
        var turn = frame++ % turns;
        foreach (var (figure, state, plan, members) in figures)
        {
            turn = turn == 0 ? turns - 1 : turn - 1;
            if ((turn != 0 && state.Ref.Hold < RagdollHold.LettingGo) || World.SkeletonPoseOf(figure) is not { } pose)
                continue;

            var rig = plan.Ref.RigFor(pose.Skeleton);
            if (pose.IsLimp && state.Ref.Hold != RagdollHold.Animated)
                Drive(figure, rig, members.Ref, pose);
            else if (pose.IsLimp)
                TakeHold(figure, members.Ref, pose);
            else
                FollowBones(rig, members.Ref, pose);

            if (!pose.IsLimp && state.Ref.Hold >= RagdollHold.LettingGo)
                LetGo(figure, rig, members.Ref, pose);
        }
    }

    void NoticePushes()
    {
        foreach (var (_, limb, velocity) in Query<RagdollLimb, PhysicsVelocity>().Without<PhysicsCollider>())
        {
            if (velocity.Ref.Linear == Vector3.Zero)
                continue;

            if (velocity.Ref != limb.Ref.Push)
                (limb.Ref.Push, limb.Ref.PushTime) = (velocity.Ref, Elapsed);
            if (Elapsed > limb.Ref.PushTime + PushMemorySeconds)
                limb.Ref.Push = velocity.Ref = default;
            else if (World.Get<RagdollState>(limb.Ref.Figure).Hold == RagdollHold.UntilPushed)
                World.LetGo(limb.Ref.Figure);
        }
    }

    void FollowBones(RagdollRig rig, Buffer<RagdollMember> members, SkeletonPose pose)
    {
        for (var i = 0; i < members.Count; i++)
        {
            if (!World.Exists(members[i].Part))
                continue;

            ref var transform = ref World.Get<LocalTransform>(members[i].Part);
            transform.Position = pose.Bones[rig.Bones[i]].Position;
            transform.Rotation = pose.Bones[rig.Bones[i]].Rotation;
        }
    }

    void LetGo(Entity figure, RagdollRig rig, Buffer<RagdollMember> members, SkeletonPose pose)
    {
        bodies.Clear();
        foreach (var member in members)
        {
            if (!World.IsActive(member.Part) || !World.Has<PhysicsCollider>(member.Part))
                return;
        }

        foreach (var member in members)
        {
            World.SetEnabled<PhysicsCollider>(member.Part, true);
            bodies.Add(entityBodies.Read(member.Part, World.Get<PhysicsCollider>(member.Part)));
        }

        // In one go, so that a buffer that has never held a skeleton grows once rather than doubling its way there.
        var held = World.Buffer<HeldBone>(figure);
        if (held.Count < pose.Bones.Length)
            held.AddRange(BlankBones(pose.Bones.Length - held.Count));
        rig.LetGo(Physics.World, CollectionsMarshal.AsSpan(bodies), pose, HeldBonesOf(figure));
        World.Set(figure, new RagdollState(RagdollHold.Loose));
    }

    void Drive(Entity figure, RagdollRig rig, Buffer<RagdollMember> members, SkeletonPose pose)
    {
        var physics = Physics.World;
        var standing = new PosedAt(World.WorldPose(figure));
        World.Set(figure, new RagdollState(RagdollHold.Loose));
        bodies.Clear();
        foreach (var member in members)
        {
            // Bodies are lost while a figure is hidden; it is then let go afresh from the pose that it lay in.
            if (physics.BodyOf(member.Part) is not { IsPosedByRagdoll: true } body)
            {
                TakeHold(figure, members, pose);
                World.Set(figure, new RagdollState(RagdollHold.LettingGo));
                return;
            }

            bodies.Add(body);

            // All parts sleep together, so the first one tells whether there is anything to do.
            if (!bodies[0].HasMoved && World.Get<PosedAt>(figure) == standing)
                return;
        }

        World.Set(figure, standing);
        rig.Drive(CollectionsMarshal.AsSpan(bodies), standing.Figure, Host.Current.Clock.StepFraction, pose, HeldBonesOf(figure));
        FollowBones(rig, members, pose);
    }

    void TakeHold(Entity figure, Buffer<RagdollMember> members, SkeletonPose pose)
    {
        pose.IsLimp = false;
        World.Set(figure, new RagdollState(RagdollHold.Animated));
        foreach (var member in members)
        {
            if (!World.Has<PhysicsCollider>(member.Part))
                continue;

            entityBodies.Remove(Physics.World.BodyOf(member.Part));
            World.SetEnabled<PhysicsCollider>(member.Part, false);
            World.Set<PhysicsVelocity>(member.Part, default);
        }
    }

    ReadOnlySpan<HeldBone> BlankBones(int count)
    {
        if (blankBones.Length < count)
            blankBones = new HeldBone[count];
        return blankBones.AsSpan(0, count);
    }

    Span<Pose> HeldBonesOf(Entity figure) => MemoryMarshal.Cast<HeldBone, Pose>(World.Buffer<HeldBone>(figure).Span);
}
