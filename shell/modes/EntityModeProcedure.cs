/*
 * Loads in two stages: when the scene is up, a coroutine polls the sub-scene until it is loaded or
 * has failed. Success reports the last step and calls OnSubSceneLoadCompleted, where a derived
 * mode can go on; failure abandons the mode.
 */
namespace Shell;

/// <summary>The procedure of a mode whose world is entities: it also switches the mode's systems on and waits for the sub-scene.</summary>
public abstract class EntityModeProcedure<TGroup>(string sceneName, string subSceneId) : ModeProcedure(sceneName) where TGroup : SystemGroup
{
    const float PollSeconds = 0.1f;

    protected override void OnEnter(ProcedureMachine procedureOwner)
    {
        base.OnEnter(procedureOwner);
        SoundManager.Instance.InitVolume();
        SystemManager.Instance.EnableSystemGroup<TGroup>(true);
    }

    protected sealed override void OnSceneLoadSuccess()
    {
        StartCo(CheckSubSceneLoading());
        ReportLoadingStep(LoadingEvent.SceneLoaded);
    }

    protected virtual void OnSubSceneLoadCompleted() { }

    IEnumerable<Wait> CheckSubSceneLoading()
    {
        // Waits before it looks, so SceneLoaded is reported before SubSceneLoaded even if the
        // sub-scene is ready at once.
        do
            yield return Wait.Seconds(PollSeconds);
        while (SubScene.StateOf(subSceneId) is not (StreamingState.Loaded or StreamingState.Failed));

        if (SubScene.StateOf(subSceneId) == StreamingState.Failed)
        {
            // SubSceneLoaded stays unreported here, which leaves the bar at 0.2 + 0.5 = 0.7, short
            // of full.
            Abandon(Scenes.FindAll<SubScene>().First(subScene => subScene.Id == subSceneId).Path);
            yield break;
        }
        ReportLoadingStep(LoadingEvent.SubSceneLoaded);
        OnSubSceneLoadCompleted();
    }
}
