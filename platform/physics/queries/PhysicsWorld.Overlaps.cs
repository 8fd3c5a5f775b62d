namespace Platform;

// Overlaps and distance queries look around a shape that stands still. Like casts, they only read the world.
public sealed partial class PhysicsWorld
{
    /// <summary>Everything whose surface lies within a radius of a point, each with its distance from that point.</summary>
    public Hits OverlapSphere(Vector3 center, float radius, scoped in QueryFilter filter) =>
        Near(ColliderShape.Point, Pose.At(center), radius, filter);

    public Hits OverlapBox(Vector3 center, Quaternion rotation, Vector3 halfExtents, scoped in QueryFilter filter) =>
        Near(ColliderShape.Box(halfExtents), new Pose(center, rotation, 1f), 0f, filter);

    public bool AnyInSphere(Vector3 center, float radius, in QueryFilter filter) => Closest(center, radius, filter, out _);

    public bool AnyOverlap(in ColliderShape shape, in Pose pose, in QueryFilter filter) => Closest(shape, pose, 0f, filter, out _);

    /// <summary>The surface nearest to a point, if there is one within <paramref name="maxDistance"/>.</summary>
    public bool Closest(Vector3 point, float maxDistance, in QueryFilter filter, out Hit hit) =>
        Closest(ColliderShape.Point, Pose.At(point), maxDistance, filter, out hit);

    public bool Closest(in ColliderShape shape, in Pose pose, float maxDistance, in QueryFilter filter, out Hit hit)
    {
        var closest = new ClosestHit(maxDistance);
        NearInto(ref closest, shape, pose, maxDistance, filter);
        hit = closest.Hit;
        return closest.Found;
    }

    /// <summary>Everything whose surface lies within <paramref name="maxDistance"/> of a shape's.</summary>
    public Hits Near(scoped in ColliderShape shape, scoped in Pose pose, float maxDistance, scoped in QueryFilter filter)
    {
        var hits = new Hits(maxDistance);
        NearInto(ref hits, shape, pose, maxDistance, filter);
        return hits;
    }

    /// <summary>
    /// Offers a collector one hit for each body within <paramref name="maxDistance"/>.
    /// </summary>
    public void NearInto<T>(
        ref T collector, scoped in ColliderShape shape, scoped in Pose pose, float maxDistance, scoped in QueryFilter filter)
        where T : IHitCollector, allows ref struct
    {
        if (!float.IsFinite(pose.Position.LengthSquared()))
            return;

        var placed = Convex.Place(shape, pose);
        var bounds = placed.Bounds.Grown(Math.Clamp(maxDistance, 0, LongestCast) + SearchPadding);
        foreach (var tree in TreesFor(filter))
        {
            var search = tree.Touching(bounds, filter.SoughtLayers);
            while (search.MoveNext())
            {
                var body = bodies[search.Current];
                if (!filter.Accepts(body))
                    continue;

                Measure(ref collector, placed, maxDistance, body.Placed, body);
            }
        }
    }

    static void Measure<T>(
        ref T collector, scoped in Convex placed, float maxDistance, scoped in Convex target, PhysicsBody body)
        where T : IHitCollector, allows ref struct
    {
        var gap = SurfaceGap.Between(placed, target);
        if (gap.Distance <= maxDistance && gap.Distance <= collector.MaxFraction)
            collector.AddHit(new Hit(body, 0, gap, gap.Distance));
    }
}
