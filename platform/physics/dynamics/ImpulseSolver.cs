namespace Platform;

/// <summary>Finds the velocities that satisfy every joint and contact, by correcting each in turn a few times over.</summary>
internal sealed class ImpulseSolver
{
    const int Rounds = 10;

    /// <summary>Slower impacts do not bounce, or nothing would ever come to rest.</summary>
    const float LeastBouncingSpeed = 1f;

    /// <summary>The lever, as a share of its arm, by which a contact resists rolling.</summary>
    const float RollingResistance = 0.08f;

    readonly List<PhysicsBody> jointed = [];
    Motion[] motions = [];
    JointRow[] rows = [];

    public (Vector3 Linear, Vector3 Angular) VelocityOf(int place) => (motions[place].Linear, motions[place].Angular);

    public void Solve(ReadOnlySpan<PhysicsBody> bodies, Span<Contact> contacts)
    {
        Load(bodies);
        var joints = PrepareJoints(bodies);
        var all = motions.AsSpan();
        foreach (ref var joint in joints)
            joint.Start(ref all[joint.Parent], ref all[joint.Child]);
        foreach (ref var contact in contacts)
            contact.Apply(all, contact.Normal * contact.Impulse + contact.Drag);

        for (var round = 0; round < Rounds; round++)
        {
            SolveJoints(joints, all);
            SolveContacts(contacts, all);
        }

        for (var i = 0; i < joints.Length; i++)
        {
            jointed[i].Joint.Pull = joints[i].Pull;
            jointed[i].Joint.Brake = joints[i].Brake;
        }
    }

    /// <summary>Runs after the bodies have moved, so that a bounce starts at the surface and not a step short of it.</summary>
    public void BounceAndRoll(ReadOnlySpan<PhysicsBody> bodies, Span<Contact> contacts)
    {
        Load(bodies);
        foreach (ref var contact in contacts)
        {
            if (contact.Impulse <= 0)
                continue;

            ref var motion = ref motions[contact.A];
            if (contact.ClosingSpeed <= LeastBouncingSpeed)
                motion.Angular -= motion.Angular.LimitedTo(
                    contact.Impulse * contact.ArmA.Length() * RollingResistance * motion.InverseInertia);
            else if (contact.Bounce > 0)
                contact.Rebound(motions);
        }

        for (var i = 0; i < bodies.Length; i++)
            (bodies[i].Linear, bodies[i].Angular) = VelocityOf(i);
    }

    static void SolveJoints(Span<JointRow> joints, Span<Motion> motions)
    {
        foreach (ref var joint in joints)
            joint.Solve(ref motions[joint.Parent], ref motions[joint.Child]);
    }

    static void SolveContacts(Span<Contact> contacts, Span<Motion> motions)
    {
        foreach (ref var contact in contacts)
            contact.Solve(motions);
    }

    void Load(ReadOnlySpan<PhysicsBody> bodies)
    {
        if (motions.Length < bodies.Length)
        {
            motions = new Motion[2 * bodies.Length];
            rows = new JointRow[2 * bodies.Length];
        }

        for (var i = 0; i < bodies.Length; i++)
        {
            var body = bodies[i];
            ref var motion = ref motions[i];
            motion.Linear = body.Linear;
            motion.Angular = body.Angular;
            motion.InverseMass = body.InverseMass;
            motion.InverseInertia = body.InverseInertiaAboutAnyAxis;
        }
    }

    /// <summary>
    /// Lists one joint of every tree, then the next of every tree: neighbours share no body, so the processor overlaps them.
    /// </summary>
    Span<JointRow> PrepareJoints(ReadOnlySpan<PhysicsBody> bodies)
    {
        jointed.Clear();
        foreach (var body in bodies)
        {
            if (body.Leader == body && body.NextJointed is { } first)
                jointed.Add(first);
        }

        for (var i = 0; i < jointed.Count; i++)
        {
            rows[i].Prepare(jointed[i]);
            if (jointed[i].NextJointed is { } next)
                jointed.Add(next);
        }

        return rows.AsSpan(0, jointed.Count);
    }
}
