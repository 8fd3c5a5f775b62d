namespace Platform;

// Casts move a shape in a straight line. They only read the world, so any number of jobs may make them at once.
public sealed partial class PhysicsWorld
{
    /// <summary>Where a ray without a limit gives up, in metres.</summary>
    const float LongestCast = 1e7f;

    /// <summary>Boxes are searched this much larger, so that rounding loses nothing that only just touches.</summary>
    const float SearchPadding = 1e-3f;

    public bool CastRay(Vector3 from, Vector3 to, in QueryFilter filter, out Hit hit) =>
        Cast(ColliderShape.Point, Pose.At(from), to, filter, out hit);

    public bool CastRay(in Ray ray, float distance, in QueryFilter filter, out Hit hit) =>
        CastRay(ray.Origin, ray.Origin + ray.Direction * MathF.Min(distance, LongestCast), filter, out hit);

    public bool CastSphere(Vector3 from, Vector3 to, float radius, in QueryFilter filter, out Hit hit) =>
        Cast(ColliderShape.Sphere(radius), Pose.At(from), to, filter, out hit);

    /// <summary>Casts a box that is square to the world's axes.</summary>
    public bool CastBox(Vector3 from, Vector3 to, Vector3 halfExtents, in QueryFilter filter, out Hit hit) =>
        Cast(ColliderShape.Box(halfExtents), Pose.At(from), to, filter, out hit);

    /// <summary>Moves a sphere, capsule or box from a pose to a position, and gives the first thing that it touches.</summary>
    public bool Cast(in ColliderShape shape, in Pose from, Vector3 to, in QueryFilter filter, out Hit hit)
    {
        var closest = new ClosestHit(1f);
        CastInto(ref closest, shape, from, to, filter);
        hit = closest.Hit;
        return closest.Found;
    }

    public Hits CastRayAll(Vector3 from, Vector3 to, scoped in QueryFilter filter) =>
        CastAll(ColliderShape.Point, Pose.At(from), to, filter);

    public Hits CastSphereAll(Vector3 from, Vector3 to, float radius, scoped in QueryFilter filter) =>
        CastAll(ColliderShape.Sphere(radius), Pose.At(from), to, filter);

    public Hits CastBoxAll(Vector3 from, Vector3 to, Vector3 halfExtents, scoped in QueryFilter filter) =>
        CastAll(ColliderShape.Box(halfExtents), Pose.At(from), to, filter);

    public Hits CastAll(scoped in ColliderShape shape, scoped in Pose from, Vector3 to, scoped in QueryFilter filter)
    {
        var hits = new Hits(1f);
        CastInto(ref hits, shape, from, to, filter);
        return hits;
    }

    /// <summary>Offers a collector one hit for each body on the way.</summary>
    public void CastInto<T>(
        ref T collector, scoped in ColliderShape shape, scoped in Pose from, Vector3 to, scoped in QueryFilter filter)
        where T : IHitCollector, allows ref struct
    {
        var length = Vector3.Distance(from.Position, to);
        if (!float.IsFinite(length))
            return;

        var direction = length > 0 ? (to - from.Position) / length : Vector3.Zero;
        var moving = Convex.Place(shape, from);
        var bounds = moving.Bounds.Grown(SearchPadding);
        foreach (var tree in TreesFor(filter))
        {
            if (tree.Count == 0)
                continue;

            var search = tree.Along(bounds, direction, ReachOf(ref collector, length), filter.SoughtLayers);
            while (search.MoveNext())
            {
                var body = bodies[search.Current];
                if (!filter.Accepts(body))
                    continue;

                CastAt(ref collector, moving, direction, length, body.Placed, body);
                search.Reach = ReachOf(ref collector, length);
            }
        }
    }

    static void CastAt<T>(
        ref T collector, scoped in Convex moving, Vector3 direction, float length,
        scoped in Convex target, PhysicsBody body)
        where T : IHitCollector, allows ref struct
    {
        if (!Sweep.Cast(moving, direction, ReachOf(ref collector, length), target, out var touch))
            return;

        var fraction = length > 0 ? touch.Distance / length : 0;
        if (fraction <= MathF.Min(collector.MaxFraction, 1f))
            collector.AddHit(new Hit(body, 0, touch, fraction));
    }

    static float ReachOf<T>(ref T collector, float length)
        where T : IHitCollector, allows ref struct =>
        length > 0 ? length * float.MinNative(collector.MaxFraction, 1f) + SearchPadding : 0;

    ReadOnlySpan<BoundsTree> TreesFor(scoped in QueryFilter filter) => filter.SkipsMoving ? trees.AsSpan(0, 1) : trees;
}
