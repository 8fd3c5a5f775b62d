/*
 * Fills random prop markers with items at the start, then tries one more marker after each random
 * wait while the count is below the maximum. SpawnRandomItem marks the marker as taken, shows the
 * entity and gives it HandleItemPickedUp as a callback, which frees the marker and lowers the
 * count. The dictionary keeps two items off one marker, and the counter limits the total.
 */
using EscapeLab.Weapons;

namespace EscapeLab;

/// <summary>Lays weapons and ammunition on the floor markers, and brings more now and then.</summary>
public sealed class ItemSpawner : Behaviour
{
    [Serialized] SpawnPointManager pointMgr = null!;
    [Serialized] string[] entitiesName = [];
    [Serialized] int maxItemCount = 20;
    [Serialized] float minSpawnTime = 50f;
    [Serialized] float maxSpawnTime = 60f;
    int currentItemCount;
    Dictionary<SceneObject, bool> spawnPointStatus = [];

    public int CurrentItemCount => currentItemCount;

    public void HandleItemPickedUp(SceneObject point)
    {
        if (spawnPointStatus.ContainsKey(point))
            spawnPointStatus[point] = false;
        currentItemCount -= 1;
    }

    public void SpawnRandomItem(SceneObject point)
    {
        if (entitiesName.Length == 0)
        {
            Log.Warning("Spawn points or item prefabs are not set!");
            return;
        }
        // A marker that is not yet in the dictionary reads as false, so it counts as free.
        if (spawnPointStatus.GetValueOrDefault(point))
            return;
        spawnPointStatus[point] = true;
        var name = entitiesName[LabRandom.Range(0, entitiesName.Length)];
        GameEntry.Entity.ShowEntity<WeaponItemEntity>(EntityIDManager.GenEntityID(), AssetPath.GetEscapeLabEntity(name), Const.EntityGroup.Entity,
            new WeaponItemEntity.WeaponItemEntityData(point, HandleItemPickedUp, 1));
        currentItemCount += 1;
    }

    protected override void OnStart()
    {
        spawnPointStatus = [];
        foreach (var point in pointMgr.GetRandomTransform(ESpawnPoint.Prop, maxItemCount))
            SpawnRandomItem(point);
        StartRoutine(SpawnItems());
    }

    IEnumerable<Wait> SpawnItems()
    {
        while (true)
        {
            yield return Wait.Seconds(LabRandom.Range(minSpawnTime, maxSpawnTime));
            // There is one draw for each wait: when the marker drawn is still taken, nothing is
            // laid until the next.
            if (currentItemCount < maxItemCount && pointMgr.GetRandomTransform(ESpawnPoint.Prop, 1) is [var point])
                SpawnRandomItem(point);
        }
    }
}
