namespace Platform;

/// <summary>
/// Gives an animator's entity its player, its pose and its two event buffers, and tells the parts below where they are.
/// </summary>
internal sealed class AnimatorBaker : Baker<Animator>
{
    protected override void Bake(Animator source)
    {
        var (player, pose) = (source.NewPlayer(), new SkeletonPose(source.Model!.Skeleton!));
        player.WritePose(pose);
        Add(player);
        Add(pose);
        Add<ClipEvent>();
        Add<StateEvent>();

        // A figure further down, such as a rider, is baked later and claims its own parts.
        foreach (var part in source.Object.SelfAndDescendants())
            World.Add(EntityOf(part), new AnimatedBy(Entity));
    }
}

/// <summary>Poses every figure; the events that it leaves in the buffers are read by the game's systems in the next frame.</summary>
[BuiltInSystem(Stage.Animation)]
internal sealed class AnimationSystem : EntitySystem
{
    protected override void OnUpdate() =>
        Query<AnimationPlayer, SkeletonPose, WorldTransform, Buffer<ClipEvent>, Buffer<StateEvent>>().Run(new Animate(DeltaTime));

    readonly struct Animate(float seconds)
        : IEntityJob<AnimationPlayer, SkeletonPose, WorldTransform, Buffer<ClipEvent>, Buffer<StateEvent>>
    {
        public void Execute(
            Entity entity, ref AnimationPlayer player, ref SkeletonPose pose, ref WorldTransform transform,
            ref Buffer<ClipEvent> clipEvents, ref Buffer<StateEvent> stateEvents)
        {
            player.Track(transform.Pose, seconds);
            player.Advance(seconds, clipEvents, stateEvents);
            player.WritePose(pose);
        }
    }
}
