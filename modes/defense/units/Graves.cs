namespace Defense;

/// <summary>A grave out of which a zombie rises shortly before the grave's time is up.</summary>
public record struct GraveComponent(Entity ZombieAsset, Vector3 Position, Quaternion Rotation, float Scale, int RoadIndex, bool IsTrigger, Entity ReliveEffect);

/// <summary>A grave of the battle's scene: where its zombie rises, on which road, and after how long.</summary>
public sealed class GraveAuthoring : Component
{
    public SceneObject? ZombieAsset;
    public SceneObject? ReliveEffect;
    public int RoadIndex;
    public float LifeTime;
}

internal sealed class GraveBaker : Baker<GraveAuthoring>
{
    // The grave's time starts with the battle, which is when the scene is baked.
    protected override void Bake(GraveAuthoring source)
    {
        var at = source.Object;
        Add(new GraveComponent(EntityOf(source.ZombieAsset), at.Position, at.Rotation, at.WorldPose.Scale, source.RoadIndex, false, EntityOf(source.ReliveEffect)));
        Add(new LifeTimeComponent(source.LifeTime, (float)World.Elapsed));
    }
}

/// <summary>Raises each grave's zombie 0.2 s before the grave's lifetime ends, with the hit points of zombie type 7.</summary>
public sealed class GraveSystem : EntitySystem
{
    const int RisenType = 7;
    const float Lead = 0.2f;

    protected override void OnCreate() => Require<ConfigAssetComponent>();

    protected override void OnUpdate()
    {
        var hp = Singleton<ConfigAssetComponent>().GetZombie(RisenType).HP;
        foreach (var (_, grave, life) in Query<GraveComponent, LifeTimeComponent>())
        {
            if (grave.Ref.IsTrigger || Now < life.Ref.StartTime + life.Ref.LifeTime - Lead)
                continue;
            grave.Ref.IsTrigger = true;
            var zombie = World.Instantiate(grave.Ref.ZombieAsset, new LocalTransform(grave.Ref.Position, grave.Ref.Rotation, grave.Ref.Scale));
            World.Get<ZombieComponent>(zombie).IsTriggerDeadEffect = false;
            World.Set(zombie, new HPComponent(hp));
            if (!grave.Ref.ReliveEffect.IsNull)
            {
                var effect = World.Instantiate(grave.Ref.ReliveEffect, LocalTransform.At(grave.Ref.Position));
                if (World.Has<LifeTimeComponent>(effect))
                    World.Get<LifeTimeComponent>(effect).StartTime = Now;
            }
            Commands.Add(zombie, new RoadComponent(grave.Ref.RoadIndex));
        }
    }
}
