/*
 * Turns queued HumanPendingSpawn requests into humans in two timed steps. Prepare reserves a slot
 * and announces the arrival with an effect and a sound; SpawnHuman later builds the human from its
 * template and config row. OnStart creates the queue and the FormationData singleton, which
 * HumanAISystem also uses to free slots, and OnStop destroys both. The components added in
 * SpawnHuman are what let a human match the squad query there.
 */
namespace Ravenfold;

/// <summary>Brings the pawn and every recruit into the world through one delayed queue, and keeps the ring formation.</summary>
public sealed class HumanSpawnerSystem : EntitySystem
{
    const int playerAssetID = 9;
    const int FirstFollowerID = 2;
    const float SpawnEffectSeconds = 1f;
    const int ArrivalSound = 1060;

    Dictionary<int, HumanConfigItem> humanConfig = [];
    AttackData[] attackDatas = [];
    Entity queue;

    protected override void OnCreate()
    {
        Require<RavenfoldGamePlayComponent>();
        Require<Buffer<HumanAssetComponent>>();
        Require<PlayerCoreComponent>();
    }

    protected override void OnStart()
    {
        World.CreateWith(new FormationData());
        queue = World.CreateWithBuffer<HumanPendingSpawn>();
        var requests = World.Buffer<HumanPendingSpawn>(queue);
        // The pawn and the first follower get the same AddTime, so they fall due in the same
        // update.
        requests.Add(new HumanPendingSpawn(playerAssetID, IsPlayer: true, Elapsed, IsPrepare: false, default));
        requests.Add(new HumanPendingSpawn(FirstFollowerID, IsPlayer: false, Elapsed, IsPrepare: false, default));
        humanConfig = GenConfig.CreateHumanConfigData(out attackDatas);
    }

    protected override void OnStop()
    {
        if (World.TryGetSingletonEntity<FormationData>(out var formation))
            World.Destroy(formation);
        if (World.Exists(queue))
            World.Destroy(queue);
        humanConfig = [];
        attackDatas = [];
    }

    protected override void OnUpdate()
    {
        var requests = World.Buffer<HumanPendingSpawn>(queue);
        if (requests.IsEmpty)
            return;
        var formation = Singleton<FormationData>();
        var playerPosition = World.Get<LocalTransform>(SingletonEntity<PlayerCoreComponent>()).Position;

        // From the end, so that removing a spawned request leaves the rest in place.
        for (var i = requests.Count - 1; i >= 0; i--)
        {
            // A ref into the buffer, so that Prepare's changes stay in the queue. On a copy,
            // IsPrepare would be lost and the request would take another slot at each update until
            // it was due.
            ref var request = ref requests[i];
            var isDue = Elapsed >= request.AddTime + RFConst.SpawnHumanDelay;

            // Even a request that a long frame made due at once is prepared first, so that it has its slot.
            if (!request.IsPrepare && (isDue || Elapsed > request.AddTime + RFConst.SpawnHumanPrepare))
                Prepare(ref request, formation, playerPosition);
            if (!isDue)
                continue;
            // Without a template nobody will stand in the reserved slot, so it is freed again. The
            // pawn never took one.
            if (SpawnHuman(request.HumanID, request.Point, playerPosition).IsNull && !request.IsPlayer)
                formation.Release(request.Point.Layer, request.Point.Index);
            // Removal comes after the last use of request, since the ref would no longer stand for
            // this entry.
            requests.RemoveAt(i);
        }
    }

    Entity SoundMailbox => SingletonEntity<SoundDataComponent>();

    void Prepare(ref HumanPendingSpawn request, FormationData formation, Vector3 playerPosition)
    {
        // The pawn gets the default point, whose zero offset puts it at the player's own position
        // and whose layer 0 matches no ring slot, as rings start at 1.
        var point = request.IsPlayer ? default : formation.AssignPoint();
        request.IsPrepare = true;
        request.Point = point;
        var spot = playerPosition + point.Offset;
        ShowSpawnEffect(spot);
        Commands.Append(SoundMailbox, new SoundDataComponent(ArrivalSound, spot));
    }

    /// <summary>Makes one human at the player's side; without a template it makes nothing and returns the null entity.</summary>
    public Entity SpawnHuman(int humanID, FormationPoint point, Vector3 playerPosition)
    {
        var row = humanConfig.GetValueOrDefault(humanID);
        var template = GetHumanAsset(humanID);
        if (template.ID == 0 || template.Prefab.IsNull)
            return Entity.Null;

        // Uses the player's position in this update, so the human appears in formation even if the
        // player has moved since the effect was shown.
        var human = World.Instantiate(template.Prefab, new LocalTransform(playerPosition + point.Offset, Quaternion.Identity, template.Scale));
        // The baker leaves ID at 0, and HumanAISystem looks up the config row by it.
        World.Get<HumanComponent>(human).ID = template.ID;
        // This copy only tells the human its offset, layer and index; which slots are taken is
        // recorded in FormationData.Points.
        World.Add(human, point with { IsOccupied = false });
        World.Add(human, new HPComponent(row.GetHP()));
        World.AddBlinkRenderers(human);
        World.Add(human, new HumanUIComponent());
        // Attack numbers start at 1, so the damage is that of the first attack in the row.
        World.Add(human, new PropertyComponent(
            row.GetAttackData(1, attackDatas).Damage, row.ReloadTime, row.GetMaxAttackDistance(attackDatas), row.MoveSpeed, row.HP));
        if (World.Has<CrowdLocomotion>(human))
            World.Get<CrowdLocomotion>(human).Speed = row.MoveSpeed;
        World.AddBuffer<BuffComponent>(human);
        return human;
    }

    void ShowSpawnEffect(Vector3 position)
    {
        var effect = Singleton<EffectAssetComponent>().SpawnHumanEffect;
        // The effect is optional; Prepare still plays the sound and keeps the slot without it.
        if (effect.IsNull)
            return;
        var spawned = Commands.Instantiate(effect, LocalTransform.At(position));
        Commands.Add(spawned, new LifeTimeComponent(SpawnEffectSeconds, Now));
    }

    HumanAssetComponent GetHumanAsset(int id) => TemplateLookup.Find(SingletonBuffer<HumanAssetComponent>(), id);
}
