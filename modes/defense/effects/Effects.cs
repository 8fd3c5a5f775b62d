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

    // A volley of shots bleeds hundreds of zombies in one frame, so the splashes that have played out are kept and played
    // again in their new place rather than made and destroyed by the hundred. Every wound gets its splash: a new one is made
    // only while all that the battle has are still playing.
    readonly ReplayedEffects small = new(), big = new();

    protected override void OnCreate()
    {
        Require<EffectAssetComponent>();
        Require<BloodEffectComponent>();
    }

    protected override void OnUpdate()
    {
        var requests = SingletonBuffer<BloodEffectComponent>();
        if (requests.IsEmpty)
            return;
        var assets = Singleton<EffectAssetComponent>();
        foreach (var request in requests)
        {
            var isBig = request.Scale > 1f;
            var pool = isBig ? big : small;
            var effect = pool.Reuse(World, Elapsed, request.Position);
            if (effect.IsNull)
                effect = World.Instantiate(isBig ? assets.BloodEffectBig : assets.BloodEffect, LocalTransform.At(request.Position));
            pool.Played(effect, Elapsed + EffectSeconds);
            ECS.Helper.PlayParticle(World, effect);
        }
        requests.Clear();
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
