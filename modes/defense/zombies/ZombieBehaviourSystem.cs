namespace Defense;

/// <summary>
/// Drives the living zombies: they walk down their road, stop in front of a human and bite on their clip's blow, and become
/// intruders at the end line. Then, on the main thread, the dead die and the hurt bleed, and a road jumper jumps.
/// </summary>
public sealed class ZombieBehaviourSystem : EntitySystem
{
    const int WalkingParameter = 0;
    const int AttackTrigger = 1;
    const int DeathTrigger = 2;
    const float BodySeconds = 60f;
    const float SplatterSeconds = 65f;
    const int BiteSound = 1017;
    const int RoadJumpSound = 1004;
    const int MoveAttackSound = 1003;
    const float StepFactor = 0.5f;
    static readonly Vector3 StopBox = new(0.1f, 1.15f, 1.15f);

    protected override void OnCreate()
    {
        Require<TileMapComponent>();
        Require<GameStateComponent>();
        Require<ConfigAssetComponent>();
    }

    protected override void OnUpdate()
    {
        if (!Singleton<GameStateComponent>().LogicDisposing)
            return;
        var config = Singleton<ConfigAssetComponent>();
        var map = Singleton<TileMapComponent>();
        var soundEntity = SingletonEntity<SoundBuffComponent>();
        Walk(config, map, soundEntity);
        ZombieHulkBehaviour.Run(World, EndOfSimulation, Elapsed, DeltaTime);
        React(config);
    }

    void Walk(ConfigAssetComponent config, TileMapComponent map, Entity soundEntity)
    {
        var movement = new Vector3(-StepFactor * DeltaTime, 0, 0);
        var changes = Lookup<Buffer<HPChangeComponent>>();
        var events = Lookup<Buffer<ClipEvent>>();
        var stopFilter = CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.HumanLayer);
        foreach (var (zombie, data, transform, target, speed, animator) in
            Query<ZombieComponent, LocalTransform, TargetComponent, BuffMoveSpeedComponent, AnimationPlayer>().With<LiveTag>())
        {
            var record = config.GetZombie(data.Ref.ID);
            var position = transform.Ref.Position;
            var hit = default(Hit);
            var isStopped = false;
            if (data.Ref.IsStopToAttack)
            {
                var row = map.NodeIndexToPosition(map.PositionToNodeIndex(position)).Z;
                var from = new Vector3(position.X, 0, row);
                isStopped = Physics.World.CastBox(from, from - Vector3.UnitX, StopBox, stopFilter, out hit);
            }

            Vector3 facing;
            if (isStopped)
            {
                target.Ref.Entity = hit.Entity;
                animator.Ref.SetBool(WalkingParameter, false);
                animator.Ref.Trigger(AttackTrigger);
                facing = new Vector3(hit.Point.X - position.X, 0, hit.Point.Z - position.Z);
            }
            else
            {
                target.Ref.Entity = Entity.Null;
                transform.Ref.Position += movement * record.MoveSpeed * (1 + speed.Ref.ChangePrecent);
                animator.Ref.SetBool(WalkingParameter, true);
                facing = -Vector3.UnitX;
            }
            transform.Ref.Rotation = transform.Ref.Rotation.TurnedAlong(facing);

            if (!target.Ref.Entity.IsNull && events.TryGet(zombie, out var clipEvents))
            {
                foreach (var clipEvent in clipEvents)
                {
                    if (clipEvent.Id != ECS.AniEvent.ZombieAttack || !changes.Has(target.Ref.Entity))
                        continue;
                    EndOfSimulation.Append(target.Ref.Entity, new HPChangeComponent(-record.Damage));
                    EndOfSimulation.Append(soundEntity, new SoundBuffComponent(BiteSound));
                }
            }

            if (transform.Ref.Position.X <= map.TerminalLineX)
            {
                EndOfSimulation.Add<IntruderTag>(zombie);
                EndOfSimulation.Remove<LiveTag>(zombie);
            }
        }
    }

    void React(ConfigAssetComponent config)
    {
        var events = Lookup<Buffer<ClipEvent>>();
        foreach (var (zombie, data, hp, transform, animator) in
            Query<ZombieComponent, HPComponent, LocalTransform, AnimationPlayer>().With<LiveTag>())
        {
            if (hp.Ref.Value <= 0)
                OnZombieDie(zombie, transform.Ref, animator.Ref, config.GetZombie(data.Ref.ID));
            else
                OnZombieUnderAttack(zombie, ref hp.Ref, transform.Ref, config.GetZombie(data.Ref.ID));
            if (events.TryGet(zombie, out var clipEvents))
                OnAnimtorEvent(data.Ref, clipEvents, transform.Ref);
        }
    }

    void OnZombieDie(Entity zombie, LocalTransform transform, AnimationPlayer animator, ZombieConfig record)
    {
        animator.Trigger(DeathTrigger);
        var card = World.TryGet<ZombieDropComponent>(zombie, out var drop) ? drop.SoldierCard : 0;
        GameEntry.Event.Fire(this, Const.Event.ZombieDeath, new ZombieDeadData(transform.Position, card));
        Commands.Remove<LiveTag>(zombie);
        Commands.Add(zombie, new LifeTimeComponent(BodySeconds, Now));

        // The body lies on the ground, out of the soldiers' and the bullets' sight, where a hulk may pick it up.
        World.SetFilter(zombie, CollisionFilter.Of(
            ECS.Const.DeadZombieLayer, ECS.Const.Ground, ECS.Const.BulletLayer, ECS.Const.ZombieLayer, ECS.Const.HumanLayer));
        World.LetGoWhenPushed(zombie);
        SpawnBloodSplatter(transform.Position);

        if (World.TryGetSingletonEntity<EffectAssetComponent>(out var effects))
        {
            var coin = Commands.Instantiate(World.Get<EffectAssetComponent>(effects).FlyCoinEffect, LocalTransform.At(transform.Position));
            Commands.Add(coin, new FlyCoinComponent(transform.Position, 0f));
        }
        Commands.Append(SingletonEntity<SoundBuffComponent>(), new SoundBuffComponent(record.DeadSound));
    }

    void OnZombieUnderAttack(Entity zombie, ref HPComponent hp, LocalTransform transform, ZombieConfig record)
    {
        if (hp.ChangeValue >= 0)
            return;
        hp.ChangeValue = 0;
        SingletonBuffer<BloodEffectComponent>().Add(new BloodEffectComponent(transform.Position with { Y = 1 }, record.EffectScale));
        if (!World.Has<ChangeRoadComponent>(zombie))
            return;

        // A jump counts against the zombie's allowance and waits out its cooldown from the moment it was made.
        ref var jump = ref World.Get<ChangeRoadComponent>(zombie);
        if (Now < jump.LastChangeTime + jump.Cooldown || jump.AlreadyChangeTimes >= jump.MaxChangeTimes)
            return;
        jump.LastChangeTime = Now;
        jump.AlreadyChangeTimes++;
        const float EffectHeight = 0.35f;
        var here = transform.Position with { Y = EffectHeight };
        var road = new Xorshift((uint)(Elapsed * 123456) + 1).NextInt(0, ECS.Const.TileMapZ);
        var z = SingletonBuffer<ZombieSpawnPoint>()[road].Position.Z;
        Commands.Instantiate(jump.ChangeRoadEffect1, new LocalTransform(here, jump.Effect1Rotation));
        Commands.Set(zombie, new RoadComponent(road));
        World.Get<LocalTransform>(zombie).Position.Z = z;
        Commands.Instantiate(jump.ChangeRoadEffect2, new LocalTransform(here with { Z = z }, jump.Effect2Rotation));
        SoundManager.Instance.PlayUISound(RoadJumpSound);
    }

    void OnAnimtorEvent(in ZombieComponent zombie, Buffer<ClipEvent> clipEvents, LocalTransform transform)
    {
        foreach (var clipEvent in clipEvents)
        {
            if (clipEvent.Id != ECS.AniEvent.MoveAttack || zombie.MoveAttackEffect.IsNull)
                continue;
            var effect = World.Instantiate(zombie.MoveAttackEffect, LocalTransform.At(transform.Position + Vector3.UnitY * 0.2f));
            if (World.Has<LifeTimeComponent>(effect))
                World.Get<LifeTimeComponent>(effect).StartTime = Now;
            SoundManager.Instance.PlayUISound(MoveAttackSound);
        }
    }

    void SpawnBloodSplatter(Vector3 position)
    {
        if (!World.TryGetSingletonEntity<BloodSplatterSpawnerComponent>(out var spawnerEntity))
            return;
        var spawner = World.Get<BloodSplatterSpawnerComponent>(spawnerEntity);
        var turn = (int)new Xorshift((uint)(Elapsed * 123456) % 99999999u).NextState();
        var rotation = spawner.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
        var splatter = World.Instantiate(spawner.PrefabEntity, new LocalTransform(position + Vector3.UnitY * 0.1f, rotation));
        World.Set(splatter, new LifeTimeComponent(SplatterSeconds, Now));
    }
}
