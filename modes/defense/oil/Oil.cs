namespace Defense;

/// <summary>Where and how often the board drops oil barrels, and the barrel's template.</summary>
public record struct OilProductionComponent(
    Vector2 MinPosition, Vector2 MaxPosition, float SpawnHeight, Entity OilBarrelPrefab, Vector2 SpawnRateRange, double NextSpawnTime);

/// <summary>How long a barrel still waits on the board before it flies off by itself.</summary>
public record struct OilBarrelComponent(float Lifetime, float DestroyWarningTime, bool IsWarning);

/// <summary>A barrel's flight to the display's oil counter.</summary>
public record struct OilBarrelSelectComponent(bool IsSelected, Vector3 StartFlyPosition, float FlyTime);

/// <summary>What a flying barrel does to a zombie it strikes, and how many more bumps it may sound.</summary>
public record struct OilBarrelDamageComponent(int Damage, int RemainingColliderSoundPlay);

/// <summary>The rectangle of the board where barrels fall, counted in tiles from its first tile.</summary>
public sealed class OilProductionAuthoring : Component
{
    public SceneObject? StartNode;
    public Vector2 NodeCount;
    public float SpawnHeight;
    public SceneObject? OilBarrel;
    public Vector2 SpawnRateRange;
}

/// <summary>An oil barrel's template.</summary>
public sealed class OilBarrelAuthoring : Component
{
    public int Lifetime;
    public int Damage;
    public int DestroyWarningTime;
}

internal sealed class OilProductionBaker : Baker<OilProductionAuthoring>
{
    const double FirstDrop = 5;

    public override Placement Placement => Placement.None;

    protected override void Bake(OilProductionAuthoring source)
    {
        var start = source.StartNode ?? throw new InvalidDataException("the oil production's StartNode is not set");
        var min = new Vector2(start.Position.X, start.Position.Z);
        var size = start.Get<BoxCollider>().Size.X * start.WorldPose.Scale;
        Add(new OilProductionComponent(min, min + source.NodeCount * size, source.SpawnHeight, EntityOf(source.OilBarrel), source.SpawnRateRange, FirstDrop));
    }
}

internal sealed class OilBarrelBaker : Baker<OilBarrelAuthoring>
{
    protected override void Bake(OilBarrelAuthoring source)
    {
        Add(new OilBarrelComponent(source.Lifetime, source.DestroyWarningTime, false));
        Add(new OilBarrelSelectComponent());
        Add(new OilBarrelDamageComponent(source.Damage, 5));
        Add(new MaterialPropertyIsBlink(0f));
    }
}

/// <summary>Drops a barrel at a random place of the board every few seconds.</summary>
public sealed class OilProductionSystem : EntitySystem
{
    const float BarrelScale = 200f;

    protected override void OnCreate()
    {
        Require<GameStateComponent>();
        Require<OilProductionComponent>();
    }

    protected override void OnUpdate()
    {
        ref var production = ref Singleton<OilProductionComponent>();
        var now = Elapsed;
        if (production.NextSpawnTime > now)
            return;
        var random = new Xorshift((uint)(now * 123456) + 1);
        production.NextSpawnTime = now + random.NextFloat(production.SpawnRateRange.X, production.SpawnRateRange.Y);
        var x = random.NextFloat(production.MinPosition.X, production.MaxPosition.X);
        var z = random.NextFloat(production.MinPosition.Y, production.MaxPosition.Y);
        var rotation = RandomRotation(ref random);
        World.Instantiate(production.OilBarrelPrefab, new LocalTransform(new Vector3(x, production.SpawnHeight, z), rotation, BarrelScale));
    }

    static Quaternion RandomRotation(ref Xorshift random)
    {
        var (theta, rho, u) = (MathF.Tau * random.NextFloat(), MathF.Tau * random.NextFloat(), random.NextFloat());
        var q = new Quaternion(MathF.Sqrt(1 - u) * MathF.Sin(theta), MathF.Sqrt(1 - u) * MathF.Cos(theta), MathF.Sqrt(u) * MathF.Sin(rho), MathF.Sqrt(u) * MathF.Cos(rho));
        return q.W < 0 ? Quaternion.Negate(q) : q;
    }
}

/// <summary>Picks the barrel under the pointer, without a click: pointing at a barrel is enough.</summary>
public sealed class OilSelectSystem : EntitySystem
{
    const float RayLength = 1000f;
    const int PickSound = 1011;

    protected override void OnCreate() => Require<OilProductionComponent>();

    protected override void OnUpdate()
    {
        if (Camera.Main is not { } camera)
            return;
        var ray = camera.RayThroughScreen(Input.PointerPosition);
        var filter = CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.OilBarrelLayer);
        if (!Physics.World.CastRay(ray.Origin, ray.At(RayLength), filter, out var hit)
            || !World.TryGet<OilBarrelSelectComponent>(hit.Entity, out var select) || select.IsSelected)
            return;
        World.Remove<PhysicsCollider>(hit.Entity);
        World.Set(hit.Entity, new OilBarrelSelectComponent(true, World.Get<LocalTransform>(hit.Entity).Position, 0f));
        SoundManager.Instance.PlayUISound(PickSound);
    }
}

/// <summary>Counts down the barrels on the board and flies the collected ones to the oil counter, where each pays 25 oil.</summary>
public sealed class OilBarrelSystem : EntitySystem
{
    const int OilSound = 1025;

    protected override void OnCreate()
    {
        Require<GameStateComponent>();
        Require<OilProductionComponent>();
        Require<GameObjectInfo>();
    }

    protected override void OnUpdate()
    {
        var target = Singleton<GameObjectInfo>().OilLabelPosition;
        foreach (var (_, data, transform, select) in Query<OilBarrelComponent, LocalTransform, OilBarrelSelectComponent>())
        {
            if (select.Ref.IsSelected)
            {
                var t = select.Ref.FlyTime / ECS.Const.OilBarrelFlyTime;
                transform.Ref.Position = select.Ref.StartFlyPosition + (target - select.Ref.StartFlyPosition) * t;
                select.Ref.FlyTime += DeltaTime;
            }
            else if (data.Ref.Lifetime > 0)
            {
                data.Ref.Lifetime -= DeltaTime;
            }
            else
            {
                // Unlike a picked barrel it keeps its collider, and so it may strike a zombie on its way up.
                select.Ref = select.Ref with { IsSelected = true, StartFlyPosition = transform.Ref.Position };
            }
        }

        foreach (var (barrel, select) in Query<OilBarrelSelectComponent>())
        {
            if (select.Ref.FlyTime < ECS.Const.OilBarrelFlyTime)
                continue;
            Commands.Destroy(barrel);
            Singleton<GameStateOilComponent>().Count += ECS.Const.UnitOilValue;
            SoundManager.Instance.PlayUISound(OilSound);
        }
    }
}
