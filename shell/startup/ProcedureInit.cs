/*
 * Chooses the next start-up procedure by resource mode. Package waits for InitResources and goes
 * on to ProcedureConfig, Updatable goes to ProcedureCheckVersion, and another mode goes to
 * ProcedureConfig with nothing to wait for.
 */
namespace Shell;

/// <summary>The entrance: it readies the resources, or sends start-up by way of the version check.</summary>
public sealed class ProcedureInit : ProcedureBase
{
    const int FrameRate = 60;
    const string InitResourceFlag = "InitResourceFlag";

    readonly Dictionary<string, bool> loadedFlags = [];
    bool bEnterVersionCheck;

    protected override void OnInit(ProcedureMachine procedureOwner) => Screen.TargetFrameRate = FrameRate;

    protected override void OnEnter(ProcedureMachine procedureOwner)
    {
        bEnterVersionCheck = GameEntry.Base.ResourceMode == ResourceMode.Updatable;
        if (GameEntry.Base.ResourceMode != ResourceMode.Package)
            return;
        // Set before the call, since a callback that ran at once would otherwise have its true
        // overwritten.
        loadedFlags[InitResourceFlag] = false;
        GameEntry.Resource.InitResources(OnInitResourcesComplete);
    }

    protected override void OnUpdate(ProcedureMachine procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        // With no flag entered there is no false value, so the first update already changes state.
        if (!loadedFlags.ContainsValue(false))
            procedureOwner.ChangeState(bEnterVersionCheck ? typeof(ProcedureCheckVersion) : typeof(ProcedureConfig));
    }

    void OnInitResourcesComplete() => loadedFlags[InitResourceFlag] = true;
}
