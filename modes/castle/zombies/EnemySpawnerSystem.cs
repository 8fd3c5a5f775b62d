/*
 * Keeps each spawn area filled up to its MaxCount. An area's CurrentCount rises with each spawn
 * and falls by the deaths that EnemyBehaviourSystem puts into the removal buffer, which is tallied
 * by area and emptied on every update. Each update spawns at most one zombie per area, and
 * IsInitSpawn lifts the waiting time until the area is full for the first time after a start.
 */
namespace Castle;

/// <summary>The spawned zombie's area, reported back to the area when it dies.</summary>
public record struct EnemySpawnAreaIDComponent(int ID);

/// <summary>One dead zombie's area, for the spawner to free its slot.</summary>
public record struct EnemySpawnAreaRemoveList(int AreaID) : IBufferElement;

/// <summary>Fills every spawn area at once when the mode starts, then puts a new zombie in for each that died, one per interval.</summary>
public sealed class EnemySpawnerSystem : EntitySystem
{
    readonly Dictionary<int, int> pendingRemoveCount = new(1);
    XorShift randomGenerator;

    protected override void OnCreate()
    {
        Require<EnemySpawnAreaComponent>();
        Require<EnemyAssetComponents>();
        randomGenerator = XorShift.FromClock();
        World.AddBuffer<EnemySpawnAreaRemoveList>(World.Create());
    }

    protected override void OnStart()
    {
        // Reports left from an earlier run must not lower the counts of this one.
        SingletonBuffer<EnemySpawnAreaRemoveList>().Clear();
        randomGenerator = XorShift.FromClock();
        foreach (var (_, area) in Query<EnemySpawnAreaComponent>())
            area.Ref.IsInitSpawn = true;
    }

    protected override void OnUpdate()
    {
        pendingRemoveCount.Clear();
        var removals = SingletonBuffer<EnemySpawnAreaRemoveList>();
        foreach (var removal in removals)
            pendingRemoveCount[removal.AreaID] = pendingRemoveCount.GetValueOrDefault(removal.AreaID) + 1;
        removals.Clear();

        foreach (var (_, area) in Query<EnemySpawnAreaComponent>())
        {
            // Spawning comes before the subtraction, so a slot freed by this update's reports is
            // filled in a later update at the earliest.
            AreaSpawnEnemy(ref area.Ref);
            if (pendingRemoveCount.TryGetValue(area.Ref.ID, out var count))
                area.Ref.CurrentCount -= count;
        }
    }

    void AreaSpawnEnemy(ref EnemySpawnAreaComponent area)
    {
        if (!area.IsInitSpawn && Elapsed - area.LastSpawnTime < area.SpawnDuring)
            return;
        if (area.CurrentCount >= area.MaxCount)
            return;
        area.LastSpawnTime = Now;
        area.CurrentCount++;
        // With a MaxCount of 5 and an empty area, five updates in a row spawn one zombie each, and
        // the fifth ends the initial fill.
        if (area.CurrentCount >= area.MaxCount)
            area.IsInitSpawn = false;

        var zombie = World.Instantiate(area.EnemyAsset);
        // X and Z are drawn separately, so the zombies fill a square: a radius of 10 around X 50
        // gives 40 to 60, and a corner lies about 14 from the centre.
        var x = area.Center.X + randomGenerator.NextFloat(-area.Radius, area.Radius);
        var z = area.Center.Z + randomGenerator.NextFloat(-area.Radius, area.Radius);
        // The ray goes down from the centre's height, so the area's centre has to lie above the
        // ground; where it meets nothing the zombie stands at height 0.
        var spawnPoint = new Vector3(x, CastlePhysics.GetGroundHeight(Physics.World, new Vector3(x, area.Center.Y, z)), z);
        World.Place(zombie, new LocalTransform(spawnPoint, Quaternion.Identity, area.EnemyAssetScale));

        var enemy = World.Get<EnemyComponent>(zombie);
        World.Set(zombie, new HPComponent(enemy.HP));
        ref var hand = ref World.Get<WeaponOperateComponent>(zombie);
        var weapon = World.Instantiate(enemy.Weapon);
        World.SetParent(weapon, hand.Socket);
        hand.Body = weapon;

        ref var wander = ref World.Get<TaskWanderComponent>(zombie);
        wander.WanderDistance = area.WanderDistance;
        wander.IsWanderWithCenter = true;
        // Each zombie wanders around its own spawn point, not around the centre of the area.
        wander.WanderCenter = spawnPoint;
        World.Add(zombie, new EnemySpawnAreaIDComponent(area.ID));
    }
}
