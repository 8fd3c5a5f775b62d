/*
 * Turns the flags of the RavenfoldGamePlayComponent singleton into events and new entities, and
 * reacts to the events for recruits, relives and item uses. OnStart comes first: it writes the
 * starting state, creates the random generator's entity, subscribes the handlers and measures the
 * ground border. After that OnUpdate polls the flags and serves at most one a frame, while the
 * handlers run whenever their events arrive. The pawn on foot and the rider are built by different
 * methods, but both get their shared components from SpawnPawnCommon. OnStop drops the
 * subscriptions and the generator.
 */
using cfg;

namespace Ravenfold;

/// <summary>
/// The round loop: it starts a play (the generator, the round state, the ground border), turns the pawn's death into the
/// relive box or game over, puts a pawn back after the vehicle is lost, and carries out recruits, relives and item uses.
/// </summary>
public sealed class RavenfoldGamePlaySystem : EntitySystem
{
    const int CatchBallTrigger = 7;
    const int CatchBallItem = 100;
    const int ReliveSound = 1070;
    const float ReliveSoundDistance = 10f;
    const float BlastRadius = 30f;
    const int BlastDamage = 300;
    const float BlastLift = 5f;
    const float BlastForce = 15f;
    const float VehicleScale = 1.65f;
    const float VehicleSpeed = 5.5f;
    const int PawnID = 9;

    static readonly CollisionFilter ZombiesAround = CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.ZombieLayer);

    readonly List<Hit> hits = [];
    EventHelper eventHelper = new();
    Entity randomEntity;

    protected override void OnCreate() => Require<RavenfoldGamePlayComponent>();

    protected override void OnStart()
    {
        // The clock is cut to a whole number, and the added 1 keeps the seed above zero at the
        // very start: a reading of 0.4 gives 1, and 12.7 gives 13.
        var seed = (uint)Time.Now + 1;
        randomEntity = World.CreateWith(RandomComponent.FromSeed(seed));
        Singleton<RavenfoldGamePlayComponent>() = RavenfoldGamePlayComponent.Start;
        eventHelper = new EventHelper();
        eventHelper.Subscribe<List<int>>(Const.Event.SpawnHuman, OnSpawnHuman);
        eventHelper.Subscribe(Const.Event.RelivePlayer, OnRelive);
        eventHelper.Subscribe<int>(Const.Event.UseItem, OnUseItem);
        UpdateCenterWithBorder();
    }

    protected override void OnStop()
    {
        eventHelper.Destroy();
        if (World.Exists(randomEntity))
            World.Destroy(randomEntity);
    }

    /// <summary>
    /// The order of the branches is a priority: game over beats a pending relive box, and the box
    /// holds back a new pawn. A pawn request passed over for the box stays set and is served in a
    /// later frame.
    /// </summary>
    protected override void OnUpdate()
    {
        ref var round = ref Singleton<RavenfoldGamePlayComponent>();
        if (!round.LogicDisposing)
            return;
        if (round.IsGameOver)
        {
            GameEntry.Event.Fire(this, Const.Event.GameOver);
            // Without this the event would fire again every frame. It also stops the other flags
            // from being served until LogicDisposing is set again, as OnStart does.
            round.LogicDisposing = false;
        }
        else if (round.NeedShowReliveBox)
        {
            GameEntry.Event.Fire(this, Const.Event.ShowReliveBox, round.ADReliveTimes);
            round.NeedShowReliveBox = false;
        }
        else if (round.IsNeedSpawnNormalPawn)
        {
            SpawnNormalPawn(round.SpawnPawnPosition);
            // The singleton is fetched anew because the spawn creates an entity, adds components
            // and plays commands back, and the reference in round was taken before all that.
            Singleton<RavenfoldGamePlayComponent>().IsNeedSpawnNormalPawn = false;
        }
    }

    /// <summary>Measures, once a play, half the ground that the camera sees between the screen's corners.</summary>
    public void UpdateCenterWithBorder()
    {
        // Opposite corners are enough for both half extents: ground points at X -4 and 8 give 6,
        // and Z -2 and 10 give 6 as well. It needs the main camera and the ground to be there
        // already.
        var a = CamRayWithGround(Vector2.Zero);
        var b = CamRayWithGround(Vector2.One);
        Singleton<GroundInfoComponent>().CenterDistanceBorder = new Vector2((b.X - a.X) * 0.5f, (b.Z - a.Z) * 0.5f);
    }

    /// <summary>The point of the ground that the camera sees at a point of the screen, from 0 to 1 on each axis.</summary>
    public static Vector3 CamRayWithGround(Vector2 vPoint)
    {
        // With no main camera, or when the ray meets no ground, the result is the origin, which a
        // caller can't tell from a real hit there; only the log shows the difference.
        if (Camera.Main is { } camera
            && Physics.World.CastRay(camera.RayThroughViewport(vPoint), float.MaxValue, QueryFilter.Layers(ECS.Const.Ground), out var hit))
            return hit.Point;
        Log.Error("错误");
        return Vector3.Zero;
    }

    void OnSpawnHuman(List<int> ids)
    {
        // Nobody is spawned here, only queued with the time of the request. An id that occurs
        // several times is queued as often, which is how one chest card brings three humans.
        var queue = World.SingletonBuffer<HumanPendingSpawn>();
        foreach (var id in ids)
            queue.Add(new HumanPendingSpawn(id, false, Elapsed, false, default));
    }

    void OnRelive()
    {
        ref var round = ref Singleton<RavenfoldGamePlayComponent>();
        // The flag and the count change before the pawn is looked up, so the relive is taken even
        // when there is no pawn; only the effect, the sound and the blast need its position.
        round.IsRelivePlayer = true;
        round.ADReliveTimes--;
        if (!World.TryGetSingletonEntity<PlayerTag>(out var pawn))
            return;
        var p = World.Get<LocalTransform>(pawn).Position;
        var effect = Singleton<EffectAssetComponent>().HumanReliveEffect;
        if (!effect.IsNull)
        {
            var shown = World.Instantiate(effect, LocalTransform.At(p));
            World.Add(shown, new LifeTimeComponent(3f, Now));
        }
        SoundManager.Instance.PlaySound(ReliveSound, p, ReliveSoundDistance, loop: false, priority: 2);
        hits.Clear();
        // A sphere of radius 0 is a point, so hit.Distance is measured from the pawn's position
        // itself and runs from 0 to BlastRadius.
        using (var query = Physics.World.Near(ColliderShape.Sphere(0f), Pose.At(p), BlastRadius, ZombiesAround))
            query.Into(hits);
        foreach (var hit in hits)
        {
            if (!World.Has<Buffer<HPChangeComponent>>(hit.Entity))
                continue;
            var (dx, dz) = (hit.Point.X - p.X, hit.Point.Z - p.Z);
            // The push fades in a straight line with distance: full 15 at the pawn, 7.5 at
            // distance 15 and nothing at 30. The fixed lift keeps the vector from having zero
            // length, so a zombie right at the centre flies straight up, and near ones are thrown
            // more steeply than far ones.
            var v = new Vector3(dx, BlastLift, dz).Normalized() * BlastForce * (1f - hit.Distance / BlastRadius);
            // The damage is the same at any distance, unlike the push. Changes are recorded while
            // the hits are walked and take effect together at the playback below.
            Commands.Append(hit.Entity, new HPChangeComponent(-BlastDamage));
            if (World.Has<PhysicsEffectComponent>(hit.Entity))
                Commands.Set(hit.Entity, new PhysicsEffectComponent(true, v, Vector3.Zero));
        }
        Commands.Playback();
    }

    /// <summary>Carries out a use from the item bar, and answers the bar whether the item was spent or is to be kept.</summary>
    void OnUseItem(int itemID)
    {
        // Every return below must be preceded by exactly one ItemUseAnswered. The bar matches
        // answers to its waiting uses by order alone, so a missing or doubled answer would settle
        // the wrong slot.
        var row = Config.Data.RFItem.Get(itemID);
        if (row.Type != EItemRF.Useable)
        {
            Log.Error("错误道具类型");
            GameEntry.Event.Fire(this, Const.Event.ItemUseAnswered, false);
            return;
        }

        // The bar lets no use through while the pawn is down, but one pressed in the frame of its fall arrives after it:
        // the item stays in its slot for the next life.
        if (!PlayerPawnComponent.IsAlive(World))
        {
            GameEntry.Event.Fire(this, Const.Event.ItemUseAnswered, false);
            return;
        }
        switch (row.UseableType)
        {
            case EUseableItemRF.CatchBall:
                if (World.TryGetSingletonEntity<PlayerOperateComponent>(out var pawn))
                    World.Set(pawn, new PlayerOperateComponent(CatchBallTrigger, CatchBallItem, 0));
                break;
            case EUseableItemRF.SummonBoss:
                ItemSpawnBoss();
                break;
            case EUseableItemRF.Vehicle:
                IntoVehicle();
                break;
        }
        GameEntry.Event.Fire(this, Const.Event.ItemUseAnswered, true);
    }

    void ItemSpawnBoss()
    {
        // Both are needed before anything is created: the pawn gives the place, the spawner the
        // prefab, scale and start position.
        if (!World.TryGetSingletonEntity<PlayerTag>(out var pawn) || !World.TryGetSingletonEntity<BossSpawnerComponent>(out var spawnerEntity))
            return;
        var spawner = World.Get<BossSpawnerComponent>(spawnerEntity);
        var boss = World.Instantiate(spawner.Prefab);
        var point = Singleton<FormationData>().AssignPoint();
        // The boss carries its own copy of the formation point, marked as not occupied; the
        // point's offset from the pawn is also where it appears.
        World.Add(boss, point with { IsOccupied = false });
        World.Set(boss, new LocalTransform(World.Get<LocalTransform>(pawn).Position + point.Offset, Quaternion.Identity, spawner.Scale));
        // The reference is taken after the last component is added, so that it still points at the
        // boss's brain for all the writes and reads below.
        ref var brain = ref World.Get<BossBrainComponent>(boss);
        brain.StartPosition = spawner.Position;
        brain.IsHumanCamp = true;
        SetFilter(boss, CollisionFilter.Of(ECS.Const.HumanLayer, ECS.Const.RayLayer));
        // The hands get the same pair of layers as the relive blast's query, so they look for
        // zombies, while the body is put on the human layer.
        SetFilter(brain.LeftHand, CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.ZombieLayer));
        SetFilter(brain.RightHand, CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.ZombieLayer));
    }

    void SetFilter(Entity entity, CollisionFilter filter)
    {
        if (World.Has<PhysicsCollider>(entity))
            World.Get<PhysicsCollider>(entity).Filter = filter;
    }

    /// <summary>
    /// Swaps the pawn on foot for the rider. HP doesn't carry over: the rider starts with 50,
    /// whatever the old pawn had left.
    /// </summary>
    void IntoVehicle()
    {
        if (!World.TryGetSingletonEntity<PlayerTag>(out var pawn))
            return;
        // This is a copy, taken while the pawn still exists; the rider inherits its position and
        // rotation after the pawn is destroyed.
        var transform = World.Get<LocalTransform>(pawn);

        // The pawn on foot gives its HP bar back, or the bar would hang where it stood.
        if (World.TryGet<HumanUIComponent>(pawn, out var bar) && World.TryGetSingletonEntity<ManualRemoveHumanUIOperate>(out var bars))
            World.Buffer<ManualRemoveHumanUIOperate>(bars).Add(new ManualRemoveHumanUIOperate(bar.UIRef));
        World.Destroy(pawn);
        var rider = World.Instantiate(Singleton<PawnAssetComopnet>().Rider, transform with { Scale = VehicleScale });
        // The rider has no attack of its own, and its own speed is 5, half a unit below the 5.5
        // announced in the event.
        SpawnPawnCommon(rider, 50, new PropertyComponent(0f, 0f, 0f, VehicleSpeed - 0.5f, 50f));
        Commands.Playback();
        GameEntry.Event.Fire(this, Const.Event.UdpatePlayerPawnMoveSpeed, VehicleSpeed);
        GameEntry.Event.Fire(this, Const.Event.ShowItemList, false);
    }

    /// <summary>
    /// The counterpart of IntoVehicle: it brings back the pawn on foot with full HP, and shows the
    /// item list that boarding the vehicle hid.
    /// </summary>
    public void SpawnNormalPawn(Vector3 position)
    {
        var pawn = World.Instantiate(Singleton<PawnAssetComopnet>().Normal, LocalTransform.At(position));
        SpawnPawnCommon(pawn, 100, new PropertyComponent(10f, 2f, 3f, Player.originSpeed, 100f));
        World.Get<HumanComponent>(pawn).ID = PawnID;
        Commands.Playback();
        GameEntry.Event.Fire(this, Const.Event.UdpatePlayerPawnMoveSpeed, 0f);
        GameEntry.Event.Fire(this, Const.Event.ShowItemList, true);
    }

    /// <summary>
    /// The hp given here should equal the HP in the property, as both callers do with 50 and 100,
    /// because the floating bar uses the property's HP as its full length.
    /// </summary>
    void SpawnPawnCommon(Entity newEntity, int hp, PropertyComponent property)
    {
        World.Add(newEntity, new HPComponent(hp));
        World.AddBlinkRenderers(newEntity);
        World.Add(newEntity, new HumanUIComponent());
        World.Add(newEntity, property);
        World.AddBuffer<BuffComponent>(newEntity);
    }
}
