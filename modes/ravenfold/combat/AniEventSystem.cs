/*
 * Turns clip events raised on humans into effects in the world. Each frame AniEventSystem walks
 * the humans' ClipEvent buffers, finds the current attack in the tables loaded by OnStart, and
 * acts by event: a blow, a particle, a summon or a throw. Results leave as commands or mailbox
 * entries: HP changes go to the target's buffer, bullets to BulletSystem, and a summon's carrier
 * is picked up by SummonSkillSystem. The range helpers hand their finds to Blow through the shared
 * hits list, which Blow clears before calling them.
 */
using cfg;

namespace Ravenfold;

/// <summary>
/// Turns the moments of the humans' clips into actions: the blow of the current attack by its kind, the attack's sparkle,
/// the start of a summon, and the pawn letting go of what it throws.
/// </summary>
public sealed class AniEventSystem : EntitySystem
{
    const float AimAhead = 100f;
    const float ArcHeight = 10f;
    const float ThrowSpeed = 8f;
    const int ThrowSound = 1079;
    const float SummonSeconds = 3f;

    /// <summary>
    /// BossLayer is not listed here, though the filters of the bullets and the catch ball do list
    /// it.
    /// </summary>
    static readonly CollisionFilter Zombies = CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.ZombieLayer);

    readonly List<Hit> hits = [];
    readonly List<Hit> sphere = [];
    Dictionary<int, HumanConfigItem> humanConfigData = [];
    AttackData[] AttackDatas = [];
    Dictionary<int, DropItemConfigItem> dropItemConfig = [];

    protected override void OnCreate() => Require<HumanComponent>();

    protected override void OnStart()
    {
        // Both results belong together: a human's row finds its attack in the AttackDatas array
        // that came with it, so replace them as a pair.
        humanConfigData = GenConfig.CreateHumanConfigData(out AttackDatas);
        dropItemConfig = GenConfig.CreateDropItemConfigData();
    }

    protected override void OnStop() => (humanConfigData, AttackDatas, dropItemConfig) = ([], [], []);

    protected override void OnUpdate()
    {
        var sounds = World.TryGetSingletonEntity<SoundDataComponent>(out var mailbox) ? mailbox : Entity.Null;
        // Blow reads the buff buffer without checking for it, hence the With. BuffSystem removes
        // that buffer from a fallen bearer that is not the player, and from then on its clip
        // events are ignored here.
        foreach (var (entity, human, transform, attack, property, events) in
            Query<HumanComponent, LocalTransform, AttackComponent, PropertyComponent, Buffer<ClipEvent>>().With<Buffer<BuffComponent>>())
        {
            foreach (var raised in events.Ref)
            {
                var current = humanConfigData.GetValueOrDefault(human.Ref.ID).GetAttackData(attack.Ref.AttackID, AttackDatas);
                switch (raised.Id)
                {
                    case ECS.AniEvent.SoldierShoot:
                        Blow(entity, human.Ref, transform.Ref, attack.Ref, property.Ref, current);
                        // The attack sounds even when the blow found no target.
                        if (!sounds.IsNull)
                            Commands.Append(sounds, new SoundDataComponent(current.AttackSound, transform.Ref.Position));
                        break;
                    case ECS.AniEvent.AttackEffectStart:
                        ECS.Helper.PlayParticle(World, human.Ref.AttackEffect);
                        break;
                    case ECS.AniEvent.SpellSpawnSkill:
                        Summon(human.Ref, transform.Ref, current);
                        break;
                    case ECS.AniEvent.PlayerThrowItem:
                        Throw(entity, transform.Ref, sounds);
                        break;
                }
            }
        }
    }

    void Blow(Entity entity, in HumanComponent human, in LocalTransform transform, in AttackComponent attack, in PropertyComponent property, in AttackData current)
    {
        var buffs = World.Buffer<BuffComponent>(entity);
        switch (current.AttackType)
        {
            case EAttack.MeleeTarget:
                if (!attack.Target.IsNull && World.Has<LiveTag>(attack.Target))
                    Commands.Append(attack.Target, new HPChangeComponent(-property.GetAttack(buffs)));
                break;
            case EAttack.Bullet:
                AttackBullet(human, transform, property, attack, buffs, current.Force);
                break;
            case EAttack.Range:
                hits.Clear();
                if (current.RangeShape == EShape.Cube)
                    CubeRangeTarget(transform, current.RangeParams);
                else if (current.RangeShape == EShape.Cone)
                    AttackAngleRangeTargets(transform, current.RangeParams);
                foreach (var hit in hits)
                {
                    // Damage needs a LiveTag but the push below does not, so a body that has
                    // already fallen can still be thrown back.
                    if (World.Has<LiveTag>(hit.Entity))
                        Commands.Append(hit.Entity, new HPChangeComponent(-property.GetAttack(buffs)));
                    if (current.Force > 0f && World.TryGet<LocalTransform>(hit.Entity, out var hitTransform) && World.Has<PhysicsEffectComponent>(hit.Entity))
                        Commands.Set(hit.Entity, PhysicsEffectComponent.Push((hitTransform.Position - transform.Position).Normalized() * current.Force));
                }
                break;
        }
    }

    void AttackBullet(in HumanComponent human, in LocalTransform transform, in PropertyComponent property, in AttackComponent attack, Buffer<BuffComponent> buffs, float force)
    {
        if (human.Bullet.IsNull)
            return;
        var muzzle = human.ShootPoint.IsNull ? transform.Position + Vector3.UnitY : World.WorldPose(human.ShootPoint).Position;
        // Damage is settled at the moment of firing and travels with the bullet; buffs that change
        // during the flight do not alter it.
        var damage = property.GetAttack(buffs);
        // With no live target the shot aims 100 units straight ahead. Only a Line bullet makes use
        // of that, since BulletSystem ends an Arrow bullet without a live target before it flies.
        var (aim, target) = !attack.Target.IsNull && World.Has<LiveTag>(attack.Target)
            ? (World.Get<LocalTransform>(attack.Target).Position, attack.Target)
            : (muzzle + transform.Forward * AimAhead, Entity.Null);
        // The bend of an Arrow bullet's curve: midway on the ground plane and 10 above the muzzle.
        // From muzzle (0, 1, 0) to aim (10, 0, 4) it is (5, 11, 2).
        var center = new Vector3((muzzle.X + aim.X) / 2f, muzzle.Y + ArcHeight, (muzzle.Z + aim.Z) / 2f);
        var runtime = new BulletRuntimeComponet(false, Vector3.Zero, force, Now, 0f, muzzle, aim, center, damage, target);
        if (World.TryGetSingletonEntity<BulletFireRequest>(out var bullets))
            Commands.Append(bullets, new BulletFireRequest(human.Bullet, new LocalTransform(muzzle, transform.Rotation, human.BulletScale), runtime));
        ECS.Helper.PlayParticle(World, human.ShootPoint);
    }

    /// <summary>A box as wide and high as the first number, reaching the second ahead of the human.</summary>
    void CubeRangeTarget(in LocalTransform transform, Vector2 size)
    {
        var forward = transform.Forward;
        // The centre is moved ahead by half the reach so that the box begins at the human. A size
        // of (2, 6) gives a centre 3 ahead and half extents (1, 1, 3).
        var center = transform.Position + forward.Normalized() * size.Y / 2f;
        var halfExtents = new Vector3(size.X / 2f, size.X / 2f, size.Y / 2f);
        using (var query = Physics.World.OverlapBox(center, Quaternion.Looking(forward), halfExtents, Zombies))
            query.Into(hits);
    }

    /// <summary>Within the first number's radius and less than the second number's degrees off the human's facing.</summary>
    void AttackAngleRangeTargets(in LocalTransform transform, Vector2 rangeArgs)
    {
        var found = sphere;
        using (var query = Physics.World.OverlapSphere(transform.Position, rangeArgs.X, Zombies))
            query.Into(found);
        var forward = transform.Forward;
        foreach (var hit in found)
        {
            var target = World.TryGet<LocalTransform>(hit.Entity, out var at) ? at.Position : hit.Point;
            var offset = new Vector3(target.X - transform.Position.X, 0f, target.Z - transform.Position.Z);
            var lengths = forward.Length() * offset.Length();
            // A target on the very spot of the human has no direction, so it counts as dead ahead.
            // The clamp keeps rounding from handing Acos a value beyond 1, which would give NaN.
            // Facing (0, 0, 1), an offset of (3, 0, 3) is 45 degrees off: a limit of 60 takes it,
            // 30 does not.
            var angle = lengths < 1e-15f ? 0f : float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(forward, offset) / lengths, -1f, 1f)));
            if (angle < rangeArgs.Y)
                hits.Add(hit);
        }
    }

    void Summon(in HumanComponent human, in LocalTransform transform, in AttackData current)
    {
        if (human.AttackEffect.IsNull || !World.TryGetSingletonEntity<SummonAssetComponent>(out var assets))
            return;
        var minion = World.Get<SummonAssetComponent>(assets).MinionPrefab;
        var carrier = Commands.Instantiate(human.AttackEffect, LocalTransform.At(transform.Position));
        // The leading zero is the last spawn time, which lets the first minion come without a
        // wait. Three seconds at one per half second make seven minions at most. The attack's
        // first range number serves here as the spread around the carrier.
        Commands.Add(carrier, new SummonSkillComponent(0, Elapsed, SummonSeconds, current.RangeParams.X, minion));
    }

    void Throw(Entity entity, in LocalTransform transform, Entity sounds)
    {
        if (!World.TryGet<PlayerOperateComponent>(entity, out var operate) || !World.TryGet<ThrowPointComponent>(entity, out var point))
            return;
        var row = dropItemConfig.GetValueOrDefault(operate.ItemID);
        var template = TemplateLookup.Find(SingletonBuffer<SceneItemAssetComponent>(), row.ResID);
        // An item without a template ends the throw here, before any sound.
        if (template.IsNull)
            return;
        var from = point.Entity.IsNull ? transform.Position + Vector3.UnitY : World.WorldPose(point.Entity).Position;
        var thrown = Commands.Instantiate(template, LocalTransform.At(from));
        // If the thrown object is a catch ball, CatchBallSystem sets this velocity back to zero
        // when it opens.
        Commands.Set(thrown, new PhysicsVelocity(transform.Forward * ThrowSpeed));
        if (!sounds.IsNull)
            Commands.Append(sounds, new SoundDataComponent(ThrowSound, transform.Position));
    }
}
