namespace Defense;

/// <summary>The one place where hit points change: it adds up every queued change once a frame and empties the queues.</summary>
public sealed class HPChangeSystem : EntitySystem
{
    protected override void OnCreate()
    {
        Require<GameStateComponent>();
        Require<HPChangeComponent>();
    }

    protected override void OnUpdate()
    {
        var buffs = Lookup<BuffComponent>();
        foreach (var (entity, hp, changes) in Query<HPComponent, Buffer<HPChangeComponent>>().With<LiveTag>())
        {
            var isShielded = buffs.TryGet(entity, out var buff) && buff.IsInvincible;
            if (!isShielded && Elapsed >= hp.Ref.InvincibleTime)
            {
                foreach (var change in changes.Ref)
                {
                    hp.Ref.Value += change.Value;
                    hp.Ref.ChangeValue += change.Value;
                }
            }
            changes.Ref.Clear();
        }
    }
}
