namespace Platform;

// A body that stays put falls asleep and costs nothing; to the others it is then as firm as the level until something disturbs it.
public sealed partial class PhysicsWorld
{
    const float SecondsToFallAsleep = 0.5f;

    /// <summary>
    /// How far a body may wander and still count as resting; judging by distance rather than speed forgives a tremble.
    /// </summary>
    const float RestingRadius = 0.025f;

    /// <summary>The cosine of half the angle through which a resting body may turn, which is about eight degrees.</summary>
    const float RestingTurn = 0.9975f;

    /// <summary>A body that touches a sleeper faster than this wakes it.</summary>
    const float WakingSpeed = 0.8f;

    /// <summary>A body slower than this has done its tumbling.</summary>
    const float SlowSpeed = 2f;

    const float StoppedSpeed = 0.02f;

    void Wake(PhysicsBody body)
    {
        body.Leader.RestingSeconds = 0;
        if (!body.IsAsleep)
            return;

        for (var part = body.Leader; part is not null; part = part.NextJointed)
        {
            part.IsAsleep = false;
            SleepingCount--;
        }
    }

    /// <summary>Wakes a body and the sleepers that may be lying against it.</summary>
    void Disturb(PhysicsBody body)
    {
        if (body.Kind == BodyKind.Dynamic)
            Wake(body);
        if (SleepingCount == 0)
            return;

        var search = trees[(int)BodyKind.Dynamic].Touching(body.Bounds.Grown(ContactMargin), body.Filter.SoughtLayers);
        while (search.MoveNext())
        {
            var sleeper = bodies[search.Current];
            if (sleeper.IsAsleep && Collide(sleeper, body))
                Wake(sleeper);
        }
    }

    void PutRestingBodiesToSleep()
    {
        foreach (var body in Awake)
        {
            body.SolverPlace = -1;
            if (body.Leader != body)
                continue;

            body.SlowSeconds = body.Linear.Length() < SlowSpeed ? body.SlowSeconds + Time.FixedDelta : 0;
            if (HasWandered(body))
                BeginResting(body);
            else if ((body.RestingSeconds += Time.FixedDelta) > SecondsToFallAsleep)
                PutToSleep(body);
        }
    }

    static bool HasWandered(PhysicsBody leader)
    {
        for (var body = leader; body is not null; body = body.NextJointed)
        {
            if (Vector3.DistanceSquared(body.Pose.Position, body.RestingPose.Position) > RestingRadius * RestingRadius
                || MathF.Abs(Quaternion.Dot(body.Pose.Rotation, body.RestingPose.Rotation)) < RestingTurn)
                return true;
        }

        return false;
    }

    static void BeginResting(PhysicsBody leader)
    {
        leader.RestingSeconds = 0;
        for (var body = leader; body is not null; body = body.NextJointed)
            body.RestingPose = body.Pose;
    }

    void PutToSleep(PhysicsBody leader)
    {
        for (var body = leader; body is not null; body = body.NextJointed)
        {
            body.IsAsleep = true;
            body.Linear = body.Angular = Vector3.Zero;
            body.PreviousPose = body.CurrentPose;
            body.OldContacts = default;
            SleepingCount++;
        }
    }
}
