namespace Castle;

/// <summary>
/// Keeps a dead zombie's collider on its body as the death clip lays it down: a capsule from between its feet to its head, so
/// that a blow that meets the corpse strikes it and one that passes over it goes on to what stands behind.
/// </summary>
public sealed class CorpseColliderSystem : EntitySystem
{
    // About half the depth of a body on its back, so that the lying capsule rises no higher off the ground than the body does.
    const float BodyRadius = 0.25f;

    const string Head = "Head";
    const string LeftFoot = "FootL";
    const string RightFoot = "FootR";

    // The three bones of each kind of figure, looked up by name once.
    readonly Dictionary<Skeleton, (int Head, int LeftFoot, int RightFoot)> bonesOf = [];

    protected override void OnCreate() => Require<EnemyComponent>();

    protected override void OnUpdate()
    {
        foreach (var (_, collider, pose) in Query<PhysicsCollider, SkeletonPose>().With<EnemyComponent>().With<LifeTimeComponent>())
        {
            var bones = pose.Ref.Bones;
            var (head, left, right) = BonesOf(pose.Ref.Skeleton);
            if (head < 0 || left < 0 || right < 0)
                continue;
            var feet = (bones[left].Position + bones[right].Position) / 2f;
            collider.Ref.Shape = ColliderShape.Capsule(feet, bones[head].Position, BodyRadius);
        }
    }

    (int Head, int LeftFoot, int RightFoot) BonesOf(Skeleton skeleton)
    {
        if (!bonesOf.TryGetValue(skeleton, out var found))
            bonesOf[skeleton] = found = (skeleton.IndexOf(Head), skeleton.IndexOf(LeftFoot), skeleton.IndexOf(RightFoot));
        return found;
    }
}
