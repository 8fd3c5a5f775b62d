using Ravenfold.Common;

namespace Ravenfold;

/// <summary>Where the scene boss stands, which template it uses and how big every boss is.</summary>
public record struct BossSpawnerComponent(Entity Prefab, Vector3 Position, float Scale);

/// <summary>Marks where the scene boss stands.</summary>
public sealed class BossSpawnerAuthoring : Component
{
    public SceneObject? Prefab;
}

internal sealed class BossSpawnerBaker : Baker<BossSpawnerAuthoring>
{
    protected override void Bake(BossSpawnerAuthoring source) =>
        Add(new BossSpawnerComponent(EntityOf(source.Prefab), source.Object.Position, source.Prefab?.LocalScale.X ?? 1f));
}

/// <summary>Sets a play up: the mailbox of effects, and the scene boss at its spawner.</summary>
public sealed class InitDataSystem : EntitySystem
{
    Entity effects;

    protected override void OnCreate() => Require<RavenfoldGamePlayComponent>();

    protected override void OnStart()
    {
        effects = World.CreateWithBuffer<SimpleEffectComponent>();
        if (!World.TryGetSingletonEntity<BossSpawnerComponent>(out var spawnerEntity))
            return;
        var spawner = World.Get<BossSpawnerComponent>(spawnerEntity);
        if (spawner.Prefab.IsNull)
            return;
        var boss = World.Instantiate(spawner.Prefab, new LocalTransform(spawner.Position, Quaternion.Identity, spawner.Scale));
        World.Get<BossBrainComponent>(boss).StartPosition = spawner.Position;
    }

    protected override void OnUpdate() { }

    protected override void OnStop()
    {
        if (World.Exists(effects))
            World.Destroy(effects);
    }
}
