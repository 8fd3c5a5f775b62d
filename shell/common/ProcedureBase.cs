namespace Shell;

/// <summary>
/// The base of the game's procedures. Each subscribes on entering, lets its handlers only set flags, changes the machine in
/// its update, and drops its subscriptions on leaving.
/// </summary>
public abstract class ProcedureBase : Procedure
{
    public static ProcedureMachine CurrentProcedureOwner => GameEntry.Procedure;

    public virtual bool UseNativeDialog => false;

    /// <summary>What is subscribed here is dropped when the procedure is left.</summary>
    protected readonly EventHelper eventHelper = new();

    protected override void OnLeave(ProcedureMachine procedureOwner, bool isShutdown) => eventHelper.Destroy();

    /// <summary>Stops the sounds, closes the forms and hides the pooled entities, those still loading included.</summary>
    protected static void UnloadSceneClear()
    {
        GameEntry.Sound.StopAllSounds();
        GameEntry.UI.CloseAllUIForms();
        GameEntry.Entity.HideAllEntities();
    }
}
