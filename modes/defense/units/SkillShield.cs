namespace Defense;

/// <summary>A one-time shield: the first time the unit's hit points fall to a threshold, it is invincible for a while.</summary>
public record struct SkillShieldComponent(float LowHPTrigger, float During, bool AlreadyTriggered, float StartTime, Entity ShieldParticle);

/// <summary>A unit's shield skill.</summary>
public sealed class SkillShieldAuthoring : Component
{
    public float LowHPTrigger;
    public float During;
    public SceneObject? ParticleObject;
}

/// <summary>Gives a unit the invincibility flag that its buffs switch.</summary>
public sealed class BuffAuthoring : Component;

internal sealed class SkillShieldBaker : Baker<SkillShieldAuthoring>
{
    protected override void Bake(SkillShieldAuthoring source)
    {
        Add(new BuffComponent(false));
        Add(new SkillShieldComponent(source.LowHPTrigger, source.During, false, 0f, EntityOf(source.ParticleObject)));
    }
}

internal sealed class BuffBaker : Baker<BuffAuthoring>
{
    protected override void Bake(BuffAuthoring source) => Add(new BuffComponent(false));
}

/// <summary>Starts each shield when its unit's hit points fall low enough, and ends it when its time is up.</summary>
public sealed class SkillShieldSystem : EntitySystem
{
    readonly List<Entity> triggerEntities = [];

    protected override void OnCreate() => Require<SkillShieldComponent>();

    protected override void OnUpdate()
    {
        foreach (var (unit, hp, shield, buff) in Query<HPComponent, SkillShieldComponent, BuffComponent>().With<LiveTag>())
        {
            if (!shield.Ref.AlreadyTriggered)
            {
                if (shield.Ref.LowHPTrigger < hp.Ref.Value)
                    continue;
                shield.Ref = shield.Ref with { AlreadyTriggered = true, StartTime = Now };
                triggerEntities.Add(shield.Ref.ShieldParticle);
                buff.Ref.IsInvincible = true;
            }
            else if (Now > shield.Ref.StartTime + shield.Ref.During)
            {
                buff.Ref.IsInvincible = false;
                EndOfSimulation.Remove<SkillShieldComponent>(unit);
            }
        }
        foreach (var particle in triggerEntities)
            ECS.Helper.PlayParticle(World, particle);
        triggerEntities.Clear();
    }
}
