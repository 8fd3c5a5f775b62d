namespace Platform;

/// <summary>Answers the scene objects' requests for paths, then moves their followers.</summary>
internal sealed class SceneNavigation
{
    readonly Queue<PathRequester> requesters = [];
    readonly List<PathFollower> followers = [];
    readonly Avoidance avoidance = new();

    public SceneNavigation()
    {
        Host.Current.Schedule(FramePhase.Navigation, AnswerRequests);
        Host.Current.Schedule(FramePhase.Navigation, MoveFollowers);
    }

    public void Add(PathRequester requester) => requesters.Enqueue(requester);

    public void Add(PathFollower follower)
    {
        if (!follower.IsListed)
            followers.Add(follower);
        follower.IsListed = true;
    }

    void AnswerRequests()
    {
        for (var waiting = requesters.Count; waiting > 0; waiting--)
            Guard.Run(requesters.Dequeue(), static requester => requester.Answer());
    }

    void MoveFollowers()
    {
        followers.RemoveAll(static follower => !(follower.IsListed = follower.IsRunning));
        var (ground, seconds) = (Navigation.Ground, Time.Delta);
        if (seconds <= 0f)
            return;

        avoidance.Clear();
        foreach (var follower in followers)
            avoidance.Add(follower.Steer(ground, seconds));
        var velocities = avoidance.Solve(ground, seconds);
        for (var index = 0; index < velocities.Length; index++)
            followers[index].Move(ground, velocities[index], seconds);
    }
}
