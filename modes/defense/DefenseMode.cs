/*
 * Ties the lane battle's gameplay value to its ProcedureMain and names the systems that belong to
 * it. ProcedureMain then switches single systems of this list on or off, such as
 * ZombieSpawnerSystem, which it holds back until the first wait is over.
 */
using cfg;

namespace Defense;

/// <summary>The lane battle: its procedure, and its systems in the order in which they run.</summary>
public sealed class DefenseMode() : GameMode(EGameplay.Defense, new ProcedureMain())
{
    /// <summary>
    /// The position in the list is the running order, so moving an entry changes which systems see
    /// another's results in the same update. Each read of the property builds a new list.
    /// </summary>
    public override IReadOnlyList<Type> Systems =>
    [
        typeof(GraveSystem),
        typeof(OilBarrelSystem),
        typeof(OilSelectSystem),
        typeof(LandmineSystem),
        typeof(TriggerColliderEventSystem),
        typeof(BlinkEffectSystem),
        typeof(MinerSystem),
        typeof(FlyCoinSystem),
        typeof(GameManagerSystem),
        typeof(BloodEffectSystem),
        typeof(SoldierSpawnerSystem),
        typeof(HPChangeSystem),
        typeof(SoldierBehaviourSystem),
        typeof(ZombieBehaviourSystem),
        typeof(OilProductionSystem),
        typeof(GrenadeSystem),
        typeof(PuddlesSystem),
        typeof(SoundBuffSystem),
        typeof(SceneBehaviourDirectoryInitSystem),
        typeof(TuShiSkillSystem),
        typeof(OutBoundsCheckSystem),
        typeof(HumanObstacleSystem),
        typeof(SkillShieldSystem),
        typeof(InitDataSystem),
        typeof(AreaDamageSystem),
        typeof(ExplosionSystem),
        typeof(BulletSystem),
        typeof(BuffMoveSpeedSystem),
        typeof(ZombieSpawnerSystem),
        typeof(BodyPushSystem),
        typeof(EffectPoolSystem),
    ];
}
