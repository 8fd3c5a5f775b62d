namespace Platform;

/// <summary>
/// On an animator's own entity and on every entity baked below it, renderers and ragdoll parts among them: the entity that
/// has their <see cref="SkeletonPose"/>.
/// </summary>
public readonly record struct AnimatedBy(Entity Animator);

/// <summary>The way from any part of a figure to its bones.</summary>
public static class FigureParts
{
    extension(World world)
    {
        /// <summary>The pose of the figure that the entity is part of, in the space of the animator's entity.</summary>
        public SkeletonPose? SkeletonPoseOf(Entity part) =>
            world.TryGet<AnimatedBy>(part, out var by) && world.TryGet<SkeletonPose>(by.Animator, out var pose) ? pose : null;
    }
}
