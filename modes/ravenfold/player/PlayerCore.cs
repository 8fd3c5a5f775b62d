using Ravenfold;

/// <summary>Where the player object stands, for every entity system.</summary>
public record struct PlayerCoreComponent(Vector3 Position);

/// <summary>The player object's own transform, which the entity mirrors.</summary>
public sealed record PlayerCoreTransform(SceneObject Object);

/// <summary>Mirrors the player object into an entity.</summary>
public sealed class PlayerCore : Behaviour
{
    Entity entity;

    static World World => Host.Get<World>();

    public Entity GetOrCreateEntity()
    {
        if (!entity.IsNull)
            return entity;
        entity = World.Create();
        World.Add(entity, new LocalTransform(Object.Position, Object.Rotation));
        World.Add(entity, new PlayerCoreTransform(Object));
        World.Add(entity, new PlayerCoreComponent(Object.Position));
        return entity;
    }

    protected override void OnWake() => GetOrCreateEntity();

    protected override void OnDestroy()
    {
        if (World.Exists(entity))
            World.Destroy(entity);
    }
}

/// <summary>Refreshes the player's position in the entity world, for as long as the pawn lives.</summary>
public sealed class SyncPlayerSystem : EntitySystem
{
    protected override void OnCreate()
    {
        Require<RavenfoldGamePlayComponent>();
        Require<PlayerCoreComponent>();
    }

    protected override void OnUpdate()
    {
        if (Entities.With<PlayerTag>().With<LiveTag>().IsEmpty)
            return;
        var core = SingletonEntity<PlayerCoreComponent>();
        var followed = World.Get<PlayerCoreTransform>(core).Object;
        World.Set(core, new LocalTransform(followed.Position, followed.Rotation, followed.LocalScale.X));
        World.Set(core, new PlayerCoreComponent(followed.Position));
    }
}
