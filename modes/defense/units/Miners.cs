/*
 * Updates each living miner in turn: clip events give the dig sound, React handles death or a hit,
 * and a timer drops barrels. The baker leaves that timer at zero, which the system reads as not
 * yet started. Hits share the soldiers' OnUnderAttack, so miners bleed and cry out by their own
 * row of the soldier config.
 */
namespace Defense;

/// <summary>A miner: a unit that digs an oil barrel out of the ground every few seconds.</summary>
public record struct MinerComponent(int ID, float SpawnRate, double NextSpawnTime);

/// <summary>A miner's template.</summary>
public sealed class MinerAuthoring : BaseHumanAuthoring
{
    public float SpawnRate;
}

internal sealed class MinerBaker : Baker<MinerAuthoring>
{
    protected override void Bake(MinerAuthoring source)
    {
        Add(new MinerComponent(source.ID, source.SpawnRate, 0));
        // Placing a miner from a card replaces these 100 hit points with the HP of its config row.
        Add(new HPComponent(100));
        Add<LiveTag>();
        // Zombie bites skip a target without this buffer.
        AddBuffer<HPChangeComponent>();
    }
}

/// <summary>Runs the living miners: the dig sound on the clip's dig, a barrel on each one's own timer, hits and death.</summary>
public sealed class MinerSystem : EntitySystem
{
    const int DigSound = 1026;
    const float BarrelScale = 200f;
    const int DeathTrigger = 1;
    const float BodySeconds = 30f;
    static readonly Vector3 Toss = new(1, 5, 0);

    protected override void OnCreate()
    {
        Require<GameStateComponent>();
        Require<OilProductionComponent>();
        Require<ConfigAssetComponent>();
        Require<MinerComponent>();
    }

    protected override void OnUpdate()
    {
        var barrel = Singleton<OilProductionComponent>().OilBarrelPrefab;
        var configs = Singleton<ConfigAssetComponent>();
        var events = Lookup<Buffer<ClipEvent>>();
        foreach (var (miner, data, transform, hp, animator) in Query<MinerComponent, LocalTransform, HPComponent, AnimationPlayer>().With<LiveTag>())
        {
            if (events.TryGet(miner, out var clipEvents))
            {
                foreach (var clipEvent in clipEvents)
                {
                    if (clipEvent.Id == ECS.AniEvent.DigSound)
                        SoundManager.Instance.PlayUISound(DigSound);
                }
            }
            var config = configs.GetSoldier(data.Ref.ID);
            React(miner, ref hp.Ref, animator.Ref, transform.Ref, config);

            // The first update only starts the timer, so no barrel comes at once: with a rate of
            // 8, a miner first seen at 20 s digs at 28 s.
            if (data.Ref.NextSpawnTime <= 0)
            {
                data.Ref.NextSpawnTime = Elapsed + data.Ref.SpawnRate;
            }
            else if (data.Ref.NextSpawnTime <= Elapsed)
            {
                var dropped = World.Instantiate(barrel, new LocalTransform(transform.Ref.Position, Quaternion.Identity, BarrelScale));
                if (World.Has<PhysicsVelocity>(dropped))
                    World.Set(dropped, new PhysicsVelocity(Toss));
                // Counted from now and not from the due time, so a late update delays later
                // barrels and never causes a burst.
                data.Ref.NextSpawnTime = Elapsed + data.Ref.SpawnRate;
            }
        }
    }

    void React(Entity miner, ref HPComponent hp, AnimationPlayer animator, in LocalTransform transform, in SoldierConfig config)
    {
        if (hp.Value <= 0)
        {
            animator.Trigger(DeathTrigger);
            Commands.Remove<LiveTag>(miner);
            // The collider goes together with LiveTag, and as the query asks for LiveTag, death is
            // handled once; the body then stays for 30 s.
            Commands.Remove<PhysicsCollider>(miner);
            Commands.Add(miner, new LifeTimeComponent(BodySeconds, Now));
            return;
        }
        SoldierBehaviourSystem.OnUnderAttack(World, ref hp, transform, config);
    }
}
