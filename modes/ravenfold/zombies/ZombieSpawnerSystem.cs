/*
 * Runs the waves from one spawner entity, whose component holds the level, the round and the next
 * spawn time. An update does nothing until that time; then it changes level if the rounds are used
 * up, places the round's zombies around the player, sends a waiting special one and stores the
 * advanced state. Zombies are made by SpanwZombie, which joins a config row to an asset's prefab.
 * The config tables are filled in OnStart and emptied in OnStop.
 */
namespace Ravenfold;

/// <summary>
/// Sends the zombies level by level and round by round, on a ring just outside what the camera shows: scattered batches
/// that walk at the nearest target, or crowds that cross the player's way, and now and then a special one.
/// </summary>
public sealed class ZombieSpawnerSystem : EntitySystem
{
    const float RingJitter = 2f;
    const float CrowdSpread = 3f;

    Dictionary<int, LevelConfigItem> levelConfig = [];
    Dictionary<int, ZombieConfigItem> zombieConfig = [];
    Entity spawner;

    protected override void OnCreate()
    {
        Require<RavenfoldGamePlayComponent>();
        Require<Buffer<ZombieAssetComponent>>();
        Require<PlayerCoreComponent>();
        Require<GroundInfoComponent>();
    }

    protected override void OnStart()
    {
        spawner = World.CreateWith(new ZombieSpawnerComponent());
        levelConfig = GenConfig.CreateZombieSpawnData();
        zombieConfig = GenConfig.CreateZombieConfigData();
    }

    protected override void OnStop()
    {
        (levelConfig, zombieConfig) = ([], []);
        if (World.Exists(spawner))
            World.Destroy(spawner);
    }

    protected override void OnUpdate()
    {
        // The changes below are made to this local value and stored by the Set at the end; a
        // return in between would lose them.
        var waves = World.Get<ZombieSpawnerComponent>(spawner);
        if (Elapsed < waves.NextSpawnTime)
            return;
        if (waves.Level == 0 || waves.CurrentRound >= waves.TotalRound)
        {
            // The key climbs no further than Count - 1, and then the same level starts again: with
            // 5 rows, level 3 leads to 4, and 4 to 4.
            var key = waves.Level < levelConfig.Count - 1 ? waves.Level + 1 : waves.Level;
            waves.UpdateLevel(levelConfig.GetValueOrDefault(key), (uint)Elapsed);
        }

        var level = levelConfig.GetValueOrDefault(waves.Level);
        var ground = Singleton<GroundInfoComponent>();
        var player = World.Get<LocalTransform>(SingletonEntity<PlayerCoreComponent>()).Position;
        // Held by ref so that each draw advances the shared generator; with a copy, the next
        // update would draw the same numbers again.
        ref var random = ref Singleton<RandomComponent>();
        if (level.ZombieIDs is { Length: > 0 } ids)
        {
            if (!level.IsCrowd)
            {
                for (var i = 0; i < waves.SpawnCount; i++)
                {
                    var id = ids[random.NextInt(ids.Length)];
                    var at = player + RandomPlayerPositionOffset(ref random, ground.CenterDistanceBorder);
                    // A point off the ground is dropped, not drawn again, so a round can bring
                    // fewer than SpawnCount.
                    if (ground.Contains2d(at))
                        SpanwZombie(id, at, ERFZombieBehaviour.AttackPlayer, ref random);
                }
            }
            else
            {
                // One id and one ring point serve the whole crowd; its members differ only by a
                // shift of up to CrowdSpread along X and Z.
                var id = ids[random.NextInt(ids.Length)];
                var corner = RandomPlayerPositionOffset(ref random, ground.CenterDistanceBorder);
                for (var i = 0; i < waves.SpawnCount; i++)
                {
                    var jx = random.NextFloat(0f, CrowdSpread);
                    var jz = random.NextFloat(0f, CrowdSpread);
                    var at = new Vector3(player.X + corner.X + jx, player.Y, player.Z + corner.Z + jz);
                    if (ground.Contains2d(at))
                        SpanwZombie(id, at, ERFZombieBehaviour.CrossPlayer, ref random);
                }
            }
        }
        if (waves.SpecailZombie > 0)
        {
            SpanwZombie(waves.SpecailZombie, player + RandomPlayerPositionOffset(ref random, ground.CenterDistanceBorder), ERFZombieBehaviour.AttackPlayer, ref random);
            // Cleared so that the next round does not send it again.
            waves.SpecailZombie = 0;
        }
        waves.NextRound(Now);
        World.Set(spawner, waves);
    }

    /// <summary>A point of the ring around the player, a little beyond the corners of what the camera sees.</summary>
    public static Vector3 RandomPlayerPositionOffset(ref RandomComponent random, Vector2 range)
    {
        var e = random.NextFloat(0f, RingJitter);
        var theta = (double)random.NextFloat(0f, 6.2831855f);
        // The diagonal is at least as long as either side, so the ring clears the rectangle at
        // every angle: a range of (3, 4) gives 5, and the jitter makes it 5 to 7.
        var r = MathF.Sqrt(range.X * range.X + range.Y * range.Y) + e;
        return new Vector3((float)(r * Math.Cos(theta)), 0f, (float)(r * Math.Sin(theta)));
    }

    /// <summary>Makes one zombie; an id without a row or template makes nothing.</summary>
    public Entity SpanwZombie(int zombieID, Vector3 position, ERFZombieBehaviour behaviour, ref RandomComponent random)
    {
        if (!zombieConfig.TryGetValue(zombieID, out var row))
            return Entity.Null;
        // Zero in the row means unset: ResID falls back to the row's own ID, and Scale further
        // down to the asset's.
        var asset = GetZombieAsset(row.ResID != 0 ? row.ResID : row.ID);
        if (asset.Prefab.IsNull)
            return Entity.Null;

        var zombie = World.Instantiate(asset.Prefab, new LocalTransform(position, Quaternion.Identity, row.Scale != 0f ? row.Scale : asset.Scale));
        World.Add(zombie, new HPComponent(row.HP));
        World.AddBlinkRenderers(zombie);
        World.Add(zombie, new PropertyComponent(row.Damage, row.AttackCooldown, row.AttackDistance, row.MoveSpeed, row.HP));
        var radius = World.TryGet<PhysicsCollider>(zombie, out var collider) ? collider.Shape.Radius : 0f;
        World.Add(zombie, new ZombieAttackComponent(0f, radius));
        if (World.Has<CrowdLocomotion>(zombie))
            World.Get<CrowdLocomotion>(zombie).Speed = row.MoveSpeed;

        ref var zombieData = ref World.Get<RFZombieComponent>(zombie);
        zombieData.DropItem = CalcWeight(row.DropItemWeight, ref random);
        zombieData.StartPosition = position;
        // A special attack overrides the behaviour that the caller asked for. Its distance is
        // stored squared, 5 as 25, and so must be compared with a squared distance.
        if (row.SpecialAttack)
        {
            zombieData.Behaviour = ERFZombieBehaviour.SpecialAttack;
            World.Add(zombie, new SpecialAttackComponent(0, false, true, Vector3.Zero, Vector3.Zero, row.SpecialAttackDistance * row.SpecialAttackDistance, 0f));
        }
        else
        {
            zombieData.Behaviour = behaviour;
        }
        return zombie;
    }

    ZombieAssetComponent GetZombieAsset(int id) => TemplateLookup.Find(SingletonBuffer<ZombieAssetComponent>(), id);

    /// <summary>A weighted pick of an id; 0 when there is nothing to pick from.</summary>
    public static int CalcWeight(WeightItem[] weights, ref RandomComponent random)
    {
        if (weights.Length == 0)
            return 0;
        var sum = 0f;
        foreach (var weight in weights)
            sum += weight.Weight;
        if (sum <= 0f)
            return 0;
        // Each id owns a stretch of the sum as long as its weight: with weights 1 and 3, a draw of
        // 2.5 passes the first total, 1, and stops at the second, 4.
        var r = random.NextFloat(0f, sum);
        var running = 0f;
        foreach (var weight in weights)
        {
            running += weight.Weight;
            if (running >= r)
                return weight.ID;
        }
        return 0;
    }
}
