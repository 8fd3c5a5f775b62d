/*
 * Sets up a battle in one run, made once the system is enabled and the board's measures exist. It
 * lays out the tiles from the baked tile template, attaches the converted config tables to the
 * entity that holds the zombie templates, and writes the starting oil. The steps run in that
 * order, so a table row that fails its check throws after the tiles exist but before the oil is
 * set.
 */
using cfg;

namespace Defense;

/// <summary>Finishes the battle world once it has streamed in: the 56 tiles, the battle's copy of the tables and the first oil.</summary>
public sealed class InitDataSystem : EntitySystem
{
    static readonly Vector3 OutOfSight = new(-1000f);

    protected override void OnCreate()
    {
        Require<TileMapComponent>();
        // Nothing in this class turns it back on; the run waits for other code to enable the
        // system.
        Enabled = false;
    }

    protected override void OnUpdate()
    {
        // Cleared before the work, so a throw below is not repeated each frame. A second run would
        // also find the tile template already destroyed.
        Enabled = false;
        MakeBoard();
        World.Add(World.SingletonEntity<ZombieAssetsComponent>(), new ConfigAssetComponent(BuildBlob(Config.Data)));
        Singleton<GameStateOilComponent>().Count = Config.Data.Default.InitOil;
    }

    void MakeBoard()
    {
        var map = Singleton<TileMapComponent>();
        for (var row = 0; row < ECS.Const.TileMapZ; row++)
        {
            for (var column = 0; column < ECS.Const.TileMapX; column++)
            {
                var tile = World.Instantiate(map.TileNodePrefab, LocalTransform.At(OutOfSight));
                var position = map.FirstNodePosition + new Vector3(map.NodeSize * column, 0, map.NodeSize * row);
                // The component holds the tile's real place while its transform stays out of
                // sight. With a NodeSize of 1.5, column 2 of row 3 lies 3 along x and 4.5 along z
                // from the first tile.
                World.Set(tile, new TileNodeComponent(new Int2(column, row), position, false, Entity.Null));
            }
        }
        // Only now, since each copy above is made from it.
        World.Destroy(map.TileNodePrefab);
    }

    /// <summary>The tables as the battle's jobs read them; a per-star list holds four entries, one per star, or none.</summary>
    public static ConfigBlob BuildBlob(Tables tables) => new(
        [.. tables.Level.DataList.Select(level => new LevelConfig(
            level.ID, new Int2(level.WaitTime.Min, level.WaitTime.Max), level.NextLevelWait, [.. level.ZombieIDs], level.RoundCount,
            new Int2(level.SpawnCount.Min, level.SpawnCount.Max), level.CardDrop, level.SpecailZombie))],
        [.. tables.SoldierRole.DataList.Select(soldier => new SoldierConfig
        {
            ID = soldier.ID,
            HP = soldier.HP,
            Damage = PerStar(soldier.Damage.Select(damage => (float)damage).ToList(), soldier.ID),
            ShootSound = soldier.ShootSound,
            ReloadTime = PerStar(soldier.ReloadTime, soldier.ID),
            IsDot = soldier.IsDoT,
            DamageOverTime = soldier.DamageOverTime,
            DoTInterval = soldier.DoTInterval,
            IsThrow = soldier.IsThrow,
            ThrowReloadTime = PerStar(soldier.ThrowReloadTime, soldier.ID),
            AttackDistance = soldier.AttackDistance,
            UnderDamageSound = soldier.UnderDamageSound,
            IsUnderDamageEffect = soldier.IsUnderDamageEffect,
            IsCombEffect = soldier.IsCombEffect,
            StartAttackSound = soldier.StartShootSound,
            StartAttackEventSound = soldier.StartEventSound,
            BulletForce = soldier.BulletForce,
            IsAimTarget = soldier.IsAimTarget,
        })],
        [.. tables.Zombie.DataList.Select(zombie => new ZombieConfig(
            zombie.ID, zombie.HP, zombie.Damage, zombie.ReloadTime, zombie.MoveSpeed, zombie.BarkSound, zombie.ShootSound, zombie.DeadSound,
            zombie.EffectScale))]);

    /// <summary>
    /// The first entry goes to X and the fourth to W. An empty list gives zeros, while three
    /// entries throw with the soldier's ID.
    /// </summary>
    static Vector4 PerStar(IReadOnlyList<float> values, int soldier) => values.Count switch
    {
        0 => Vector4.Zero,
        4 => new Vector4(values[0], values[1], values[2], values[3]),
        _ => throw new InvalidDataException($"soldierrole row {soldier}: a per-star list holds four entries or none, not {values.Count}"),
    };
}
