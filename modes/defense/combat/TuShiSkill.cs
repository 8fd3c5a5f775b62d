/*
 * Carries out ground strikes in two stages that are handled in reverse order each update. Blasts
 * that already exist are treated first: a fresh one strikes, a spent one waits to be destroyed.
 * Then requests in the `TuShiSkillPending` buffer whose time has come become blast entities, so a
 * new blast strikes in a later update than the one that made it.
 */
namespace Defense;

/// <summary>One blast of a ground strike, on its tile.</summary>
public record struct TuShiSkillComponent(float SpawnTime, Vector3 Position, int Damage, float Force, bool IsDamageTriggered);

/// <summary>Makes the blasts of the ground strikes when they are due, and lets each strike its tile once.</summary>
public sealed class TuShiSkillSystem : EntitySystem
{
    const float StaySeconds = 7f;
    const int BlastSound = 1042;
    static readonly Vector3 HalfTile = new(1.15f);

    protected override void OnCreate()
    {
        Require<SoundBuffComponent>();
        Require<PrefabAssetComponent>();
    }

    protected override void OnUpdate()
    {
        var soundEntity = SingletonEntity<SoundBuffComponent>();
        var bodies = Lookup<Buffer<RigidbodyListComponent>>();
        var filter = CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.ZombieLayer);
        foreach (var (blast, skill) in Query<TuShiSkillComponent>())
        {
            if (skill.Ref.IsDamageTriggered)
            {
                // The stay counts from the blast's creation, and the entity outlives its strike by
                // design.
                if (Now - skill.Ref.SpawnTime > StaySeconds)
                    EndOfSimulation.Destroy(blast);
                continue;
            }
            using var hits = Physics.World.CastBoxAll(skill.Ref.Position, skill.Ref.Position + Vector3.UnitY * 10, HalfTile, filter);
            foreach (var hit in hits)
            {
                if (!World.Has<Buffer<HPChangeComponent>>(hit.Entity))
                    continue;
                EndOfSimulation.Append(hit.Entity, new HPChangeComponent(-skill.Ref.Damage));
                if (skill.Ref.Force <= 0 || !bodies.TryGet(hit.Entity, out var list))
                    continue;
                // The velocity is set, not added, on each listed body: a force of 4 gives (4, 2,
                // 0), whatever the body was doing before.
                foreach (var body in list)
                    EndOfSimulation.Set(body.Rigidbody, new PhysicsVelocity(new Vector3(skill.Ref.Force, 0.5f * skill.Ref.Force, 0)));
            }
            EndOfSimulation.Append(soundEntity, new SoundBuffComponent(BlastSound));
            // Set even when nothing was hit, so the strike and its sound happen once.
            skill.Ref.IsDamageTriggered = true;
        }

        var pending = SingletonBuffer<TuShiSkillPending>();
        var prefab = Singleton<PrefabAssetComponent>().TushiPrefab;
        // Walks backwards because `RemoveAt` shifts the later entries, which have already been
        // seen.
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var due = pending[i];
            if (due.SpawnTime > Now)
                continue;
            var made = Commands.Instantiate(prefab, LocalTransform.At(due.Position));
            Commands.Add(made, new TuShiSkillComponent(Now, due.Position, due.Damage, due.Force, false));
            pending.RemoveAt(i);
        }
    }
}
