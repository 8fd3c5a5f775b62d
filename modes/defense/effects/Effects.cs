namespace Defense;

/// <summary>The templates of the blood effects and of the kill coin.</summary>
public record struct EffectAssetComponent(Entity BloodEffect, Entity BloodEffectBig, Entity FlyCoinEffect);

/// <summary>A blood effect asked for; a scale above 1 asks for the big one.</summary>
public record struct BloodEffectComponent(Vector3 Position, float Scale) : IBufferElement;

/// <summary>The blood splatter that a dead zombie leaves on the ground.</summary>
public record struct BloodSplatterSpawnerComponent(Entity PrefabEntity, int MaxLifeTime, Quaternion Rotation);

/// <summary>A kill coin on its way from the body to the display's coin icon.</summary>
public record struct FlyCoinComponent(Vector3 StartPosition, float FlyTime);

/// <summary>The battle's effect templates.</summary>
public sealed class EffectAssetAuthoring : Component
{
    public SceneObject? BloodEffect;
    public SceneObject? BloodEffectBig;
    public SceneObject? FlyCoinEffect;
}

/// <summary>The template of a blood splatter, and how long one may lie.</summary>
public sealed class BloodSplatterSpawnerAuthoring : Component
{
    public int MaxLifeTime;
    public SceneObject? Prefab;
}

internal sealed class EffectAssetBaker : Baker<EffectAssetAuthoring>
{
    protected override void Bake(EffectAssetAuthoring source)
    {
        Add(new EffectAssetComponent(EntityOf(source.BloodEffect), EntityOf(source.BloodEffectBig), EntityOf(source.FlyCoinEffect)));
        AddBuffer<BloodEffectComponent>();
    }
}

internal sealed class BloodSplatterSpawnerBaker : Baker<BloodSplatterSpawnerAuthoring>
{
    public override Placement Placement => Placement.None;

    // Lying flat: its forward axis is world up, and its up axis world forward.
    protected override void Bake(BloodSplatterSpawnerAuthoring source) => Add(new BloodSplatterSpawnerComponent(
        EntityOf(source.Prefab), source.MaxLifeTime, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2)));
}

/// <summary>Turns the requests for blood into effects that play their particles and go after 2 s.</summary>
public sealed class BloodEffectSystem : EntitySystem
{
    const float EffectSeconds = 2f;

    readonly List<Entity> placed = [];

    protected override void OnCreate()
    {
        Require<EffectAssetComponent>();
        Require<BloodEffectComponent>();
    }

    // A volley of shots bleeds hundreds of zombies in one frame, and every wound gets its splash. The battle's pool keeps the
    // splashes that have played out hidden and shows them again where the next wounds are, so that they are not made and
    // destroyed by the hundred, and a hidden one costs nothing while it waits.
    protected override void OnUpdate()
    {
        SettlePlaced();
        var requests = SingletonBuffer<BloodEffectComponent>();
        if (requests.IsEmpty)
            return;
        var assets = Singleton<EffectAssetComponent>();
        var pool = World.GetSystem<EffectPoolSystem>();
        foreach (var request in requests)
        {
            var effect = pool.Take(request.Scale > 1f ? assets.BloodEffectBig : assets.BloodEffect, LocalTransform.At(request.Position));
            World.Set(effect, new LifeTimeComponent(EffectSeconds, Now));
            ECS.Helper.PlayParticle(World, effect);
            placed.Add(effect);
        }
        requests.Clear();
    }

    protected override void OnStop() => placed.Clear();

    /// <summary>
    /// A splash stays where it was wanted for the whole of its life, so once its particles have been placed there it counts as
    /// scenery, which the frame's transforms pass by; showing it again elsewhere moves it once more.
    /// </summary>
    void SettlePlaced()
    {
        foreach (var effect in placed)
            Settle(effect);
        placed.Clear();
    }

    void Settle(Entity entity)
    {
        if (!World.Exists(entity) || World.Has<Fixed>(entity))
            return;
        World.Add<Fixed>(entity);
        foreach (var child in World.ChildrenOf(entity))
            Settle(child);
    }
}

/// <summary>Flies the kill coins from the bodies to the display's coin icon in 1.2 s.</summary>
public sealed class FlyCoinSystem : EntitySystem
{
    protected override void OnCreate() => Require<GameObjectInfo>();

    protected override void OnUpdate()
    {
        var target = Singleton<GameObjectInfo>().CoinElementPosition;
        foreach (var (coin, flight, transform) in Query<FlyCoinComponent, LocalTransform>())
        {
            var t = flight.Ref.FlyTime / ECS.Const.FlyCoinFlyTime;
            transform.Ref.Position = flight.Ref.StartPosition + (target - flight.Ref.StartPosition) * t;
            flight.Ref.FlyTime += DeltaTime;
            if (flight.Ref.FlyTime >= ECS.Const.FlyCoinFlyTime)
                EndOfSimulation.Destroy(coin);
        }
    }
}
