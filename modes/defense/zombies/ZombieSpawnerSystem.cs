/*
 * Sends zombies through a three-step machine whose step and counters live in the
 * GameStateComponent singleton, while levelConfig holds the settings of the level. OnUpdate loads
 * level 1 when a reset is asked for, then runs the one step that is due. StartRound draws how many
 * zombies a round has, and SendNext sends them one per call before handing back to StartRound.
 * Once the rounds are used up and no living zombie is left, the NextLevel step waits and then
 * calls StartLevel. Ordinary and special zombies are both built by Send.
 */
namespace Defense;

/// <summary>
/// Sends the zombies of the battle, level by level and round by round: a random number each round, one every 0.08 s, each of
/// a random type of the level on a random road. After the last level the last level is played again, without end.
/// </summary>
public sealed class ZombieSpawnerSystem : EntitySystem
{
    /// <summary>
    /// The draw runs from 0 to 99 and must be above this, so 81 to 99 bark: 19 zombies in 100.
    /// </summary>
    const int BarkChanceAbove = 80;

    CurrentLevelData levelConfig = new();

    /// <summary>The battle's copy of the level being played.</summary>
    public sealed class CurrentLevelData
    {
        public int ID;
        /// <summary>
        /// Shortest wait in X and longest in Y, both included; it runs from the round's last spawn,
        /// not from its last death.
        /// </summary>
        public Int2 NextRoundWaitTime;
        public float NextLevelWait;
        public List<int> ZombieIDs = [];
        public int Round;
        public Int2 SpawnCountRange;
        public int CardDrop;
        /// <summary>
        /// Zero or less means none; otherwise one is sent at the start of each round, on top of the
        /// round's count.
        /// </summary>
        public int SpecailZombie;
    }

    protected override void OnCreate()
    {
        Require<ZombieAssetsComponent>();
        Require<GameStateComponent>();
        Require<ConfigAssetComponent>();
        Enabled = false;
    }

    protected override void OnUpdate()
    {
        ref var state = ref Singleton<GameStateComponent>();
        if (!state.LogicDisposing)
            return;
        var config = Singleton<ConfigAssetComponent>();
        // Clearing the flag makes a reset load level 1 once; CurrentLevel and CurrentRound are not
        // touched here and keep what they hold.
        if (state.NeedResetLevelConfig)
        {
            UpdateLevelConfig(config.GetLevel(1));
            state.CardDrop = levelConfig.CardDrop;
            state.NeedResetLevelConfig = false;
            state.SpawnState = ESpawnState.NextRound;
        }

        var now = Elapsed;
        // A new generator is seeded from the clock on each update; the added 1 keeps the seed from
        // being 0 at time 0, a state xorshift cannot leave.
        var random = new Xorshift((uint)(now * 123456) + 1);
        switch (state.SpawnState)
        {
            case ESpawnState.NextRound:
                StartRound(ref state, config, random, now);
                break;
            case ESpawnState.NextCount:
                SendNext(ref state, config, random, now);
                break;
            case ESpawnState.NextLevel:
                if (now > state.LevelCompleteTime + levelConfig.NextLevelWait)
                    StartLevel(ref state, config, now);
                break;
        }
    }

    void StartRound(ref GameStateComponent state, ConfigAssetComponent config, Xorshift random, double now)
    {
        if (now < state.NextSpawnTime && !state.DebugForceContinue)
            return;
        if (state.CurrentRound < levelConfig.Round)
        {
            if (levelConfig.SpecailZombie > 0)
                SpawnSpecailZombie(levelConfig.SpecailZombie, random, config);
            state.SpawnState = ESpawnState.NextCount;
            state.CurrentRound++;
            // The upper end is exclusive, hence the added 1: a range of 3 to 5 gives 3, 4 or 5.
            state.NeedSpawnCount = random.NextInt(levelConfig.SpawnCountRange.X, levelConfig.SpawnCountRange.Y + 1);
            return;
        }
        if (!CheckZombieAllDie() && !state.DebugForceContinue)
            return;
        // Under the debug flag the time handed on is set back by the whole level wait, so that the
        // NextLevel step has no wait left to sit out.
        state.EnterNextLevelState(state.DebugForceContinue ? now - levelConfig.NextLevelWait : now);
    }

    void SendNext(ref GameStateComponent state, ConfigAssetComponent config, Xorshift random, double now)
    {
        if (now < state.LastSpawnTime + ECS.Const.SpawnZombieInterval)
            return;
        // The debug flag holds until a zombie is sent, so raising it once can carry the play
        // through a round's wait and a level's wait alike.
        state.DebugForceContinue = false;
        // CurrentRound was already raised when the round began, so it equals Round during the last
        // one; the count must be read before OnSpawn.
        var bLastItemInLevel = state.NeedSpawnCount == 1 && state.CurrentRound == levelConfig.Round;

        // The zombie draws from the state before the card's draw, as the card and the zombie's type come from one state.
        var forZombie = random;
        var card = state.GetDropCard(bLastItemInLevel, random.NextFloat());
        SpawnZombie(forZombie, card, config);
        state.OnSpawn(now);
        if (state.NeedSpawnCount > 0)
            return;
        state.SpawnState = ESpawnState.NextRound;
        state.NextSpawnTime = now + random.NextInt(levelConfig.NextRoundWaitTime.X, levelConfig.NextRoundWaitTime.Y + 1);
    }

    void StartLevel(ref GameStateComponent state, ConfigAssetComponent config, double now)
    {
        // With 3 levels the play goes 1, 2, 3, 3: past the last one the settings already loaded
        // stay in use.
        if (state.CurrentLevel < config.GetTotalLevel())
        {
            state.CurrentLevel++;
            UpdateLevelConfig(config.GetLevel(state.CurrentLevel));
            state.CardDrop = levelConfig.CardDrop;
        }
        state.CurrentRound = 0;
        state.NextSpawnTime = now;
        state.LevelCompleteTime = -1;
        state.SpawnState = ESpawnState.NextRound;
    }

    void UpdateLevelConfig(LevelConfig level) => levelConfig = new CurrentLevelData
    {
        ID = level.ID,
        NextRoundWaitTime = level.NextRoundWaitTime,
        NextLevelWait = level.NextLevelWait,
        ZombieIDs = [.. level.ZombieIDs],
        Round = level.Round,
        SpawnCountRange = level.SpawnCountRange,
        CardDrop = level.CardDrop,
        SpecailZombie = level.SpecailZombie,
    };

    // The generator comes as a copy, so what is drawn here does not move the caller's draws on.
    void SpawnZombie(Xorshift random, int dropCard, ConfigAssetComponent config)
    {
        var id = levelConfig.ZombieIDs[random.NextInt(0, levelConfig.ZombieIDs.Count)];
        var zombie = Send(id, ref random, config);
        if (dropCard > 0)
            World.Add(zombie, new ZombieDropComponent(dropCard));
        if (random.NextInt(0, 100) > BarkChanceAbove)
            SingletonBuffer<SoundBuffComponent>().Add(new SoundBuffComponent(config.GetZombie(id).BarkSound));
    }

    void SpawnSpecailZombie(int zombieID, Xorshift random, ConfigAssetComponent config)
    {
        Send(zombieID, ref random, config);
        SingletonBuffer<SoundBuffComponent>().Add(new SoundBuffComponent(config.GetZombie(zombieID).BarkSound));
    }

    Entity Send(int id, ref Xorshift random, ConfigAssetComponent config)
    {
        var asset = GetZombieAsset(id);
        var road = random.NextInt(0, ECS.Const.TileMapZ);
        var position = GetSpawnPosition(random, road);
        var zombie = World.Instantiate(asset.Prefab, new LocalTransform(position, asset.Rotation, asset.Scale));
        World.Set(zombie, new HPComponent(config.GetZombie(id).HP));
        World.Add(zombie, new RoadComponent(road));
        return zombie;
    }

    ZombieAssetsComponent GetZombieAsset(int id)
    {
        var assets = SingletonBuffer<ZombieAssetsComponent>();
        foreach (var asset in assets)
        {
            if (asset.ID == id)
                return asset;
        }
        // An id with no asset takes the first asset's prefab, while its HP and bark still come
        // from the config of the id.
        return assets[0];
    }

    Vector3 GetSpawnPosition(Xorshift random, int roadIndex)
    {
        const float Probe = 5f;
        var p = SingletonBuffer<ZombieSpawnPoint>()[roadIndex].Position;
        var filter = CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.Ground);
        // The ray looks for ground from 5 above the road's point to 5 below it; on a miss the
        // point itself is used.
        var q = Physics.World.CastRay(p + Vector3.Up * Probe, p - Vector3.Up * Probe, filter, out var hit) ? hit.Point : p;
        var lane = Singleton<TileMapComponent>().LaneHalfWidth;
        // With a half width of 1, a draw of 0.25 gives -1 + 0.5, so the zombie stands 0.5 to the
        // low side of the lane's middle.
        return new Vector3(q.X, q.Y + 0.1f, q.Z - lane + random.NextFloat() * (2 * lane));
    }

    bool CheckZombieAllDie() => Entities.With<ZombieComponent>().With<LiveTag>().IsEmpty;
}
