/*
 * Runs a mine that turns working miners into coins. In OnUpdate a touched miner loses its
 * HumanComponent and walks to a place by the mine; on arrival it joins the count that sets the
 * size of the next batch of coins. The mine's component is copied at the start, changed along the
 * way and written back once, after deaths have lowered the count. Commands are played back twice,
 * so that later steps see the tags and coins that earlier ones asked for. FlyCoins then moves the
 * coins until they become pickups.
 */
namespace Ravenfold;

/// <summary>The gold mine: where it stands, how many miners work it, and its batch of coins under way.</summary>
public record struct GoldMineCopmponent(LocalTransform Transform, float Radius, int MinerCount, double LastProduction, int NeedSpawnCount)
{
    /// <summary>A place on the ring around the mine, drawn from a copy of the generator.</summary>
    public readonly Vector3 GetGoldMineAroundPos(RandomComponent random)
    {
        var angle = random.NextFloat() * 6.2831855f;
        // The distance runs from Radius up to, but not including, Radius + 2, so a Radius of 3
        // gives places 3 to 5 from the centre and none inside the mine's circle.
        var r = Radius + 2f * random.NextFloat();
        return new Vector3(Transform.Position.X + r * MathF.Cos(angle), 0f, Transform.Position.Z + r * MathF.Sin(angle));
    }

    /// <summary>More miners give more coins, but less than in proportion.</summary>
    public readonly int CalcProduction()
    {
        float n = MinerCount;
        // The result levels off towards 40: 1 miner gives 1 (2 / 1.05 = 1.9), 10 give 13 (20 / 1.5
        // = 13.3) and 20 give 20 (40 / 2).
        return (int)MathF.Floor(2f * n / (0.05f * n + 1f));
    }
}

/// <summary>A coin on its arc out of the mine.</summary>
public record struct GoldMineOutputCoinComponent(float StartTime, Vector3 InitialVelocity, Vector3 StartPosition, float Gravity);

/// <summary>Marks a miner that has been sent to the mine.</summary>
public struct MinerWorkingTag;

/// <summary>Marks a miner that counts among the mine's workers.</summary>
public struct MinerCountedTag;

/// <summary>The gold mine.</summary>
public sealed class GoldMineAuthoring : Component
{
    public float Raadius;
}

/// <summary>A miner waiting to be found, with what makes it a body that zombies can kill.</summary>
public sealed class MinerAuthoring : Component
{
    public int HP = 60;
    public float MoveSpeed = 2.5f;
}

internal sealed class GoldMineBaker : Baker<GoldMineAuthoring>
{
    protected override void Bake(GoldMineAuthoring source) =>
        Add(new GoldMineCopmponent(LocalTransform.At(source.Object.Position), source.Raadius, 0, 0, 0));
}

internal sealed class MinerBaker : Baker<MinerAuthoring>
{
    protected override void Bake(MinerAuthoring source)
    {
        // The work position stays zero until the miner is sent. The shadow is looked up by name
        // among the direct children, and DisposeHumanDeath tests it for null before destroying it.
        Add(new MinerComponent(Vector3.Zero, EntityOf(source.Object.Children.FirstOrDefault(child => child.Name == "Shadow"))));
        Add(new TriggerTargetComponent(false, 0));
        Add(new HPComponent(source.HP));
        Add(new PropertyComponent(0f, 0f, 0f, source.MoveSpeed, source.HP));
    }
}

/// <summary>Sends touched miners to work at the mine, and has the mine throw out batches of coins while any miner works.</summary>
public sealed class GoldMineSystem : EntitySystem
{
    const float ArrivedDistance = 1f;
    const double CoinInterval = 0.2f;
    const float Gravity = 9.8f;
    const int DeathSound = 1010;
    const int WorkSound = 1068;
    const int WalkingFlag = 4;
    const int WorkingFlag = 6;
    const int DeathTrigger = 1;
    const int CoinItem = 1;

    readonly List<Entity> sent = [];

    protected override void OnCreate()
    {
        Require<RavenfoldGamePlayComponent>();
        Require<GoldMineCopmponent>();
        Require<Buffer<SoundDataComponent>>();
    }

    protected override void OnUpdate()
    {
        var now = Elapsed;
        var mine = Singleton<GoldMineCopmponent>();
        var sounds = SingletonEntity<SoundDataComponent>();

        sent.Clear();
        foreach (var (entity, _, target, miner) in Query<HumanComponent, TriggerTargetComponent, MinerComponent>().With<CrowdBody>())
        {
            if (!target.Ref.IsTrigger)
                continue;
            miner.Ref.WorkPosition = mine.GetGoldMineAroundPos(Singleton<RandomComponent>());
            World.Get<CrowdBody>(entity).SetDestination(miner.Ref.WorkPosition);
            sent.Add(entity);
        }
        // The components change only after the query has ended, because removing HumanComponent
        // inside the loop would alter the set being walked. The removal also keeps a miner from
        // being sent again while its IsTrigger is still true.
        foreach (var entity in sent)
        {
            World.Remove<HumanComponent>(entity);
            World.Add<MinerWorkingTag>(entity);
        }

        // The query does not exclude MinerCountedTag, so counting a miner once relies on
        // RemoveCrowdAgent taking it out of the CrowdBody filter.
        foreach (var (entity, miner, transform) in Query<MinerComponent, LocalTransform>().With<MinerWorkingTag>().With<CrowdBody>())
        {
            if (Vector3.Distance(transform.Ref.Position, miner.Ref.WorkPosition) >= ArrivedDistance)
                continue;
            if (World.TryGet<AnimationPlayer>(entity, out var animator))
            {
                animator.SetBool(WalkingFlag, false);
                animator.SetBool(WorkingFlag, true);
            }
            var toMine = mine.Transform.Position - transform.Ref.Position;
            Commands.Set(entity, transform.Ref with { Rotation = transform.Ref.Rotation.TurnedAlong(toMine.WithY(0f)) });
            Commands.RemoveCrowdAgent(entity);
            Commands.Add<MinerCountedTag>(entity);
            mine.MinerCount++;
        }
        // Played back here so that DisposeHumanDeath finds MinerCountedTag on a miner that arrives
        // and dies in the same update; otherwise the count would stay one too high.
        Commands.Playback();

        if (mine.MinerCount > 0)
        {
            // A batch leaves one coin at a time, more than CoinInterval apart. Once it is used up,
            // the pause before the next batch runs from the last coin, not from the batch's start.
            // If the last worker dies midway, the remaining coins wait for a new one.
            if (mine.NeedSpawnCount > 0)
            {
                if (now > mine.LastProduction + CoinInterval)
                {
                    SpawnCoin(mine.Transform.Position);
                    mine.LastProduction = now;
                    mine.NeedSpawnCount--;
                }
            }
            else if (now > mine.LastProduction + RFConst.GoldMineOutputRate)
            {
                mine.NeedSpawnCount = mine.CalcProduction();
            }
        }

        DisposeHumanDeath(ref mine, sounds);
        DisposeAniEvents(sounds);
        // The local copy replaces the whole component, so this must follow every change to the
        // count, the batch and the time.
        Singleton<GoldMineCopmponent>() = mine;
        Commands.Playback();
        FlyCoins();
    }

    void SpawnCoin(Vector3 from)
    {
        var items = SingletonBuffer<DropItemAssetComponent>();
        if (items.IsEmpty || items[0].Prefab.IsNull)
            return;
        var coin = World.Instantiate(items[0].Prefab);
        // Taken by reference so that both draws advance the shared generator; with a copy, the
        // next coin would get the same pair again.
        ref var random = ref Singleton<RandomComponent>();
        var a = 2f * random.NextFloat() - 1f;
        var b = 2f * random.NextFloat() - 1f;

        // The speed comes from the run's own seeded source, so that a seed gives the same arcs every time it is played.
        var speed = 5f + 5f * Host.Current.Random.NextSingle();
        // Dividing by the length makes the speed independent of the lean: a = -1, b = 0 and speed
        // 8 give about (-5.66, 5.66, 0).
        var velocity = new Vector3(a, 1f, b) / MathF.Sqrt(a * a + 1f + b * b) * speed;
        Commands.Add(coin, new GoldMineOutputCoinComponent(Now, velocity, from, Gravity));
        Commands.Set(coin, LocalTransform.At(from));
    }

    /// <summary>
    /// Handles miners in any state, waiting, walking or working. Removing DeathTag makes each death
    /// count once.
    /// </summary>
    void DisposeHumanDeath(ref GoldMineCopmponent mine, Entity sounds)
    {
        foreach (var (entity, miner, transform) in Query<MinerComponent, LocalTransform>().With<DeathTag>())
        {
            Commands.Remove<DeathTag>(entity);
            Commands.Remove<PhysicsCollider>(entity);
            Commands.Append(sounds, new SoundDataComponent(DeathSound, transform.Ref.Position));

            // Only a miner who was counted among the workers lowers the count.
            if (World.Has<MinerCountedTag>(entity))
            {
                mine.MinerCount--;
                Commands.Remove<MinerCountedTag>(entity);
            }
            if (!miner.Ref.Shadow.IsNull)
                Commands.Destroy(miner.Ref.Shadow);
            if (World.Has<CrowdBody>(entity))
                World.Get<CrowdBody>(entity).Stop();
            if (World.TryGet<AnimationPlayer>(entity, out var animator))
                animator.Trigger(DeathTrigger);
        }
    }

    void DisposeAniEvents(Entity sounds)
    {
        foreach (var (_, _, transform, events) in Query<MinerComponent, LocalTransform, Buffer<ClipEvent>>().With<LiveTag>())
        {
            foreach (var raised in events.Ref)
            {
                if (raised.Id == ECS.AniEvent.MinerSound)
                    Commands.Append(sounds, new SoundDataComponent(WorkSound, transform.Ref.Position));
            }
        }
    }

    void FlyCoins()
    {
        var now = Now;
        foreach (var (entity, flight, transform) in Query<GoldMineOutputCoinComponent, LocalTransform>())
        {
            // The position is worked out from the start of the flight rather than added up step by
            // step, so the frame rate does not bend the arc.
            var t = now - flight.Ref.StartTime;
            var position = flight.Ref.StartPosition + flight.Ref.InitialVelocity * t;
            position.Y -= 0.5f * flight.Ref.Gravity * t * t;
            // The first 0.1 seconds are left out so that a coin starting below height 1 is not
            // turned into a pickup at once.
            if (t > 0.1f && position.Y < 1f)
            {
                EndOfSimulation.Add(entity, new TriggerTargetComponent(false, CoinItem));
                EndOfSimulation.Remove<GoldMineOutputCoinComponent>(entity);
            }
            EndOfSimulation.Set(entity, transform.Ref with { Position = position });
        }
    }
}
