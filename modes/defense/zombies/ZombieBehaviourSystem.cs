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

    /// <summary>How high above the road a zombie walks, as the spawner sets it down.</summary>
    const float WalkingHeight = 0.1f;

    /// <summary>How fast a zombie that a blast has lifted comes down to the road again, in metres a second.</summary>
    const float DropSpeed = 4f;

    /// <summary>How far back from a zombie its stopping cast reaches: its length and the box's half depth.</summary>
    const float StopReach = 1f + 0.1f;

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
        ref var map = ref Singleton<TileMapComponent>();
        var soundEntity = SingletonEntity<SoundBuffComponent>();
        Walk(config, map, soundEntity);
        ZombieHulkBehaviour.Run(World, EndOfSimulation, Elapsed, DeltaTime);
        Settle(config, map);
        React(config);
    }

    /// <summary>A zombie's walking speed along its road, in metres a second, as a puddle or a buff changes it.</summary>
    static float WalkingPace(in ZombieConfig record, in BuffMoveSpeedComponent speed) => record.MoveSpeed * StepFactor * (1 + speed.ChangePrecent);

    /// <summary>
    /// A blast's shove fades by itself, but it would leave a zombie's own body, living or dead, hanging where the blast lifted
    /// it, and a living one in the row it was thrown into, where it would walk past the units of its own road: it comes down
    /// to the road again, and a living one walks back into its road's lane at its walking pace.
    /// </summary>
    void Settle(ConfigAssetComponent config, in TileMapComponent map)
    {
        var drop = DropSpeed * DeltaTime;
        var living = Lookup<LiveTag>();
        foreach (var (zombie, data, transform, road, speed) in Query<ZombieComponent, LocalTransform, RoadComponent, BuffMoveSpeedComponent>())
        {
            ref var position = ref transform.Ref.Position;
            if (position.Y > WalkingHeight)
                position.Y = MathF.Max(WalkingHeight, position.Y - drop);
            if (!living.Has(zombie))
                continue;
            var offset = position.Z - map.RoadZ(road.Ref.ID);
            var beyond = MathF.Abs(offset) - map.LaneHalfWidth;
            if (beyond > 0)
                position.Z -= MathF.Sign(offset) * MathF.Min(beyond, WalkingPace(config.GetZombie(data.Ref.ID), speed.Ref) * DeltaTime);
        }
    }

    void Walk(ConfigAssetComponent config, in TileMapComponent map, Entity soundEntity) =>
        Query<ZombieComponent, LocalTransform, TargetComponent, BuffMoveSpeedComponent, AnimationPlayer, RoadComponent>().With<LiveTag>().Run(new ZombieBehaviourJob
        {
            World = World,
            PhysicsWorld = Physics.World,
            Config = config,
            Map = map,
            DeltaTime = DeltaTime,
            Front = FrontOfUnits(map),
            SoundEntity = soundEntity,
            Commands = EndOfSimulation,
        });

    /// <summary>
    /// The x beyond which no unit stands. Every unit stands on a tile of the board, so a zombie whose cast cannot reach back to the
    /// far edge of the rightmost tile that holds one would find nothing to stop for, and need not cast.
    /// </summary>
    float FrontOfUnits(in TileMapComponent map)
    {
        var front = float.NegativeInfinity;
        foreach (var (_, tile) in Query<TileNodeComponent>())
        {
            if (World.Exists(tile.Ref.SoldierEntity))
                front = MathF.Max(front, tile.Ref.Position.X + map.NodeSize);
        }
        return front;
    }

    /// <summary>
    /// One living zombie's walk, stop and bite, on worker threads: it writes only the zombie's own components and records the
    /// rest for the end of the frame. A zombie walks, stops and bites in its own road's row only: one that a blast threw into
    /// another row does nothing but walk back (the settling does that), and its road's line is where it looks for a unit. One
    /// that the crowd only nudged off its lane, still inside its row, fights on while it drifts back.
    /// </summary>
    readonly struct ZombieBehaviourJob : IEntityJob<ZombieComponent, LocalTransform, TargetComponent, BuffMoveSpeedComponent, AnimationPlayer, RoadComponent>
    {
        public required World World { get; init; }
        public required PhysicsWorld PhysicsWorld { get; init; }
        public required ConfigAssetComponent Config { get; init; }
        public required TileMapComponent Map { get; init; }
        public required float DeltaTime { get; init; }
        public required float Front { get; init; }
        public required Entity SoundEntity { get; init; }
        public required CommandBuffer Commands { get; init; }

        public void Execute(Entity zombie, ref ZombieComponent data, ref LocalTransform transform, ref TargetComponent target,
            ref BuffMoveSpeedComponent speed, ref AnimationPlayer animator, ref RoadComponent road)
        {
            var record = Config.GetZombie(data.ID);
            var position = transform.Position;
            var line = Map.RoadZ(road.ID);
            var isOffRow = MathF.Abs(position.Z - line) > Map.RowHalfWidth;
            var hit = default(Hit);
            var isStopped = false;
            if (data.IsStopToAttack && !isOffRow && position.X - StopReach <= Front)
            {
                var from = new Vector3(position.X, 0, line);
                isStopped = PhysicsWorld.CastBox(from, from - Vector3.UnitX, StopBox, CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.HumanLayer), out hit);
            }

            Vector3 facing;
            if (isStopped)
            {
                target.Entity = hit.Entity;
                animator.SetBool(WalkingParameter, false);
                animator.Trigger(AttackTrigger);
                facing = new Vector3(hit.Point.X - position.X, 0, hit.Point.Z - position.Z);
            }
            else if (isOffRow)
            {
                target.Entity = Entity.Null;
                animator.SetBool(WalkingParameter, true);
                facing = new Vector3(0, 0, line - position.Z);
            }
            else
            {
                target.Entity = Entity.Null;
                transform.Position -= Vector3.UnitX * (WalkingPace(record, speed) * DeltaTime);
                animator.SetBool(WalkingParameter, true);
                facing = -Vector3.UnitX;
            }
            transform.Rotation = transform.Rotation.TurnedAlong(facing);

            if (!target.Entity.IsNull && World.TryGet<Buffer<ClipEvent>>(zombie, out var clipEvents))
            {
                foreach (var clipEvent in clipEvents)
                {
                    if (clipEvent.Id != ECS.AniEvent.ZombieAttack || !World.Has<Buffer<HPChangeComponent>>(target.Entity))
                        continue;
                    Commands.Append(target.Entity, new HPChangeComponent(-record.Damage));
                    Commands.Append(SoundEntity, new SoundBuffComponent(BiteSound));
                }
            }

            if (transform.Position.X <= Map.TerminalLineX)
            {
                Commands.Add<IntruderTag>(zombie);
                Commands.Remove<LiveTag>(zombie);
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
        ShowDust(jump.ChangeRoadEffect1, new LocalTransform(here, jump.Effect1Rotation));
        Commands.Set(zombie, new RoadComponent(road));
        World.Get<LocalTransform>(zombie).Position.Z = z;
        ShowDust(jump.ChangeRoadEffect2, new LocalTransform(here with { Z = z }, jump.Effect2Rotation));
        SoundManager.Instance.PlayUISound(RoadJumpSound);
    }

    /// <summary>A puff of dust where a road jumper leaves or lands, gone again after its template's lifetime.</summary>
    void ShowDust(Entity template, in LocalTransform at)
    {
        if (template.IsNull)
            return;
        var dust = World.GetSystem<EffectPoolSystem>().Take(template, at);
        if (World.Has<LifeTimeComponent>(dust))
            World.Get<LifeTimeComponent>(dust).StartTime = Now;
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
