using cfg;

namespace Castle;

/// <summary>The Castle mode: the walled town, its procedure and its systems in the order in which they run.</summary>
public sealed class CastleMode() : GameMode(EGameplay.Castle, new ProcedureCastle())
{
    public override IReadOnlyList<Type> Systems =>
    [
        typeof(GameplaySystem),
        typeof(EnemySpawnerSystem),
        typeof(AddRVOAgentSystem),
        typeof(InitFSMSystem),
        typeof(FSMSystem),
        typeof(EnemyTargetSystem),
        typeof(MemberTargetSystem),
        typeof(MemberFormationSystem),
        typeof(CharacterControllerOneToManyInputSystem),
        typeof(CharacterControllerSystem),
        typeof(CamTargetSyncSystem),
        typeof(TaskIdleSystem),
        typeof(TaskMoveToCastleSystem),
        typeof(TaskWanderSystem),
        typeof(TaskSeekSystem),
        typeof(TaskAttackSystem),
        typeof(TaskMemberIdleSystem),
        typeof(TaskMemberMovetoFormationSystem),
        typeof(TaskMemberSeekSystem),
        typeof(TaskMemberAttackSystem),
        typeof(TaskNPCIdleSystem),
        typeof(TaskNPCFleeSystem),
        typeof(PlayerSystem),
        typeof(EnemyBehaviourSystem),
        typeof(MemberSystem),
        typeof(UnderAttackSystem),
        typeof(HPChangeSystem),
        typeof(DropItemSystem),
        typeof(SoundSystem),
        typeof(TownsfolkAnimationSystem),
        typeof(CorpseColliderSystem),
    ];

    public override IReadOnlyList<Type> PhysicsSystems => [typeof(PickupItemSystem), typeof(WeaponHitSystem)];
}

/// <summary>The top-level state of the Castle mode: it loads the town, waits for it to stream in and returns to the menu.</summary>
public sealed class ProcedureCastle() : EntityModeProcedure<CastleSystemGroup>(SceneName, SubSceneId)
{
    public const string SceneName = "Castle";
    public const string SubSceneId = "castle-town";

    protected override LayerMatrix Layers => LayerMatrix.Everything();
}
