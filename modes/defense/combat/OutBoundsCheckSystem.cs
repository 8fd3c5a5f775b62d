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

    protected override void OnUpdate()
    {
        var bounds = Singleton<TileMapComponent>().MaxBounds;
        var barrels = Lookup<OilBarrelComponent>();
        var bones = Lookup<AnimatedBy>();
        foreach (var (entity, transform) in Query<WorldTransform>().With<InBoundsTag>())
        {
            var isBarrel = barrels.Has(entity);
            if (!isBarrel && !bones.Has(entity))
                continue;
            var p = transform.Ref.Position;
            if (p.X >= bounds.X && p.X <= bounds.Y && p.Z <= bounds.Z && p.Z >= bounds.W)
                continue;
            EndOfSimulation.Destroy(isBarrel ? entity : bones[entity].Animator);
        }
    }
}
