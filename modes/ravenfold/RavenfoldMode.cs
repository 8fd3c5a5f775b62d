using cfg;
using Ravenfold.Common;

namespace Ravenfold;

/// <summary>The horde-survival mode: its procedure and its systems in the order in which they run.</summary>
public sealed class RavenfoldMode() : GameMode(EGameplay.Ravenfold, new ProcedureRavenfold())
{
    public override IReadOnlyList<Type> Systems =>
    [
        typeof(HumanAISystem), typeof(TriggerColliderEventSystem), typeof(IntoCatchBallSystem), typeof(HPSystem),
        typeof(MinionAISystem), typeof(InitDataSystem), typeof(DropItemSystem), typeof(RavenfoldGamePlaySystem),
        typeof(BuffSystem), typeof(SyncPlayerSystem), typeof(AttackColliderSystem), typeof(SummonSkillSystem),
        typeof(AniEventSystem), typeof(GoldMineSystem), typeof(RFExplosionSystem), typeof(CatchBallSystem),
        typeof(PlayerPawnSystem), typeof(SoundSystem), typeof(PhysicsEffectSystem), typeof(HumanUISystem), typeof(BossSystem),
        typeof(OutofGroundLimitSystem), typeof(DamgeOverTimeSystem), typeof(SpecialAttackJumpAttackSystem),
        typeof(ShaderBlinkSystem), typeof(BulletSystem), typeof(ZombieSpawnerSystem), typeof(SimpleEffectSystem),
        typeof(AcquireItemSystem), typeof(ZombieAISystem), typeof(ItemFlyEffectSystem), typeof(HumanSpawnerSystem),
    ];
}

/// <summary>The procedure of a play of Ravenfold: the moor's scene and its world of entities, with the music of the moor.</summary>
public sealed class ProcedureRavenfold() : EntityModeProcedure<RFSystemGroup>(SceneName, SubSceneId)
{
    public const string SceneName = "Ravenfold";
    public const string SubSceneId = "4f1c2a7e9b3d46e08c5a1f2b3d4e5f60";
    const int Music = 1067;

    protected override void OnSubSceneLoadCompleted() => SoundManager.Instance.PlayBGM(Music, 1f);
}
