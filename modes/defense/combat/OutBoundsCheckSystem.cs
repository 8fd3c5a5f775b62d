namespace Defense;

/// <summary>Marks a body whose place is watched: it is removed once it leaves the board's rectangle.</summary>
public struct InBoundsTag;

/// <summary>Watches a barrel or a bone.</summary>
public sealed class InBoundsAuthoring : Component;

internal sealed class InBoundsBaker : Baker<InBoundsAuthoring>
{
    protected override void Bake(InBoundsAuthoring source) => Add<InBoundsTag>();
}

/// <summary>Removes barrels and thrown characters that have left the board's rectangle, so that nothing falls forever.</summary>
public sealed class OutBoundsCheckSystem : EntitySystem
{
    protected override void OnCreate()
    {
        Require<TileMapComponent>();
        Require<OilBarrelComponent>();
        Require<ZombieComponent>();
    }

    protected override void OnUpdate() =>
        Query<WorldTransform>().With<InBoundsTag>().Run(new OutBoundsCheckJob(World, Singleton<TileMapComponent>().MaxBounds, EndOfSimulation));

    /// <summary>
    /// One watched body, on worker threads: thousands of bones are watched, and each only reads where it is. A character with
    /// several bones outside is destroyed once, as a second destruction does nothing.
    /// </summary>
    readonly struct OutBoundsCheckJob(World world, Vector4 bounds, CommandBuffer commands) : IEntityJob<WorldTransform>
    {
        public void Execute(Entity entity, ref WorldTransform transform)
        {
            var isBarrel = world.Has<OilBarrelComponent>(entity);
            if (!isBarrel && !world.Has<AnimatedBy>(entity))
                return;
            var p = transform.Position;
            if (p.X >= bounds.X && p.X <= bounds.Y && p.Z <= bounds.Z && p.Z >= bounds.W)
                return;
            commands.Destroy(isBarrel ? entity : world.Get<AnimatedBy>(entity).Animator);
        }
    }
}
