/*
 * An attack starts on its first update, deals damage on later ones and gives up its parts on the
 * last. Starting gives the entity an area component and a target buffer, which
 * TriggerColliderEventSystem fills from contacts. Each update turns the gathered targets into HP
 * changes for HPSystem to apply.
 */
namespace Ravenfold;

/// <summary>Runs damage-over-time attacks: while one lasts, whatever its human's area takes in loses HP about once a second.</summary>
public sealed class DamgeOverTimeSystem : EntitySystem
{
    const int AttackFlag = 6;

    readonly List<Entity> attackers = [];

    protected override void OnCreate() => Require<DamageOverTimeComponent>();

    protected override void OnUpdate()
    {
        attackers.Clear();
        // Copied out first, because starting an attack adds a buffer through World at once, and
        // that must not happen while a query is being walked.
        Query<DamageOverTimeComponent, HumanComponent, AnimationPlayer>().Entities.CopyTo(attackers);
        foreach (var entity in attackers)
        {
            ref var attack = ref World.Get<DamageOverTimeComponent>(entity);
            var human = World.Get<HumanComponent>(entity);
            var animator = World.Get<AnimationPlayer>(entity);

            // An attack also ends with its human, so that a fallen one does not go on burning.
            var isOver = attack.IsStart && (attack.EndTime < Elapsed || !World.Has<LiveTag>(entity));
            if (!attack.IsStart)
            {
                animator.SetBool(AttackFlag, true);
                attack.IsStart = true;
                ECS.Helper.PlayParticle(World, human.DamageOverTimeEffect);
                Commands.Add(entity, new AreaofEffectComponent(0f));
                World.AddBuffer<AreaofEffectTargetsComponent>(entity);
            }
            else if (isOver)
            {
                animator.SetBool(AttackFlag, false);
                ECS.Helper.StopParticle(World, human.DamageOverTimeEffect);
                Commands.Remove<DamageOverTimeComponent>(entity);
                Commands.Remove<AreaofEffectComponent>(entity);
                Commands.Remove<Buffer<AreaofEffectTargetsComponent>>(entity);
            }
            if (!World.TryGetBuffer<AreaofEffectTargetsComponent>(entity, out var targets))
                continue;
            foreach (var target in targets)
            {
                if (World.Has<Buffer<HPChangeComponent>>(target.Target))
                    Commands.Append(target.Target, new HPChangeComponent(-attack.Damage));
            }
            // Each batch hurts once: the area takes contacts in about once a second, so targets
            // left here would lose HP again on every frame until the next batch.
            targets.Clear();
        }
    }
}
