namespace Defense;

/// <summary>Hurts the humans around it, a number of times at an interval.</summary>
public record struct AreaDamageComponent(int Damage, float DamageRange, int TriggerTimes, float TriggerDuring, float LastTriggerTime);

/// <summary>An area-damage template, such as a stomp's shock.</summary>
public sealed class AreaDamageAuthoring : Component
{
    public int Damage;
    public float DamageRange;
    public int TriggerTimes = 1;
    public float TriggerDuring = 1;
}

internal sealed class AreaDamageBaker : Baker<AreaDamageAuthoring>
{
    protected override void Bake(AreaDamageAuthoring source) =>
        Add(new AreaDamageComponent(source.Damage, source.DamageRange, source.TriggerTimes, source.TriggerDuring, 0f));
}

/// <summary>Lets each area strike the living humans in its sphere while it has strikes left.</summary>
public sealed class AreaDamageSystem : EntitySystem
{
    protected override void OnCreate() => Require<GameStateComponent>();

    protected override void OnUpdate()
    {
        var filter = CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.HumanLayer);
        foreach (var (entity, area, _) in Query<AreaDamageComponent, LocalTransform>())
        {
            if (area.Ref.TriggerTimes == 0 || Now < area.Ref.LastTriggerTime + area.Ref.TriggerDuring)
                continue;
            area.Ref.TriggerTimes--;
            area.Ref.LastTriggerTime = Now;
            using var hits = Physics.World.OverlapSphere(World.WorldPose(entity).Position, area.Ref.DamageRange, filter);
            foreach (var hit in hits)
            {
                if (World.Has<Buffer<HPChangeComponent>>(hit.Entity) && World.Has<LiveTag>(hit.Entity))
                    EndOfSimulation.Append(hit.Entity, new HPChangeComponent(-area.Ref.Damage));
            }
        }
    }
}
