namespace Defense;

/// <summary>The battle: it loads the "Battle" scene, streams its world in, starts the music and lets the zombies come after the first wait.</summary>
public sealed class ProcedureMain() : EntityModeProcedure<DefenseSystemGroup>(SceneName, SubSceneId)
{
    public const string SceneName = "Battle";
    public const string SubSceneId = "battle-world";
    const int BattleMusic = 1014;
    const float MusicVolume = 0.3f;

    protected override void OnEnter(ProcedureMachine procedureOwner)
    {
        base.OnEnter(procedureOwner);
        ECS.Helper.SetSystemEnable<SceneBehaviourDirectoryInitSystem>(true);
        ECS.Helper.SetSystemEnable<InitDataSystem>(true);
        ECS.Helper.SetSystemEnable<ZombieSpawnerSystem>(false);
    }

    protected override void OnSubSceneLoadCompleted()
    {
        SoundManager.Instance.PlayBGM(BattleMusic, MusicVolume);
        StartCo(StartZombies());
    }

    static IEnumerable<Wait> StartZombies()
    {
        yield return Wait.Seconds(Config.Data.Default.FirstRoundWaitTime);
        ECS.Helper.SetSystemEnable<ZombieSpawnerSystem>(true);
    }
}
