namespace Platform;

// Contacts are made before surfaces meet, for any gap that could close within the step; that is what stops a fast body in time.
public sealed partial class PhysicsWorld
{
    /// <summary>Gaps narrower than this get a contact however slowly they close, in metres.</summary>
    const float ContactMargin = 0.03f;

    /// <summary>A body that covers more than this in a step may pass close by something without hitting it.</summary>
    const float LongWay = 0.15f;

    /// <summary>How deeply the straight way must cut into something before it counts as a hit rather than a graze.</summary>
    const float Graze = 0.02f;

    readonly SurfaceGap[] manifold = new SurfaceGap[Manifold.MaxPoints];

    static Bounds ReachOfStep(PhysicsBody body)
    {
        var (bounds, way) = (body.Bounds, body.Linear * Time.FixedDelta);
        var margin = new Vector3(MarginOf(body));
        return new Bounds(
            bounds.Min + Vector3.MinNative(way, Vector3.Zero) - margin,
            bounds.Max + Vector3.MaxNative(way, Vector3.Zero) + margin);
    }

    static float MarginOf(PhysicsBody body) => ContactMargin + body.Angular.Length() * body.Swing * Time.FixedDelta;

    void FindContacts()
    {
        contacts.BeginStep();

        // By index, because a sleeper that is struck joins the end of the list.
        for (var i = 0; i < awake.Count; i++)
        {
            var body = awake[i];
            var start = contacts.All.Length;
            if (!body.IsTrigger)
                FindContactsOf(body);
            body.OldContacts = (start, contacts.All.Length);
        }
    }

    void FindContactsOf(PhysicsBody body)
    {
        var reach = ReachOfStep(body);

        // The level comes last, so that it has the last word in each round of the solver.
        for (var kind = BodyKind.Dynamic; kind >= BodyKind.Static; kind--)
        {
            if (trees[(int)kind].Count == 0)
                continue;

            var search = trees[(int)kind].Touching(reach, body.Filter.SoughtLayers);
            while (search.MoveNext())
            {
                var other = bodies[search.Current];
                var wasPairedEarlier = other.SolverPlace >= 0 && other.SolverPlace <= body.SolverPlace;
                if (wasPairedEarlier || !Collide(body, other))
                    continue;

                AddContacts(body, other, other.Placed);
            }
        }
    }

    static bool Collide(PhysicsBody a, PhysicsBody b) =>
        (a.Leader != b.Leader) && !a.IsTrigger && !b.IsTrigger && a.Filter.Meets(b.Filter) && !a.Family.IsSharedWith(b.Family);

    void AddContacts(PhysicsBody body, PhysicsBody other, in Convex surface)
    {
        var way = (body.Linear - other.Linear) * Time.FixedDelta;
        var (length, margin) = (way.Length(), MarginOf(body));
        var count = Manifold.Find(body.Placed, surface, margin + length, manifold);
        bool? isOnCourse = null;
        foreach (ref var point in manifold.AsSpan(0, count))
        {
            if (point.Distance + MathF.Min(Vector3.Dot(way, point.Normal), 0) > margin)
                continue;

            // The plane of a contact reaches beyond its surface; it must not trip a body that flies past.
            var mayPassBy = length > LongWay && point.Distance > margin;
            if (mayPassBy && !(isOnCourse ??= IsOnCourse(body, way, surface)))
                continue;

            if (other.IsAsleep && body.VelocityAt(point.Point).Length() > WakingSpeed)
            {
                Wake(other);
                TakeIntoStep(other.Leader);
            }

            contacts.Add(body, other, point, 0);
        }
    }

    static bool IsOnCourse(PhysicsBody body, Vector3 way, in Convex surface)
    {
        var shrunk = body.Placed;
        shrunk.Radius -= MathF.Min(Graze, body.Thickness / 2);
        return Sweep.Cast(shrunk, way.Normalized(), way.Length(), surface, out _);
    }
}
