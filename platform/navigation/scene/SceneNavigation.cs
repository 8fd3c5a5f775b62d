/*
 * Queues path requesters and keeps the running followers, and schedules one job for each in the
 * navigation phase. Followers move in two passes: Steer hands each one's wish to the shared
 * avoidance solver, and only then does Move apply the solved velocities. No follower therefore
 * steers by a neighbour that has already moved this frame.
 */
namespace Platform;

/// <summary>Answers the scene objects' requests for paths, then moves their followers.</summary>
internal sealed class SceneNavigation
{
    readonly Queue<PathRequester> requesters = [];
    readonly RunningList<PathFollower> followers = new();
    readonly Avoidance avoidance = new();

    public SceneNavigation()
    {
        Host.Current.Schedule(FramePhase.Navigation, AnswerRequests);
        Host.Current.Schedule(FramePhase.Navigation, MoveFollowers);
    }

    public void Add(PathRequester requester) => requesters.Enqueue(requester);

    public void Add(PathFollower follower) => followers.Add(follower);

    void AnswerRequests()
    {
        // The count is taken once, so a request made inside a callback waits for the next run
        // instead of prolonging this loop.
        for (var waiting = requesters.Count; waiting > 0; waiting--)
            Guard.Run(requesters.Dequeue(), static requester => requester.Answer());
    }

    void MoveFollowers()
    {
        followers.Prune();
        var (ground, seconds) = (Navigation.Ground, Time.Delta);
        // Move divides by the seconds, so a frame without time ends here.
        if (seconds <= 0f)
            return;

        avoidance.Clear();
        foreach (var follower in followers.Items)
            avoidance.Add(follower.Steer(ground, seconds));
        var velocities = avoidance.Solve(ground, seconds);
        // Velocities are matched to followers by index, in the order they were added above.
        for (var index = 0; index < velocities.Length; index++)
            followers.Items[index].Move(ground, velocities[index], seconds);
    }
}
