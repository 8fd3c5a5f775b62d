namespace Platform;

/// <summary>The answer to a request for a path; it is good until the same requester's next answer.</summary>
public sealed class FoundPath
{
    /// <summary>Why there is no path, or null.</summary>
    public string? Error { get; internal set; }

    public IReadOnlyList<Vector3> Corners => CornerList;

    internal List<Vector3> CornerList { get; } = [];
}

/// <summary>
/// Asks for paths on behalf of a scene object. Of the requests made before an answer comes, only the last is answered. A
/// request between the same two stretches of open ground as the one before costs little, so a chaser may ask every frame.
/// </summary>
public sealed class PathRequester : Component
{
    readonly FoundPath answer = new();
    readonly KnownWay way = new();
    (Vector3 From, Vector3 To, Action<FoundPath> OnDone)? request;

    public bool IsWaiting => request is not null;

    /// <summary>The callback runs later in this frame, or in the next if this one's paths have been found already.</summary>
    public void Request(Vector3 from, Vector3 to, Action<FoundPath> onDone)
    {
        if (!IsWaiting)
            Host.Get<SceneNavigation>().Add(this);
        request = (from, to, onDone);
    }

    internal void Answer()
    {
        if (request is not var (from, to, onDone))
            return;
        request = null;
        if (!IsRunning)
            return;

        answer.CornerList.Clear();
        answer.Error = Navigation.Ground is not { } ground ? "There is no walkable ground."
            : ground.FindPath(from, to, answer.CornerList, way) ? null
            : "An end of the path is not a finite point.";
        onDone(answer);
    }
}
