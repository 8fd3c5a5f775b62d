/*
 * Holds the world's queries against slower answers found another way. Distances are compared with
 * gaps along many directions, casts with distances measured along their path, and searches with a
 * plain loop over a list of bodies. WorldOf and Measure set up and query a world of one solid;
 * DistanceToPath and AssertFinds do the same job for searches among many. The remaining tests
 * cover filters, long rays, degenerate input and the return of pooled memory.
 */
using System.Buffers;
using static Platform.Tests.Physical.Samples;

namespace Platform.Tests.Physical;

public sealed class QueryTests
{
    public static TheoryData<ShapeKind, ShapeKind> Pairs
    {
        get
        {
            var pairs = new TheoryData<ShapeKind, ShapeKind>();
            // Counts through the ordered pairs in base three: i = 5 gives kinds 1 and 2. Order
            // matters, as probe and target take different roles.
            for (var i = 0; i < 9; i++)
                pairs.Add((ShapeKind)(i / 3), (ShapeKind)(i % 3));
            return pairs;
        }
    }

    /// <summary>
    /// For convex shapes the distance equals the largest gap found along any direction. When they
    /// overlap that gap is negative, and its size is the shortest way out, so one rule covers both
    /// cases.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_distance_is_the_widest_gap_in_any_direction(ShapeKind probeKind, ShapeKind targetKind)
    {
        var random = new Random(1);
        for (var trial = 0; trial < 500; trial++)
        {
            var (probe, target) = (Solid.Random(random, probeKind, 0.7f), Solid.Random(random, targetKind, 0.7f));
            var hit = Measure(probe, WorldOf(target));

            Assert.Equal(1, hit.Normal.Length(), 1e-4);
            Assert.Equal(probe.GapAlong(hit.Normal, target), hit.Distance, 3e-3);
            // The hit point must lie on the target's outermost plane along the normal.
            Assert.Equal(target.Reach(hit.Normal), Vector3.Dot(hit.Point, hit.Normal), 3e-3);
            for (var i = 0; i < 60; i++)
            {
                // Even rounds try directions close to the normal, which catch one that is slightly
                // off; odd rounds look nearly anywhere, which catches a wrong face or edge.
                var other = Vector3.Normalize(hit.Normal + random.InCube(i % 2 == 0 ? 0.05f : 5f));
                Assert.True(probe.GapAlong(other, target) < hit.Distance + 2e-3f, $"Trial {trial} missed a wider gap.");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_cast_stops_where_the_shapes_first_touch(ShapeKind probeKind, ShapeKind targetKind)
    {
        // Hits are counted so that the test cannot pass on a cast that always or never hits.
        var (random, hits) = (new Random(2), 0);
        for (var trial = 0; trial < 400; trial++)
        {
            var (probe, target) = (Solid.Random(random, probeKind, 3), Solid.Random(random, targetKind, 0.5f));
            var (world, from) = (WorldOf(target), probe.Pose.Position);
            // Roughly the mirror image of the start through the origin, where the target lies, so
            // many paths cross it. From (2, 1, 0) the end is near (-2, -1, 0).
            var to = random.InCube(1) - from;
            // Uses the distance query as the judge of the cast, so a fault in Closest can show up
            // here too.
            float GapAt(float fraction) => Measure(probe.At(Vector3.Lerp(from, to, fraction)), world).Distance;

            var isHit = world.Cast(probe.Shape, probe.Pose, to, QueryFilter.Everything, out var hit);

            hits += isHit ? 1 : 0;
            // A probe that starts inside the target must hit at once. Otherwise the gap at the
            // reported fraction has to be zero; a start overlapping by less than a millimetre may
            // be told either way.
            if (GapAt(0) < -1e-3f)
                Assert.True(isHit && hit.Fraction == 0);
            else if (isHit)
                Assert.Equal(0, GapAt(hit.Fraction), 2e-3);
            // Samples 30 points on the part said to be free, or on the whole path after a miss, so
            // a contact that was skipped shows as a negative gap.
            var clear = isHit ? hit.Fraction : 1;
            for (var i = 1; i <= 30 && clear > 0; i++)
                Assert.True(GapAt(clear * i / 30) > -2e-3f, $"Trial {trial} passed through.");
        }

        Assert.InRange(hits, 20, 395);
    }

    [Fact]
    public void The_search_finds_what_checking_every_body_finds_while_bodies_come_move_and_go()
    {
        var (random, world, bodies) = (new Random(3), new PhysicsWorld(), new List<PhysicsBody>());
        for (var round = 0; round < 6000; round++)
        {
            // Puts the body on layer 0, 1 or 2 and lets it meet layer 5, from which the queries
            // below are made.
            var filter = CollisionFilter.Of(random.Next(3), 5);
            var ball = new PhysicsCollider(ColliderShape.Sphere(random.NextSingle()), filter);
            var some = bodies.Count > 0 ? bodies[random.Next(bodies.Count)] : null;
            // Adding takes three of six draws in the first 3000 rounds and one of six later, while
            // removing goes from one to three. The world therefore grows, then shrinks back
            // towards empty. With no body to pick, the other cases do nothing.
            switch (random.Next(round < 3000 ? 0 : 2, round < 3000 ? 6 : 8))
            {
                case <= 2:
                    bodies.Add(world.Add(ball, Pose.At(random.InCube(15)), random.Next(2) == 0 ? null : PhysicsMass.Kinematic));
                    break;
                case 3 when some is not null:
                    world.Move(some, Pose.At(random.InCube(15)));
                    break;
                case 4 when some is not null:
                    world.SetFilter(some, filter);
                    // Tidying must leave the search's answers as they were.
                    world.Tidy();
                    break;
                case >= 5 when some is not null:
                    world.Remove(some);
                    bodies.Remove(some);
                    break;
            }

            var (from, to) = (random.InCube(15), random.InCube(15));
            // BelongsTo is a mask, so 1 stands for layer 0. The queries ask for layers 1 and 2,
            // and bodies on layer 0 must stay unseen.
            var wanted = bodies.Where(body => body.Filter.BelongsTo != 1).ToList();
            // A sphere that stands still is a path whose ends coincide, so one distance function
            // serves both searches. Taking off the query radius makes overlap negative.
            AssertFinds(
                world.OverlapSphere(from, 4, CollisionFilter.Of(5, 1, 2)), wanted, body => DistanceToPath(body, from, from) - 4);
            AssertFinds(
                world.CastSphereAll(from, to, 1, CollisionFilter.Of(5, 1, 2)), wanted, body => DistanceToPath(body, from, to) - 1);
        }
    }

    [Fact]
    public void Filters_work_both_ways_and_a_layer_mask_one_way()
    {
        var world = new PhysicsWorld();
        var trigger = new PhysicsCollider(ColliderShape.Sphere(1), CollisionFilter.Of(13, 16)) { IsTrigger = true };
        var body = world.Add(trigger, Pose.Identity, PhysicsMass.Kinematic);
        bool Finds(QueryFilter filter) => world.AnyInSphere(Vector3.Zero, 1, filter);

        // A two-way match needs both sides: the query looks at 13, and the trigger, on 13, looks
        // at 16. The next two each break one side.
        Assert.True(Finds(CollisionFilter.Of(16, 13)));
        Assert.False(Finds(CollisionFilter.Of(11, 13)));
        Assert.False(Finds(CollisionFilter.Of(16, 14)));
        // Layers(13) would match this body, so each refusal comes from the added condition: it is
        // a trigger, it is kinematic and not static, and it is the excepted body.
        Assert.False(Finds(QueryFilter.Layers(13).WithoutTriggers()));
        Assert.False(Finds(QueryFilter.Layers(13).StaticOnly()));
        Assert.False(Finds(QueryFilter.Layers(13).Except(body.Index)));
        world.SetFilter(body, CollisionFilter.Of(14));
        // The body now names no layer to meet. A layer mask asks for the body's own layer alone
        // and finds it, whereas the two-way filter below does not.
        Assert.True(Finds(QueryFilter.Layers(14)));
        Assert.False(Finds(CollisionFilter.Of(16, 14)));
    }

    [Fact]
    public void Rays_of_any_length_land_on_the_floor_with_its_exact_normal()
    {
        var (world, random) = (Floor(), new Random(4));
        for (var i = 0; i < 300; i++)
        {
            // Snaps to a half-metre grid on the floor: 7.3 doubles to 14.6, rounds to 15 and
            // halves to 7.5.
            var target = Vector3.Round(random.InCube(30) * 2).WithY(0) / 2;
            // Even rounds add nothing and drop straight down; odd ones come in at a slant.
            var origin = target + Vector3.Up * 20 + random.InCube(i % 2 * 15);

            var ray = new Ray(origin, (target - origin).Normalized());
            Assert.True(world.CastRay(ray, float.MaxValue, QueryFilter.Everything, out var hit));
            AssertNear(target, hit.Point);
            AssertNear(Vector3.Up, hit.Normal, 1e-6f);
            Assert.Equal(Vector3.Distance(origin, target), hit.Distance, 1e-3);
        }
    }

    [Fact]
    public void Degenerate_queries_have_plain_answers()
    {
        var world = WorldOf(new Solid(ColliderShape.Sphere(1), Pose.Identity, []));
        // Scale 0 leaves a body without size, which the queries must cope with.
        world.Add(ColliderShape.Box(Vector3.One), new Pose(new Vector3(9), Quaternion.Identity, 0));
        var (outside, nowhere) = (new Vector3(3, 0, 0), new Vector3(float.NaN));

        Assert.True(world.CastRay(Vector3.Zero, Vector3.Zero, QueryFilter.Everything, out var inside));
        // A ray without length has no direction to take a normal from, yet a start inside the
        // sphere must still give a unit normal at fraction 0.
        Assert.Equal((0, 1), (inside.Fraction, inside.Normal.Length()));
        Assert.False(world.CastSphere(outside, outside, 1, QueryFilter.Everything, out _));
        // NaN input counts as a miss, for rays and for spheres, and does not throw.
        Assert.False(world.CastRay(outside, nowhere, QueryFilter.Everything, out _));
        Assert.False(world.AnyInSphere(nowhere, 5, QueryFilter.Everything));
        Assert.False(new PhysicsWorld().Closest(outside, float.MaxValue, QueryFilter.Everything, out _));
        Assert.True(world.Closest(outside, float.MaxValue, QueryFilter.Everything, out var closest));
        // From x = 3 to the unit sphere's surface, with an unlimited search radius.
        Assert.Equal(2, closest.Distance);
    }

    [Fact]
    public void Hits_walked_inside_their_using_give_their_memory_back_once()
    {
        var world = WorldOf(new Solid(ColliderShape.Sphere(1), Pose.Identity, []));
        // The loop may dispose what it walks and the using disposes again at its end, so a second
        // dispose has to be harmless.
        using (var hits = world.OverlapSphere(Vector3.Zero, 2, QueryFilter.Everything))
        {
            foreach (var hit in hits)
                Assert.Equal(0, hit.BodyIndex);
        }

        // Memory given back twice would be lent to two queries at once, each writing over the other's hits.
        var (first, second) = (ArrayPool<Hit>.Shared.Rent(32), ArrayPool<Hit>.Shared.Rent(32));
        // Both arrays are held at once, so the pool may hand out the same one only if it was
        // returned twice.
        Assert.NotSame(first, second);
        ArrayPool<Hit>.Shared.Return(first);
        ArrayPool<Hit>.Shared.Return(second);
    }

    static PhysicsWorld WorldOf(Solid solid)
    {
        var world = new PhysicsWorld();
        world.Add(solid.Shape, solid.Pose);
        return world;
    }

    /// <summary>
    /// The distance of the hit is negative when the solids overlap. Fails the test if nothing lies
    /// within 100, so callers must keep solids near each other.
    /// </summary>
    static Hit Measure(Solid probe, PhysicsWorld world)
    {
        Assert.True(world.Closest(probe.Shape, probe.Pose, 100, QueryFilter.Everything, out var hit));
        return hit;
    }

    static float DistanceToPath(PhysicsBody ball, Vector3 from, Vector3 to)
    {
        // The zero case avoids dividing zero by zero for a path without length.
        var along = from == to ? 0 : Vector3.Dot(ball.Pose.Position - from, to - from) / Vector3.DistanceSquared(from, to);
        // Clamping keeps the nearest point between the ends; the ball's radius turns a distance
        // from its centre into one from its surface.
        return Vector3.Distance(ball.Pose.Position, Vector3.Lerp(from, to, Math.Clamp(along, 0, 1))) - ball.Shape.Radius;
    }

    /// <summary>
    /// Checks that no body comes twice and that hits are sorted by distance. Bodies overlapping by
    /// more than a millimetre must be found, and those further off than a millimetre must not; in
    /// between, either answer passes.
    /// </summary>
    static void AssertFinds(Hits hits, List<PhysicsBody> wanted, Func<PhysicsBody, float> gapOf)
    {
        var found = hits.Into([]);
        var indices = found.Select(hit => hit.BodyIndex).ToHashSet();
        Assert.Equal(found.Count, indices.Count);
        Assert.Equal(found.Select(hit => hit.Distance).Order(), found.Select(hit => hit.Distance));
        Assert.Superset(wanted.Where(body => gapOf(body) < -1e-3f).Select(body => body.Index).ToHashSet(), indices);
        Assert.Subset(wanted.Where(body => gapOf(body) < 1e-3f).Select(body => body.Index).ToHashSet(), indices);
    }
}
