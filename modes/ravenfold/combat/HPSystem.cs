/*
 * Other systems never write HP themselves but append to a fighter's change buffer, which is summed
 * and emptied here on each update. The result then takes one of three ways: a refused hit stops
 * early, a death swaps LiveTag for DeathTag, and anything else shows its effect. Hits that land
 * also release the stored push for PhysicsEffectSystem and start the blink that ShaderBlinkSystem
 * ends.
 */
using Ravenfold.Common;

namespace Ravenfold;

/// <summary>Refuses damage for a moment after each hit that lands; the pawn and the boss have one.</summary>
public record struct InvincibleComponent(double EndTime);

/// <summary>
/// The one writer of hit points: sums each living fighter's queued changes, keeps them between 0 and the maximum, and marks
/// the dead or shows the hit.
/// </summary>
public sealed class HPSystem : EntitySystem
{
    const float BodySeconds = 25f;
    const double InvincibleWindow = 0.3f;

    protected override void OnCreate()
    {
        Require<RavenfoldGamePlayComponent>();
        Require<Buffer<HPChangeComponent>>();
        Require<Buffer<SimpleEffectComponent>>();
    }

    protected override void OnUpdate()
    {
        var effects = SingletonEntity<SimpleEffectComponent>();
        var blood = World.TryGetSingletonEntity<EffectAssetComponent>(out var registry) ? World.Get<EffectAssetComponent>(registry).BloodEffect : Entity.Null;
        foreach (var (entity, changes, hp, property) in Query<Buffer<HPChangeComponent>, HPComponent, PropertyComponent>().With<LiveTag>())
        {
            var queue = changes.Ref;
            if (queue.IsEmpty)
                continue;
            var guarded = World.TryGet<InvincibleComponent>(entity, out var invincible);
            var previous = hp.Ref.Value;
            var running = previous;
            var tookFirstHit = false;
            foreach (var change in queue)
            {
                // A guarded fighter takes every gain but only the first loss of the batch. With 50
                // HP and changes of -10, +5 and -20 it comes to 45, an unguarded one to 25.
                if (change.Value >= 0 || !guarded)
                    running += change.Value;
                else if (!tookFirstHit)
                    (running, tookFirstHit) = (running + change.Value, true);
            }
            var result = property.Ref.HP < running ? (int)property.Ref.HP : Math.Max(running, 0);
            // Emptied before the guard check, so a refused batch is lost, gains included, and does
            // not land once the window closes.
            queue.Clear();
            // Taken after the limits: 20 HP hit for 35 gives -20, not -35.
            var delta = result - previous;
            if (delta < 0 && guarded)
            {
                if (invincible.EndTime > Elapsed)
                    continue;
                Commands.Set(entity, new InvincibleComponent(Elapsed + InvincibleWindow));
            }
            hp.Ref.Value = result;
            hp.Ref.ChangeValue = delta < 0 ? delta : 0;

            if (result <= 0)
            {
                // Without LiveTag the entity drops out of this system's query, so a body is not
                // killed twice. The push is released here as well, since the throw of the killed
                // depends on it.
                OnDead(entity);
                DisposePhysicsEffect(entity);
                continue;
            }
            HPChangeEffect(entity, effects, blood, previous, delta);
            if (delta >= 0)
                continue;
            if (World.Has<ShaderBlinkComponent>(entity) && World.TryGetBuffer<RendererEntity>(entity, out var renderers))
            {
                Commands.Set(entity, new ShaderBlinkComponent(Now));
                foreach (var renderer in renderers)
                {
                    if (World.Exists(renderer.Entity))
                        Commands.Set(renderer.Entity, new MaterialPropertyIsBlink(1f));
                }
            }
            DisposePhysicsEffect(entity);
        }
    }

    void OnDead(Entity entity)
    {
        Commands.Remove<LiveTag>(entity);
        if (World.Has<LifeTimeComponent>(entity))
            Commands.Set(entity, new LifeTimeComponent(BodySeconds, Now));
        else
            Commands.Add(entity, new LifeTimeComponent(BodySeconds, Now));
        Commands.Add(entity, new DeathTag(Now));
    }

    void DisposePhysicsEffect(Entity entity)
    {
        // Only raises the flag on a push that is already stored; a zero push stays unflagged, and
        // PhysicsEffectSystem skips it.
        if (World.TryGet<PhysicsEffectComponent>(entity, out var push) && push.Linear != Vector3.Zero)
            World.Get<PhysicsEffectComponent>(entity).HasEffect = true;
    }

    void HPChangeEffect(Entity entity, Entity effects, Entity blood, float originValue, float change)
    {
        if (change == 0f)
            return;
        var position = World.Get<LocalTransform>(entity).Position;
        Commands.Append(effects, new SimpleEffectComponent(position + Vector3.UnitY, blood));
        // The bar gets both ends of the change, cut to whole numbers: 50 with a change of -20
        // gives 50 and 30.
        if (World.TryGet<HumanUIComponent>(entity, out var bar))
            Commands.Set(entity, bar with { StartShowTime = Now, OldHPValue = (int)originValue, NewHPValue = (int)(originValue + change) });
    }
}
