namespace Platform;

// Joints tie dynamic bodies into trees, such as a ragdoll's limbs; the bodies of one tree pass through each other.
public sealed partial class PhysicsWorld
{
    /// <summary>How much faster than the whole a push may make one jointed body, in metres a second.</summary>
    const float TopJerk = 7f;

    /// <summary>Hangs a dynamic body that has no joints yet from another, at the place where its own origin lies now.</summary>
    /// <param name="rest">The child's rotation in the parent's space from which the limits are measured.</param>
    public void Join(PhysicsBody child, PhysicsBody parent, Quaternion rest, in JointLimits limits)
    {
        if (child.Kind != BodyKind.Dynamic || parent.Kind != BodyKind.Dynamic || child.Leader.NextJointed is not null
            || child == parent)
            throw new InvalidOperationException("A joint needs two dynamic bodies, and a child that is not yet jointed.");

        Wake(child);
        Wake(parent);
        var last = parent;
        while (last.NextJointed is not null)
            last = last.NextJointed;

        last.NextJointed = child;
        child.Leader = parent.Leader;
        child.Joint = new Joint(parent, parent.Pose.Inverse().TransformPoint(child.Pose.Position), rest, limits);
        child.RefreshInertia();
        parent.RefreshInertia();
    }

    void Disjoin(PhysicsBody leader)
    {
        Wake(leader);
        for (var body = leader; body is not null;)
        {
            var next = body.NextJointed;
            body.Leader = body;
            body.NextJointed = null;
            body.Joint = default;
            body.RefreshInertia();
            body = next;
        }
    }

    /// <summary>
    /// Spreads a violent push on one limb over the whole, keeping its momentum, before it can tear the joints open.
    /// </summary>
    static void SharePush(PhysicsBody leader)
    {
        leader.WasPushed = false;
        var (momentum, mass) = (Vector3.Zero, 0f);
        for (var body = leader; body is not null; body = body.NextJointed)
        {
            momentum += body.Linear / body.InverseMass;
            mass += 1 / body.InverseMass;
        }

        var (common, jerk) = (momentum / mass, 0f);
        for (var body = leader; body is not null; body = body.NextJointed)
            jerk = MathF.Max(jerk, Vector3.Distance(body.Linear, common));
        if (jerk <= TopJerk)
            return;

        for (var body = leader; body is not null; body = body.NextJointed)
            body.Linear = Vector3.Lerp(common, body.Linear, TopJerk / jerk);
    }
}
