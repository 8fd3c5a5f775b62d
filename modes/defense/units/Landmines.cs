namespace Defense;

/// <summary>A landmine: set off by the first thing that steps into it, it explodes two seconds later.</summary>
public record struct LandmineComponent(int ID, bool IsTriggered, double TriggerTime, bool IsPlayTriggerEffect, Entity Explosion);

/// <summary>A landmine's template.</summary>
public sealed class LandmineAuthoring : BaseHumanAuthoring
{
    public SceneObject? Explosion;
}

internal sealed class LandmineBaker : Baker<LandmineAuthoring>
{
    protected override void Bake(LandmineAuthoring source) => Add(new LandmineComponent(source.ID, false, 0, false, EntityOf(source.Explosion)));
}

/// <summary>Ticks the mines that have been set off, and turns each into an explosion of its own row's strength.</summary>
public sealed class LandmineSystem : EntitySystem
{
    const double FuseSeconds = 2.0;
    const float TileWidth = 2.3f;
    const int WarningSound = 1021;

    protected override void OnCreate()
    {
        Require<GameStateComponent>();
        Require<ConfigAssetComponent>();
    }

    protected override void OnUpdate()
    {
        var configs = Singleton<ConfigAssetComponent>();
        foreach (var (mine, data, transform) in Query<LandmineComponent, LocalTransform>())
        {
            if (!data.Ref.IsTriggered)
                continue;
            if (Elapsed >= data.Ref.TriggerTime + FuseSeconds)
            {
                var row = configs.GetSoldier(data.Ref.ID);
                Explosions.SetOff(World, Commands, data.Ref.Explosion, transform.Ref.Position,
                    new ExplosionComponent(row.GetDamage(0), row.BulletForce, row.AttackDistance * TileWidth));
                Commands.Destroy(mine);
            }
            else if (!data.Ref.IsPlayTriggerEffect)
            {
                data.Ref.IsPlayTriggerEffect = true;
                SoundManager.Instance.PlayUISound(WarningSound);
            }
        }
    }
}
