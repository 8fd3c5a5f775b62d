namespace Castle;

/// <summary>
/// Sweeps every open weapon from where it was a step ago to where it is, once a physics step, and marks the first new thing it
/// meets with the hit; each weapon strikes each target once between opening and closing its window.
/// </summary>
public sealed class WeaponHitSystem : EntitySystem
{
    protected override void OnUpdate()
    {
        var world = Physics.World;
        var transforms = Lookup<LocalTransform>();
        foreach (var (weapon, data, collider, hits) in Query<WeaponComponent, PhysicsCollider, Buffer<WeaponHitTargetComponents>>())
        {
            var pose = World.WorldPose(weapon);
            var last = data.Ref.LastPosition;
            data.Ref.LastPosition = pose.Position;
            if (!World.IsEnabled<WeaponEnableColliderTag>(weapon))
            {
                hits.Ref.Clear();
                continue;
            }
            // The sweep ends where the blade is now and starts where it was a step ago, so a fast swing cannot skip a thin target.
            var from = last == Vector3.Zero ? pose.Position : last;
            var filter = ((QueryFilter)collider.Ref.Filter).WithoutTriggers().Except(world.BodyIndexOf(weapon));
            if (!world.Cast(collider.Ref.Shape, pose with { Position = from }, pose.Position, filter, out var hit))
                continue;
            var struck = World.Exists(hit.Entity) ? World.RootOf(hit.Entity) : hit.Entity;
            if (IsAlreadyHitTarget(hits.Ref, struck) || struck == World.RootOf(weapon))
                continue;
            hits.Ref.Add(new WeaponHitTargetComponents(struck));
            if (!World.Has<UnderAttackComponent>(struck))
                continue;
            var direction = (transforms[struck].Position - hit.Point).Normalized();
            Commands.Set(struck, new UnderAttackComponent(true, direction * data.Ref.Force, -data.Ref.Damage));
        }
    }

    public static bool IsAlreadyHitTarget(Buffer<WeaponHitTargetComponents> hitTargetList, Entity target)
    {
        foreach (var hit in hitTargetList)
        {
            if (hit.Target.Index == target.Index)
                return true;
        }
        return false;
    }
}
