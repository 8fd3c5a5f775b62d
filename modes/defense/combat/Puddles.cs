namespace Defense;

/// <summary>A puddle that slows the zombies on its tile and, once set alight, burns them.</summary>
public record struct PuddlesComponent(
    float SpeedDampenPrecent, bool IsFlame, int FlameDamage, float EffectInterval, float LastEffectTime, Entity FlameParticle, bool IsFlameEffectPlay);

/// <summary>A puddle's template.</summary>
public sealed class PuddlesAuthoring : Component
{
    public float SpeedDampenPrecent;
    public int FlameDamage;
    public float EffectInterval;
    public SceneObject? FlameParticle;
}

internal sealed class PuddlesBaker : Baker<PuddlesAuthoring>
{
    protected override void Bake(PuddlesAuthoring source) => Add(new PuddlesComponent(
        source.SpeedDampenPrecent, false, source.FlameDamage, source.EffectInterval, 0f, EntityOf(source.FlameParticle), false));
}

/// <summary>Every tick each puddle slows the living zombies on its tile, and a burning one also hurts them.</summary>
public sealed class PuddlesSystem : EntitySystem
{
    /// <summary>How long a puddle's slow lasts after its last tick.</summary>
    public const float SlowSeconds = 2f;

    static readonly Vector3 HalfTile = new(1.15f);

    protected override void OnCreate() => Require<BuffMoveSpeedComponent>();

    protected override void OnUpdate()
    {
        var filter = CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.ZombieLayer);
        foreach (var (_, transform, puddle) in Query<LocalTransform, PuddlesComponent>())
        {
            if (Now < puddle.Ref.LastEffectTime + puddle.Ref.EffectInterval)
                continue;
            puddle.Ref.LastEffectTime = Now;
            var c = transform.Ref.Position;
            using var hits = Physics.World.CastBoxAll(c, c + Vector3.UnitY * 10, HalfTile, filter);
            foreach (var hit in hits)
            {
                if (puddle.Ref.IsFlame && World.Has<Buffer<HPChangeComponent>>(hit.Entity))
                    EndOfSimulation.Append(hit.Entity, new HPChangeComponent(-puddle.Ref.FlameDamage));
                if (World.Has<BuffMoveSpeedComponent>(hit.Entity))
                    EndOfSimulation.Set(hit.Entity, new BuffMoveSpeedComponent(-puddle.Ref.SpeedDampenPrecent, SlowSeconds, Now));
            }
        }

        foreach (var (_, puddle) in Query<PuddlesComponent>())
        {
            if (!puddle.Ref.IsFlame || puddle.Ref.IsFlameEffectPlay)
                continue;
            puddle.Ref.IsFlameEffectPlay = true;
            ECS.Helper.PlayParticle(World, puddle.Ref.FlameParticle);
        }
    }
}

/// <summary>Ends each change of walking speed once its time since the last change is up.</summary>
public sealed class BuffMoveSpeedSystem : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var (_, buff) in Query<BuffMoveSpeedComponent>())
        {
            if (buff.Ref.ChangePrecent != 0 && Now > buff.Ref.LastChangeTime + buff.Ref.Duration)
                buff.Ref.ChangePrecent = 0;
        }
    }
}
