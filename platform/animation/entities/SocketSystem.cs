namespace Platform;

/// <summary>Keeps its entity at an offset from a bone of a figure.</summary>
public readonly record struct BoneSocket(Entity Animator, int Bone, Pose Offset);

internal sealed class SocketBaker : Baker<Socket>
{
    protected override void Bake(Socket source)
    {
        var animator = source.Object.Parent?.GetInParents<Animator>();
        var socket = new BoneSocket(EntityOf(animator), source.IndexIn(animator?.Model?.Skeleton), source.Offset);
        Add(socket);
        World.Place(Entity, SocketSystem.LocalPose(World, Entity, socket));
    }
}

/// <summary>Moves the sockets to their bones, once animation and ragdolls have had their say.</summary>
[BuiltInSystem(Stage.Animation, order: 1000)]
internal sealed class SocketSystem : EntitySystem
{
    public static Pose LocalPose(World world, Entity entity, in BoneSocket socket)
    {
        if (!world.TryGet<SkeletonPose>(socket.Animator, out var pose))
            return world.Get<LocalTransform>(entity).Pose;
        var inFigure = pose.Bones[socket.Bone] * socket.Offset;
        var parent = world.ParentOf(entity);
        return parent == socket.Animator
            ? inFigure
            : world.WorldPose(parent).Inverse() * world.WorldPose(socket.Animator) * inFigure;
    }

    protected override void OnUpdate()
    {
        // A copy made of a socket alone, as of an effect in a hand, has left its figure and stays where it is put.
        foreach (var (entity, socket, transform) in Query<BoneSocket, LocalTransform>())
        {
            if (!World.ParentOf(entity).IsNull)
                transform.Ref = LocalPose(World, entity, socket.Ref);
        }
    }
}
