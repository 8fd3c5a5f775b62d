/*
 * Makes summoned minions and drives them. SummonSkillSystem creates them around a carrier entity
 * and gives each the PropertyComponent that MinionAISystem's query needs, so a minion acts only
 * once it has been through there. MinionAISystem then keeps a target until it loses its LiveTag,
 * walks to it or triggers the attack clip. The damage itself comes later, when that clip raises
 * its event.
 */
namespace Ravenfold;

/// <summary>A summoned ally that hunts the nearest zombie.</summary>
public record struct MinionComponent(float LastAttack, float LastSearchTarget, Entity Target);

/// <summary>Marks the minion template.</summary>
public sealed class MinionAuthoring : Component;

internal sealed class MinionBaker : Baker<MinionAuthoring>
{
    protected override void Bake(MinionAuthoring source)
    {
        Add(new MinionComponent(0f, 0f, Entity.Null));
        AddBuffer<HPChangeComponent>();
        Add<LiveTag>();
    }
}

/// <summary>Sends each minion at the nearest zombie and lets its clip's blow hurt it.</summary>
public sealed class MinionAISystem : EntitySystem
{
    const float SearchSeconds = 1f;
    const float SearchBeyondReach = 12f;
    const int AttackTrigger = 0;
    const int MovingFlag = 4;

    protected override void OnCreate()
    {
        Require<RavenfoldGamePlayComponent>();
        Require<MinionComponent>();
    }

    protected override void OnUpdate()
    {
        var physics = Physics.World;
        foreach (var (entity, minion, animator, transform, property, agent) in
            Query<MinionComponent, AnimationPlayer, LocalTransform, PropertyComponent, CrowdBody>().With<LiveTag>())
        {
            if (minion.Ref.Target.IsNull || !World.Has<LiveTag>(minion.Ref.Target))
            {
                // The wait counts from the last search, successful or not: a minion whose target
                // falls 0.3 seconds after being found idles for the other 0.7.
                if (Elapsed < minion.Ref.LastSearchTarget + SearchSeconds)
                {
                    Idle(animator.Ref, ref agent.Ref);
                    continue;
                }
                // The search goes 12 units beyond the attack distance, so a minion that strikes at
                // 2 notices zombies up to 14 away and walks to them.
                var found = PhysicsHelper.OverlapNearestEntity(physics, transform.Ref.Position, property.Ref.AttackDistance + SearchBeyondReach, ECS.Const.ZombieLayer);
                minion.Ref.LastSearchTarget = Now;
                if (found.IsNull)
                {
                    Idle(animator.Ref, ref agent.Ref);
                    continue;
                }
                minion.Ref.Target = found;
            }
            if (!World.TryGet<LocalTransform>(minion.Ref.Target, out var target))
                continue;
            if (Vector3.Distance(transform.Ref.Position, target.Position) <= property.Ref.AttackDistance)
            {
                agent.Ref.Stop();
                animator.Ref.Trigger(AttackTrigger);
            }
            else
            {
                animator.Ref.SetBool(MovingFlag, true);
                agent.Ref.SetDestination(target.Position);
            }
            // Reached only with a target in hand, since the idle branches leave the loop earlier.
            // The blow falls on the target held when the event is raised; distance is not measured
            // again.
            AniEventDispose(entity, minion.Ref, property.Ref);
        }
    }

    static void Idle(AnimationPlayer animator, ref CrowdBody agent)
    {
        animator.SetBool(MovingFlag, false);
        agent.Stop();
    }

    void AniEventDispose(Entity entity, in MinionComponent minion, in PropertyComponent property)
    {
        if (!World.TryGetBuffer<ClipEvent>(entity, out var events))
            return;
        foreach (var raised in events)
        {
            if (raised.Id == ECS.AniEvent.SoldierShoot && !minion.Target.IsNull && World.Has<LiveTag>(minion.Target))
                Commands.Append(minion.Target, new HPChangeComponent(-property.GetAttack()));
        }
    }
}

/// <summary>Makes a minion every half second around a summon's carrier while the summon lasts; the carrier then goes.</summary>
public sealed class SummonSkillSystem : EntitySystem
{
    const double SpawnSeconds = 0.5;
    const float MinionSpeed = 2.5f;
    const int MinionHP = 50;

    protected override void OnCreate()
    {
        Require<RavenfoldGamePlayComponent>();
        Require<SummonSkillComponent>();
    }

    readonly List<Entity> carriers = [];

    protected override void OnUpdate()
    {
        var now = Elapsed;
        carriers.Clear();
        // The carriers are copied out first because the loop creates entities and adds components,
        // which must not happen while a query is being walked.
        Query<SummonSkillComponent, LocalTransform>().Entities.CopyTo(carriers);
        foreach (var entity in carriers)
        {
            ref var skill = ref World.Get<SummonSkillComponent>(entity);

            // The carrier is only the sign of the summon, so it goes with it.
            if (now > skill.StartTime + skill.During)
            {
                Commands.Destroy(entity);
                continue;
            }
            // A carrier without a prefab makes nothing but still lives out its time.
            if (now < skill.LastSpawnTime + SpawnSeconds || skill.Prefab.IsNull)
                continue;
            var c = World.Get<LocalTransform>(entity).Position;
            var r = skill.SpawnRadius;
            var minion = World.Instantiate(skill.Prefab);
            // Taken by reference so that each draw advances the shared generator; a copy would
            // repeat the same offsets.
            ref var random = ref Singleton<RandomComponent>();
            // Each axis is drawn on its own, so minions fill a square, not a circle: with a radius
            // of 4 a corner lies about 5.7 away.
            var dx = random.NextFloat(-r, r);
            var dz = random.NextFloat(-r, r);
            World.Set(minion, LocalTransform.At(c.X + dx, c.Y, c.Z + dz));
            World.Add(minion, new PropertyComponent(5f, 2f, 2f, MinionSpeed, MinionHP));
            World.Add(minion, new HPComponent(MinionHP));
            if (World.Has<CrowdLocomotion>(minion))
                World.Get<CrowdLocomotion>(minion).Speed = MinionSpeed;
            // Fetched again instead of written through skill, because entities and components were
            // added since that reference was taken and it may no longer point at the live
            // component.
            World.Get<SummonSkillComponent>(entity).LastSpawnTime = now;
            World.AddBlinkRenderers(minion);
        }
    }
}
