/*
 * Runs one game of the laboratory as a procedure. Entering subscribes to the player's death and
 * lets the base class go on; once the scene is loaded, the gameplay object and the display are
 * looked up in it. A death then goes to the gameplay, hides the display and starts the delayed
 * game-over form.
 */
using cfg;

namespace EscapeLab;

/// <summary>Loads the laboratory, waits for the player's death, and shows the game-over form a few seconds after it.</summary>
public sealed class ProcedureEscapeLab() : ModeProcedure(sceneName)
{
    const string sceneName = "EscapeLab";
    const float GameOverDelaySeconds = 5f;

    GamePlay? gameplay;
    UIEscapeLab? mainUI;

    protected override LayerMatrix Layers => LabLayers.Matrix;

    protected override void OnEnter(ProcedureMachine procedureOwner)
    {
        (gameplay, mainUI) = (null, null);
        eventHelper.Subscribe<Vector3>(Const.Event.PlayerDeath, OnPlayerDeath);
        base.OnEnter(procedureOwner);
    }

    protected override void OnLeave(ProcedureMachine procedureOwner, bool isShutdown)
    {
        base.OnLeave(procedureOwner, isShutdown);
        (gameplay, mainUI) = (null, null);
    }

    protected override void OnSceneLoadSuccess()
    {
        gameplay = Scenes.Find<GamePlay>();
        ReportLoadingStep(LoadingEvent.MainUILoaded);
        ReportLoadingStep(LoadingEvent.SceneLoaded);
        mainUI = Scenes.Find<UIEscapeLab>();
    }

    void OnPlayerDeath(Vector3 position)
    {
        // Both stay null until the scene has loaded and again after leaving, so a death reported
        // outside that span does nothing.
        if (gameplay is null || mainUI is null)
            return;
        gameplay.OnPlayerDeath(position);
        mainUI.Object.Active = false;
        // The stars are read here, before the wait, so the form shows the score at the moment of
        // death.
        StartCo(OpenGameOver(mainUI.GameProcess.CurrentStar));
    }

    static IEnumerable<Wait> OpenGameOver(int stars)
    {
        yield return Wait.Seconds(GameOverDelaySeconds);
        UIGameOver.Show(new UIGameOver.UIGameOverData(stars, EGameplay.EscapeLab));
    }
}
