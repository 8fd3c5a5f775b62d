namespace Shell;

/// <summary>Downloads the resources that have changed, and shows how far it has come.</summary>
public sealed class ProcedureUpdateResource : ProcedureBase
{
    /// <summary>The bytes that have arrived, by the name of the resource.</summary>
    readonly Dictionary<string, int> m_UpdateLengthData = [];
    bool m_UpdateAllComplete;
    long m_UpdateTotalZipLength;

    protected override void OnEnter(ProcedureMachine procedureOwner)
    {
        (m_UpdateAllComplete, m_UpdateTotalZipLength) = (false, 0);
        m_UpdateLengthData.Clear();

        // A start reports a length of 0, which also takes a restarted download's bytes out of the sum.
        eventHelper.SubscribeFramework(FrameworkEvent.ResourceUpdateStart, RefreshProgress);
        eventHelper.SubscribeFramework(FrameworkEvent.ResourceUpdateChanged, RefreshProgress);
        GameEntry.Resource.CheckResources(OnCheckResourcesComplete);
    }

    protected override void OnUpdate(ProcedureMachine procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        if (m_UpdateAllComplete)
            procedureOwner.ChangeState<ProcedureConfig>();
    }

    void OnCheckResourcesComplete(ResourceCheck check)
    {
        Log.Warning($"Need Download Size: {check.TotalLength / 1024f / 1024f}MB");
        m_UpdateTotalZipLength = check.TotalZipLength;
        if (check.UpdateCount > 0)
            GameEntry.Resource.UpdateResources(OnUpdateResourcesComplete);
        else
            Finish();
    }

    void RefreshProgress(FrameworkEventArgs e)
    {
        m_UpdateLengthData[e.Name] = e.CurrentLength;
        var arrived = m_UpdateLengthData.Values.Sum(length => (long)length);
        var fraction = m_UpdateTotalZipLength == 0 ? 1f : (float)arrived / m_UpdateTotalZipLength;
        UIGlobalLoading.Instance?.AddUpdateProgress(fraction, immediately: false);
    }

    // A failed download costs the player nothing but the update: the resources already on the device stay in use, and the
    // next start fetches what is still missing.
    void OnUpdateResourcesComplete(bool isSuccess, string errorMessage)
    {
        if (!isSuccess)
            Log.Warning($"The resource update failed, so the game goes on with the resources it has. {errorMessage}");
        Finish();
    }

    void Finish()
    {
        m_UpdateAllComplete = true;
        UIGlobalLoading.Instance?.AddUpdateProgress(1f, immediately: true);
    }
}
