namespace Platform;

/// <summary>The path that one agent is following, and how far along it the agent has come.</summary>
public sealed class PathRoute : IOwnedComponent
{
    const float CornerReach = 0.01f;

    /// <summary>Within this distance of a corner, the agent looks whether it can head for the next already.</summary>
    const float LookAhead = 1.5f;

    /// <summary>A destination that creeps, or a way that is blocked, is planned for again no more often than this.</summary>
    const float SecondsBetweenPlans = 0.25f;
    const float DestinationJump = 1f;

    readonly List<Vector3> corners = [];
    int next;
    Vector3 plannedFor;
    float secondsSincePlan;
    bool wasHeldUp;

    public bool HasPath => corners.Count > 0;

    /// <summary>The length of the path still to go, as of the agent's last step.</summary>
    public float Remaining { get; private set; }

    object IOwnedComponent.CopyForInstance() => new PathRoute();

    internal bool LeadsTo(Vector3 destination) => HasPath && plannedFor == destination;

    /// <summary>Keeps the path leading to the destination, which is nowhere if it is not finite.</summary>
    internal void Aim(WalkableGround? ground, Vector3 position, Vector3 destination, float seconds)
    {
        secondsSincePlan += seconds;
        if (!destination.IsAllFinite || !position.IsAllFinite)
        {
            corners.Clear();
            return;
        }

        var shift = HasPath ? Vector3.Distance(plannedFor, destination) : float.MaxValue;
        var isOutOfDate = shift > 0f || wasHeldUp;
        var mayPlan = ground is null || shift > DestinationJump || secondsSincePlan >= SecondsBetweenPlans;
        if (!isOutOfDate || !(mayPlan || (shift > 0f && ground!.IsClear(position, destination))))
            return;

        if (ground is null || !ground.FindPath(position, destination, corners))
        {
            corners.Clear();
            corners.AddRange(position, destination);
        }
        Begin(destination, position);
    }

    internal void Take(List<Vector3> path, Vector3 position)
    {
        corners.Clear();
        corners.AddRange(path);
        Begin(path[^1], position);
    }

    /// <summary>Plans again for the same end if the agent has been pushed off its way.</summary>
    internal void Mend(WalkableGround? ground, Vector3 position, float seconds)
    {
        if (HasPath)
            Aim(ground, position, plannedFor, seconds);
    }

    /// <summary>
    /// The velocity along the path, which slows over its last seconds and is zero within the stop distance of its end.
    /// </summary>
    internal Vector2 Follow(WalkableGround? ground, Vector3 position, in PathMovement movement, float seconds)
    {
        if (!HasPath)
            return Vector2.Zero;
        while (next < corners.Count - 1 && IsPastCorner(ground, position))
            next++;

        Measure(position);
        if (movement.IsStopped || Remaining <= movement.StopDistance || !(movement.Speed > 0f))
            return Vector2.Zero;
        var speed = MathF.Min(movement.Speed, Remaining / MathF.Max(movement.SlowingSeconds, seconds));
        return ((corners[next].XZ - position.XZ) / seconds).LimitedTo(speed);
    }

    /// <summary>Where a step leads, on the ground if there is one.</summary>
    internal Vector3 Step(WalkableGround? ground, Vector3 position, Vector2 step)
    {
        var wanted = position + step.AtHeight(0f);
        if (ground is null)
            return wanted;
        var reached = ground.Slide(position, step);
        if (HasPath && !wasHeldUp && Vector2.Distance(reached.XZ, wanted.XZ) > step.Length() / 4)
            wasHeldUp = !ground.IsClear(reached, corners[next]);
        return reached;
    }

    bool IsPastCorner(WalkableGround? ground, Vector3 position)
    {
        var distance = Vector2.Distance(position.XZ, corners[next].XZ);
        return distance < CornerReach || (distance < LookAhead && (ground?.IsClear(position, corners[next + 1]) ?? true));
    }

    void Begin(Vector3 destination, Vector3 position)
    {
        (plannedFor, next, secondsSincePlan, wasHeldUp) = (destination, 1, 0f, false);
        Measure(position);
    }

    void Measure(Vector3 position)
    {
        Remaining = Vector2.Distance(position.XZ, corners[next].XZ);
        for (var index = next + 1; index < corners.Count; index++)
            Remaining += Vector2.Distance(corners[index - 1].XZ, corners[index].XZ);
    }
}
