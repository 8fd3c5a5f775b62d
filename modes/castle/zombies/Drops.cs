namespace Castle;

/// <summary>One item of a drop group, weighted in the unit of the group's sum.</summary>
public readonly record struct DropRate(int ItemID, float Rate);

/// <summary>A drop group, its rates in table order and the weight that the roll is drawn against.</summary>
public sealed record DropItem(int ID, DropRate[] DropItemRate, float WeightSum);

/// <summary>Turns the configuration tables into the lookups that the Castle systems use.</summary>
public static class GenConfig
{
    public static Dictionary<int, DropItem> GenDropItemData()
    {
        var rows = Config.Data.CastleItemDropGroup.DataList;
        var groups = new Dictionary<int, DropItem>(rows.Count);
        foreach (var row in rows)
            groups[row.ID] = new DropItem(row.ID, [.. row.DropRate.Select(rate => new DropRate(rate.Item, rate.Rate))], row.WeigthSum);
        return groups;
    }
}

/// <summary>A request for an item to lie where a zombie died.</summary>
public record struct DropItemComponents(int ID, Vector3 Position) : IBufferElement;

/// <summary>Marks an item on the ground, and which item it is.</summary>
public record struct DropItemInfoComponent(int ItemID);

/// <summary>Puts the requested items on the ground, half a metre up, for 60 seconds.</summary>
public sealed class DropItemSystem : EntitySystem
{
    const float DropSeconds = 60f;

    readonly Dictionary<int, Entity> itemPrefabs = [];
    readonly Vector3 positionOffset = new(0, 0.5f, 0);

    protected override void OnCreate()
    {
        Require<ItemAssetComponents>();
        World.AddBuffer<DropItemComponents>(World.Create());
    }

    protected override void OnStart()
    {
        SingletonBuffer<DropItemComponents>().Clear();
        itemPrefabs.Clear();
        foreach (var item in SingletonBuffer<ItemAssetComponents>())
            itemPrefabs.TryAdd(item.ID, item.Prefab);
    }

    protected override void OnStop() => itemPrefabs.Clear();

    protected override void OnUpdate()
    {
        var requests = SingletonBuffer<DropItemComponents>();
        foreach (var request in requests)
        {
            if (!itemPrefabs.TryGetValue(request.ID, out var template))
            {
                Log.Error($"The town has no template for the dropped item {request.ID}.");
                continue;
            }
            var item = World.Instantiate(template);
            Commands.Set(item, LocalTransform.At(request.Position + positionOffset));
            Commands.Add(item, new DropItemInfoComponent(request.ID));
            Commands.Add(item, new LifeTimeComponent(DropSeconds, Now));
        }
        requests.Clear();
    }
}

/// <summary>Collects every drop that the player's character has newly touched, once, and removes it at the end of the step.</summary>
public sealed class PickupItemSystem : EntitySystem
{
    // The contacts that the last physics step read. The character controller writes its contacts once a frame and a frame may
    // take no physics step, so a contact whose first frame no step saw is read as a stay, and is still new to the pickup.
    HashSet<(Entity Owner, Entity Other)> seen = [];
    HashSet<(Entity Owner, Entity Other)> seeing = [];

    protected override void OnCreate() => Require<PlayerPickupItems>();

    protected override void OnUpdate()
    {
        var picked = SingletonBuffer<PlayerPickupItems>();
        seeing.Clear();
        foreach (var (owner, contacts) in Query<Buffer<StatefulTriggerEvent>>())
        {
            foreach (var contact in contacts.Ref)
            {
                if (contact.State is not (StatefulEventState.Enter or StatefulEventState.Stay))
                    continue;
                var other = contact.GetOtherEntity(owner);
                seeing.Add((owner, other));
                var isNew = contact.State == StatefulEventState.Enter || !seen.Contains((owner, other));
                if (!isNew || !World.TryGet<DropItemInfoComponent>(other, out var drop) || World.TryGetBuffer<StatefulTriggerEvent>(other, out _))
                    continue;

                // Taken at once, so that a later step of the same frame, reading the same contacts, finds nothing to take.
                picked.Add(new PlayerPickupItems(drop.ItemID));
                World.Remove<DropItemInfoComponent>(other);
                EndOfFixedStep.Destroy(other);
            }
        }
        (seen, seeing) = (seeing, seen);
    }
}
