namespace Platform;

/// <summary>
/// Sits on an animated figure whose <see cref="RagdollPart"/> children follow its bones, outside the physics world, until
/// they are let go; from then on they fall and the bones follow them. In a scene, it is let go once no part's body is kinematic.
/// </summary>
public sealed class Ragdoll : Behaviour
{
    RagdollPart[] parts = [];
    PhysicsBody[] bodies = [];
    Pose[] held = [];
    RagdollRig? rig;

    public bool IsLoose { get; private set; }

    internal RagdollPart[] FindParts() =>
        [.. Object.Children.Select(child => child.GetOrNull<RagdollPart>()).OfType<RagdollPart>()];

    SkeletonPose? FigurePose => Object.GetInParents<IPosed>()?.Pose;

    protected override void OnWake() => parts = FindParts();

    protected override void OnDisable() => TakeHold();

    protected override void OnLateUpdate()
    {
        if (FigurePose is not { } pose)
            return;

        rig ??= new RagdollRig(pose.Skeleton, parts);
        var shouldBeLoose =
            Array.TrueForAll(parts, static part => part.Get<Collider>().IsRunning && !part.Get<RigidBody>().IsKinematic);
        if (!shouldBeLoose)
            TakeHold();

        for (var i = 0; i < parts.Length; i++)
        {
            var bone = pose.Bones[rig.Bones[i]];
            parts[i].Object.LocalPosition = bone.Position;
            parts[i].Object.LocalRotation = bone.Rotation;
        }

        if (shouldBeLoose && !IsLoose)
            Release(rig, pose);
    }

    void Release(RagdollRig rig, SkeletonPose pose)
    {
        IsLoose = true;
        bodies = Array.ConvertAll(parts, static part => Host.Get<SceneBodies>().Add(part.Get<Collider>()));
        held = new Pose[pose.Bones.Length];
        rig.LetGo(Physics.World, bodies, pose, held);
        Host.Get<SceneBodies>().Showing += Drive;
    }

    void Drive(float fraction) => rig!.Drive(bodies, Object.WorldPose, fraction, FigurePose!, held);

    void TakeHold()
    {
        if (!IsLoose)
            return;

        IsLoose = false;
        Host.Get<SceneBodies>().Showing -= Drive;
        FigurePose?.IsLimp = false;
        foreach (var part in parts)
        {
            if (part.Get<Collider>() is { Body: not null } collider)
                Host.Get<SceneBodies>().Remove(collider);
        }
    }
}
