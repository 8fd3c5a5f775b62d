/*
 * Adds up the changes queued in an entity's buffer, hits and healing alike, and swaps LiveTag for
 * DeathTag when the total leaves zero or less.
 */
namespace Castle;

/// <summary>Applies every queued change of hit points once a frame, and marks the dead.</summary>
public sealed class HPChangeSystem : EntitySystem
{
    readonly List<Entity> living = [];

    protected override void OnCreate() => Require<HPChangeComponent>();

    protected override void OnUpdate()
    {
        // Copied to a list first, because OnDeath removes the very LiveTag this query filters on.
        Entities.With<HPChangeComponent>().With<HPComponent>().With<LiveTag>().CopyTo(living);
        foreach (var entity in living)
        {
            var changes = World.Buffer<HPChangeComponent>(entity);
            if (changes.IsEmpty)
                continue;
            if ((World.TryGet<BuffComponent>(entity, out var buff) && buff.IsInvincible) || Elapsed < World.Get<HPComponent>(entity).InvincibleTime)
            {
                // Changes met while invincible are dropped, not postponed, healing included.
                changes.Clear();
                continue;
            }
            // Summed before the death check: 10 points with -15 and +8 queued leave 3, and the
            // entity lives.
            var sum = 0;
            foreach (var change in changes)
                sum += change.Value;
            ref var hp = ref World.Get<HPComponent>(entity);
            hp.Value += sum;
            hp.ChangeValue = sum;
            changes.Clear();
            if (hp.Value <= 0)
                OnDeath(entity);
        }
    }

    public void OnDeath(Entity entity)
    {
        World.Remove<LiveTag>(entity);
        World.Add(entity, new DeathTag(0, false));
    }
}
