using cfg;

namespace Ravenfold;

/// <summary>Keeps the fighters' buffs: damage buffs take HP at their interval, and a fallen bearer's buffs go with their effects.</summary>
public sealed class BuffSystem : EntitySystem
{
    readonly List<Entity> bearers = [];

    protected override void OnCreate() => Require<Buffer<BuffComponent>>();

    protected override void OnUpdate()
    {
        bearers.Clear();
        Query<Buffer<BuffComponent>>().Entities.CopyTo(bearers);
        var now = Now;
        foreach (var entity in bearers)
        {
            var buffs = World.Buffer<BuffComponent>(entity);
            if (World.Has<LiveTag>(entity))
            {
                for (var i = buffs.Count - 1; i >= 0; i--)
                {
                    ref var buff = ref buffs[i];

                    // At most, not at least: a buff whose end lies in the past stays until its bearer dies.
                    if (now <= buff.EndTime)
                    {
                        DestroyEffect(buff.EffectEntity);
                        buffs.RemoveAt(i);
                        continue;
                    }
                    if (buff.Type == EBuff.Damage && buff.Interval > 0f && now > buff.LastIntervalEffect + buff.Interval)
                    {
                        buff.LastIntervalEffect = now;
                        Commands.Append(entity, new HPChangeComponent((int)buff.Value));
                    }
                }
                continue;
            }
            foreach (var buff in buffs)
                DestroyEffect(buff.EffectEntity);
            if (!World.Has<PlayerTag>(entity))
                Commands.Remove<Buffer<BuffComponent>>(entity);
        }
    }

    void DestroyEffect(Entity effect)
    {
        if (!effect.IsNull && World.Exists(effect))
            Commands.Destroy(effect);
    }
}
