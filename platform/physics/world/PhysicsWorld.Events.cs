/*
 * Finds what touched in a step and logs it, overlaps by searching the trees around each trigger
 * and collisions by summing up the contacts of each pair. A log holds one list for the step and
 * one for the frame. The properties hand out spans over those lists, so a span must not be kept
 * while events are added or cleared.
 */
using System.Runtime.InteropServices;

namespace Platform;

// What touched what. A fixed-step system reads the latest step's events; a system that runs once a frame reads the frame's,
// so that it neither misses a step nor sees one twice.
public sealed partial class PhysicsWorld
{
    readonly EventLog<TriggerEvent> triggerLog = new();
    readonly EventLog<CollisionEvent> collisionLog = new();

    public ReadOnlySpan<TriggerEvent> TriggersOfStep => triggerLog.OfStep;

    public ReadOnlySpan<CollisionEvent> CollisionsOfStep => collisionLog.OfStep;

    /// <summary>The overlaps of this frame's steps, each pair once; empty in a frame without a step.</summary>
    public ReadOnlySpan<TriggerEvent> TriggersOfFrame => triggerLog.OfFrame;

    /// <summary>The collisions of this frame's steps, each pair once; empty in a frame without a step.</summary>
    public ReadOnlySpan<CollisionEvent> CollisionsOfFrame => collisionLog.OfFrame;

    /// <summary>
    /// The step's lists stay, so in a frame without a step they still hold the latest one.
    /// </summary>
    internal void BeginFrame()
    {
        triggerLog.BeginFrame();
        collisionLog.BeginFrame();
    }

    void FindTriggerEvents()
    {
        foreach (var trigger in triggers)
        {
            // Two parts of the level never begin to touch.
            foreach (var tree in trees.AsSpan(trigger.IsMoving ? 0 : 1))
            {
                // Trees are numbered by BodyKind, so a static trigger starts past the static tree.
                // Bounds and layers only narrow the search; the exact test follows.
                var search = tree.Touching(trigger.Bounds, trigger.Filter.SoughtLayers);
                while (search.MoveNext())
                {
                    var other = bodies[search.Current];
                    // Of two triggers the lower index reports: 3 reports 7, and 7 skips 3.
                    // Equality keeps a trigger from finding itself.
                    var isOthersToReport = other.IsTrigger && other.Index <= trigger.Index;
                    if (isOthersToReport || !trigger.Filter.Meets(other.Filter) || !Overlaps(trigger.Placed, other))
                        continue;

                    var overlap = new TriggerEvent(trigger.Entity, other.Entity, trigger.Index, other.Index, 0, 0);
                    triggerLog.Add(overlap, trigger.Index, other.Index);
                }
            }
        }
    }

    /// <summary>
    /// Surfaces that just touch, at distance 0, do not overlap.
    /// </summary>
    static bool Overlaps(in Convex convex, PhysicsBody body) => SurfaceGap.Between(convex, body.Placed).Distance < 0;

    void FindCollisionEvents()
    {
        var all = contacts.All;
        // Relies on a pair's contacts lying side by side: pairs (4, 1), (4, 1), (4, 9) give the
        // runs 0..2 and 2..3.
        for (int start = 0, end; start < all.Length; start = end)
        {
            var (a, b) = (bodies[all[start].BodyA], bodies[all[start].BodyB]);
            for (end = start + 1; end < all.Length && all[end].BodyA == a.Index && all[end].BodyB == b.Index;)
                end++;
            if (a.Surface.ReportsCollisions || b.Surface.ReportsCollisions)
                ReportCollision(a, b, all[start..end]);
        }
    }

    void ReportCollision(PhysicsBody a, PhysicsBody b, ReadOnlySpan<Contact> points)
    {
        var (count, impulse, speed, sum, strongest) = (0, 0f, 0f, Vector3.Zero, 0);
        for (var i = 0; i < points.Length; i++)
        {
            ref readonly var point = ref points[i];
            // A point counts if it pushed or if its gap has closed.
            if (point.Impulse <= 0 && point.Gap > 0)
                continue;

            // The first point that counts becomes the strongest whatever its impulse, since point
            // 0 may have been skipped.
            if (count++ == 0 || point.Impulse > points[strongest].Impulse)
                strongest = i;
            impulse += point.Impulse;
            speed = MathF.Max(speed, point.ClosingSpeed);
            sum += point.Point;
        }

        // Without a point that counts there is no mean to take and nothing to report.
        if (count == 0)
            return;

        // Impulses 2 and 5 with closing speeds 3 and 1 give Impulse 7, Speed 3 and the second
        // point's normal.
        var collision = new CollisionEvent(a.Entity, b.Entity, a.Index, b.Index, 0, points[strongest].Key)
        {
            Normal = points[strongest].Normal,
            Point = sum / count,
            PointCount = count,
            Impulse = impulse,
            Speed = speed,
        };
        collisionLog.Add(collision, a.Index, b.Index);
    }

    sealed class EventLog<T>
    {
        readonly List<T> ofStep = [];
        readonly List<T> ofFrame = [];
        readonly HashSet<(int, int)> pairsOfFrame = [];

        public ReadOnlySpan<T> OfStep => CollectionsMarshal.AsSpan(ofStep);

        public ReadOnlySpan<T> OfFrame => CollectionsMarshal.AsSpan(ofFrame);

        public void BeginStep() => ofStep.Clear();

        public void BeginFrame()
        {
            ofFrame.Clear();
            // Left filled, it would hide a pair that goes on touching in later frames.
            pairsOfFrame.Clear();
        }

        public void Add(in T happening, int first, int second)
        {
            ofStep.Add(happening);
            // The lower index goes first, so (7, 3) and (3, 7) are one pair, and the frame keeps
            // its earliest event.
            if (pairsOfFrame.Add((Math.Min(first, second), Math.Max(first, second))))
                ofFrame.Add(happening);
        }
    }
}
