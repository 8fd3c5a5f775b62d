/*
 * Holds the layer numbers used to build collision filters, then the measures and timings of play.
 * The layers are plain indices, not bit masks: PhysicsHelper passes RayLayer and a target layer
 * straight to CollisionFilter.Of. No two layers share a number.
 */
namespace ECS;

/// <summary>The physics layers, and the measures of the Defense board.</summary>
public static class Const
{
    public const int DefaultLayer = 0;
    public const int WeaponLayer = 7;
    public const int Ground = 10;
    public const int BulletLayer = 11;
    public const int TileNodeLayer = 12;
    public const int ZombieLayer = 13;
    public const int DeadZombieLayer = 14;
    public const int HumanLayer = 15;
    public const int RayLayer = 16;
    public const int OilBarrelLayer = 17;
    public const int EnvProp = 18;
    public const int TriggerLayer = 19;
    public const int ZombieRagdollLayer = 20;
    public const int CombEffectLayer = 21;
    public const int WeaponItemLayer = 22;
    public const int BossLayer = 24;
    public const int PlayerLayer = 25;

    /// <summary>
    /// Eight by seven gives 56 tiles; at 2.3 a tile, eight in a row measure 18.4 and seven measure
    /// 16.1.
    /// </summary>
    public const int TileMapX = 8;
    public const int TileMapZ = 7;
    public const float TileNodeSize = 2.3f;
    public const int TuShiNodeCount = 6;
    public const int UnitOilValue = 25;
    public const float Gravity = -9.8f;
    public const float EffectYOffset = 0.2f;

    // Seconds
    public const float FlyCoinFlyTime = 1.2f;
    public const float OilBarrelFlyTime = 0.6f;
    public const float BuffMoveSpeedChangeDuration = 2f;
    /// <summary>
    /// At one spawn per interval, 25 zombies take about 2 seconds.
    /// </summary>
    public const float SpawnZombieInterval = 0.08f;
}
