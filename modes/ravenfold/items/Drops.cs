namespace Ravenfold;

/// <summary>A drop that somebody asked for: which item, its template and where it fell.</summary>
public record struct DropItemComponent(int ID, Entity Prefab, Vector3 Position) : IBufferElement;

/// <summary>An item on its hop to the player; while it has this nothing starts another flight.</summary>
public record struct ItemFlyEffectComponent(Vector3 StartPosition, float StartFlyTime, int ItemID, float FlyTime);

/// <summary>Lays the dropped items on the ground, and sends the touched ones flying to the player.</summary>
public sealed class DropItemSystem : EntitySystem
{
    readonly Vector3 itemOffset = new(0f, RFConst.ItemDefaultY, 0f);
    readonly List<DropItemComponent> requests = [];
    Entity mailbox;

    protected override void OnCreate() => Require<RavenfoldGamePlayComponent>();

    // The mailbox lives for one play, so that nothing asked for in one play falls in the next.
    protected override void OnStart() => mailbox = World.CreateWithBuffer<DropItemComponent>();

    protected override void OnStop()
    {
        if (World.Exists(mailbox))
            World.Destroy(mailbox);
    }

    protected override void OnUpdate()
    {
        var buffer = World.Buffer<DropItemComponent>(mailbox);
        requests.Clear();
        requests.AddRange(buffer.Span);
        buffer.Clear();
        foreach (var request in requests)
        {
            if (request.Prefab.IsNull || !World.Exists(request.Prefab))
                continue;
            var item = World.Instantiate(request.Prefab);
            Commands.Set(item, LocalTransform.At(request.Position + itemOffset));
            Commands.Add(item, new TriggerTargetComponent(false, request.ID));
        }
        foreach (var (entity, target, transform) in Query<TriggerTargetComponent, LocalTransform>().Without<ItemFlyEffectComponent>().Without<MinerComponent>())
        {
            if (target.Ref.IsTrigger)
                Commands.Add(entity, new ItemFlyEffectComponent(transform.Ref.Position, Now, target.Ref.ID, 0f));
        }
    }
}

/// <summary>Flies the taken items to the player in a spinning, pulsing hop, and credits them on arrival.</summary>
public sealed class ItemFlyEffectSystem : EntitySystem
{
    const float defaultFlyTime = 0.6f;
    const float heightOffset = 2f;
    const float rotateSpeed = 360f;
    const float scaleMin = 0.8f;
    const float scaleMax = 1.2f;

    protected override void OnCreate()
    {
        Require<Buffer<AcquireItemCompnent>>();
        Require<PlayerCoreComponent>();
    }

    protected override void OnUpdate()
    {
        var player = World.Get<LocalTransform>(SingletonEntity<PlayerCoreComponent>()).Position;
        var mailbox = SingletonEntity<AcquireItemCompnent>();
        var now = Now;
        foreach (var (entity, flight) in Query<ItemFlyEffectComponent>())
        {
            var f = flight.Ref;
            var e = now - f.StartFlyTime;
            var duration = f.FlyTime > 0f ? f.FlyTime : defaultFlyTime;
            var t = e / duration;
            var s = Math.Clamp(t, 0f, 1f);
            s = s * s * (3f - 2f * s);
            var position = new Vector3(
                f.StartPosition.X + (player.X - f.StartPosition.X) * s,
                f.StartPosition.Y + (player.Y - f.StartPosition.Y) * s + heightOffset * MathF.Sin(MathF.PI * t),
                f.StartPosition.Z + (player.Z - f.StartPosition.Z) * s);
            var h = float.DegreesToRadians(e * rotateSpeed) / 2f;
            var rotation = new Quaternion(0f, MathF.Sin(h), 0f, MathF.Cos(h));
            var scale = (MathF.Sin(2f * MathF.PI * t) * 0.5f + 0.5f) * (scaleMax - scaleMin) + scaleMin;
            EndOfSimulation.Set(entity, new LocalTransform(position, rotation, scale));
            if (e <= duration)
                continue;
            EndOfSimulation.Append(mailbox, new AcquireItemCompnent(f.ItemID, 0));
            EndOfSimulation.Destroy(entity);
        }
    }
}
