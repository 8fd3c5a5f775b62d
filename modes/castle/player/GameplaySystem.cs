using cfg;

namespace Castle;

/// <summary>What the entity systems tell the display: the player was hit, and whether the game is over.</summary>
public record struct GameplayComponent(bool IsPlayerUnderAttack, float PlayerHPChange, bool IsGameOver);

/// <summary>Enemies killed since the last report.</summary>
public record struct KillEnemeyCounter(int Count);

/// <summary>The player record's stamina, copied into the world each frame.</summary>
public record struct PlayerInfoSyncComponent(float Strength)
{
    /// <summary>The factor by which stamina scales the player's pace: 1 when full, never below 0.3.</summary>
    public readonly float GetStrengthPrecent() => StrengthFactor(Strength);

    public static float StrengthFactor(float strength)
    {
        var factor = MathF.Pow(strength / 100f, 0.35f);
        return float.IsNaN(factor) ? 1f : Math.Clamp(factor, 0.3f, 1f);
    }
}

/// <summary>One item picked up, in the order of pickup.</summary>
public record struct PlayerPickupItems(int ItemID) : IBufferElement;

/// <summary>
/// The bridge between the town's entities and the display: it spawns the player, turns what the systems leave in the gameplay
/// singleton into events, and hires, switches weapons and revives when the display asks.
/// </summary>
public sealed class GameplaySystem : EntitySystem
{
    readonly EventHelper eventHelper = new();
    Entity gameplayEntity;

    protected override void OnCreate()
    {
        Require<MapInfoComponent>();
        gameplayEntity = World.Create();
        World.Add<GameplayComponent>(gameplayEntity);
        World.Add<KillEnemeyCounter>(gameplayEntity);
        World.Add<PlayerInfoSyncComponent>(gameplayEntity);
        World.AddBuffer<PlayerPickupItems>(gameplayEntity);
    }

    protected override void OnStart()
    {
        // Whatever the last visit left behind has been told already, or no longer matters.
        World.Set(gameplayEntity, default(GameplayComponent));
        World.Set(gameplayEntity, default(KillEnemeyCounter));
        World.Buffer<PlayerPickupItems>(gameplayEntity).Clear();
        SpawnPlayer();
        eventHelper.Subscribe(CastleEvent.HireMember, OnHireMember);
        eventHelper.Subscribe(CastleEvent.SwitchWeapon, OnSwitchWeapon);
        eventHelper.Subscribe(CastleEvent.PlayerRelive, OnPlayerRelive);
    }

    protected override void OnStop() => eventHelper.Destroy();

    protected override void OnUpdate()
    {
        ref var gameplay = ref World.Get<GameplayComponent>(gameplayEntity);
        if (gameplay.IsPlayerUnderAttack)
        {
            GameEntry.Event.Fire(this, Const.Event.PlayerUnderAttack, gameplay.PlayerHPChange);
            gameplay.IsPlayerUnderAttack = false;
            gameplay.PlayerHPChange = 0;
        }
        if (gameplay.IsGameOver)
        {
            GameEntry.Event.Fire(this, Const.Event.GameOver);
            gameplay.IsGameOver = false;
        }

        ref var kills = ref World.Get<KillEnemeyCounter>(gameplayEntity);
        if (kills.Count > 0)
        {
            GameEntry.Event.Fire(this, CastleEvent.KillEnemy, kills.Count);
            kills.Count = 0;
        }

        var picked = World.Buffer<PlayerPickupItems>(gameplayEntity);
        if (!picked.IsEmpty)
        {
            GameEntry.Event.Fire(this, CastleEvent.PickItems, Array.ConvertAll(picked.ToArray(), item => item.ItemID));
            picked.Clear();
        }
        SyncPlayerInfo();
    }

    void SyncPlayerInfo() => World.Get<PlayerInfoSyncComponent>(gameplayEntity).Strength = PlayerDataComponent.Instance.Strength;

    void SpawnPlayer()
    {
        var map = Singleton<MapInfoComponent>().Blob;
        var player = World.Instantiate(Singleton<SingleAssetComponent>().Player);
        var saved = PlayerDataComponent.Instance.Position;
        var at = saved != Vector3.Zero ? saved : map.PlayerSpawnPoint;
        World.Place(player, LocalTransform.At(at));

        // A record whose weapon has left the bag keeps the template's blade rather than one that cannot hurt.
        var weapon = SpawnWeapon(player);
        if (PlayerDataComponent.Instance.GetCurrentWeaponData()?.GetValueOrDefault(ECastleProperty.Attack) is { } attack)
            World.Set(weapon, new WeaponComponent(0f, (int)attack, Vector3.Zero));

        // The bar shows the record's hit points, so the body starts with them; a record that has run out starts anew.
        var hp = PlayerDataComponent.Instance.HP;
        if (hp <= 0)
        {
            PlayerDataComponent.Instance.ChangeHP(CastleConst.PlayerDefaultHP);
            hp = CastleConst.PlayerDefaultHP;
        }
        World.Set(player, new HPComponent(hp));
    }

    Entity SpawnWeapon(Entity owner)
    {
        ref var hand = ref World.Get<WeaponOperateComponent>(owner);
        var weapon = World.Instantiate(SingletonBuffer<WeaponAssetComponents>()[0].Prefab);
        World.SetParent(weapon, hand.Socket);
        hand.Body = weapon;
        return weapon;
    }

    void OnSwitchWeapon()
    {
        var player = SingletonEntity<PlayerTag>();
        ref var hand = ref World.Get<WeaponOperateComponent>(player);
        World.Destroy(hand.Body);
        var weapon = World.Instantiate(SingletonBuffer<WeaponAssetComponents>()[1].Prefab);
        World.SetParent(weapon, hand.Socket);
        hand.Body = weapon;
    }

    void OnPlayerRelive()
    {
        var player = SingletonEntity<PlayerTag>();
        if (World.Has<LiveTag>(player))
            return;
        World.Get<AnimationPlayer>(player).Trigger(HeroParameters.Relive);
        World.Set(player, new HPComponent(CastleConst.PlayerDefaultHP));
        World.Buffer<HPChangeComponent>(player).Clear();
        var record = PlayerDataComponent.Instance;
        record.ChangeHP(CastleConst.PlayerDefaultHP - record.HP);
        World.Add<LiveTag>(player);
    }

    void OnHireMember()
    {
        var player = SingletonEntity<PlayerTag>();
        var position = World.Get<LocalTransform>(player).Position;
        var asset = SingletonBuffer<MemberAssetComponents>()[0];
        var member = World.Instantiate(asset.Prefab);
        World.Place(member, new LocalTransform(position, asset.Rotation, asset.Scale));
        SingletonBuffer<MemberFormationUpdateRequest>().Add(new MemberFormationUpdateRequest(-1));
        SpawnWeapon(member);
    }
}
