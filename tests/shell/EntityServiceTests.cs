/*
 * Checks the shared entity services: lifetimes, trigger events, nearest-body searches, the random
 * generator and angle helpers. The world tests place entities, advance the host by frames or sync
 * the physics, then look at what exists, what the event buffers hold or what a query finds. The
 * rest call pure functions with worked values.
 */
namespace Shell.Tests;

public sealed class EntityServiceTests : IDisposable
{
    readonly Host host = new();
    /// <summary>
    /// Must stay below the host, since field initialisers run in the order they are written and the
    /// world is fetched from the host.
    /// </summary>
    readonly World world = Host.Get<World>();

    public EntityServiceTests() => SystemManager.Instance.Init();

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_entity_goes_in_the_frame_in_which_its_started_lifetime_ends()
    {
        var waiting = world.CreateWith(new LifeTimeComponent(0f, LifeTimeComponent.NotStarted));
        // Two frames of 0.0625 add up to exactly 0.125 in floating point, so the entity must go
        // when its time is reached, not a frame later.
        var timed = world.CreateWith(new LifeTimeComponent(0.125f, 0f));

        host.Frame(0.0625f);
        Assert.True(world.Exists(timed));
        host.Frame(0.0625f);
        Assert.Equal((true, false), (world.Exists(waiting), world.Exists(timed)));
    }

    [Fact]
    public void An_overlap_enters_stays_and_exits_for_those_who_are_not_excluded()
    {
        var zone = Sphere(0f, isTrigger: true);
        var walker = Sphere(0f);
        world.Add<StatefulTriggerEventExclude>(zone);
        List<string> states = [];
        for (var step = 0; step < 5; step++)
        {
            // For three steps the walker shares the zone's place; then it stands 9 away, far
            // beyond the two radii of 0.5. That gives Enter, Stay, Stay, Exit and nothing.
            world.Set(walker, LocalTransform.At(step < 3 ? 0f : 9f, 0f, 0f));
            host.Frame(Clock.FixedStep);
            states.Add(string.Concat(world.Buffer<StatefulTriggerEvent>(walker).ToArray().Select(e => e.GetOtherEntity(walker) == zone ? $"{e.State}" : "?")));
            // Exclusion empties only the zone's own buffer; the walker still hears of the zone.
            Assert.True(world.Buffer<StatefulTriggerEvent>(zone).IsEmpty);
        }

        Assert.Equal(["Enter", "Stay", "Stay", "Exit", ""], states);
    }

    [Fact]
    public void A_contact_through_another_collider_is_a_new_contact()
    {
        StatefulTriggerEvent Contact(uint key) => new(new Entity(1, 1), new Entity(2, 1), 0, 1, key, 0);
        List<StatefulTriggerEvent> merged = [];
        // The first list is the step before, the second the current one. Both entities are the
        // same throughout, so the collider key alone tells the contacts apart, and the result
        // comes out sorted though the second list is not.
        StatefulSimulationEventBuffers<StatefulTriggerEvent>.GetStatefulEvents([Contact(1), Contact(3)], [Contact(3), Contact(2)], merged);

        Assert.Equal("1 Exit, 2 Enter, 3 Stay", string.Join(", ", merged.Select(e => $"{e.ColliderKeyA} {e.State}")));
    }

    [Fact]
    public void The_search_for_the_living_passes_over_a_nearer_body()
    {
        var (dead, living, far) = (Sphere(2f), Sphere(4f), Sphere(6f));
        world.Add<LiveTag>(living);
        world.Add<LiveTag>(far);
        // No frame is run here, so the new spheres have to be brought into the physics world by
        // hand.
        Physics.Sync();
        var (physics, alive, anything) = (Physics.World, new Lookup<LiveTag>(world), CollisionFilter.Everything);

        Assert.Equal(dead, PhysicsHelper.OverlapNearestEntity(physics, Vector3.Zero, 9f, ECS.Const.DefaultLayer));
        Assert.Equal(living, PhysicsHelper.OverlapNearestEntityLive(physics, alive, Vector3.Zero, 9f, anything));
        // The nearest living sphere begins at 3.5, outside the radius of 2, and the body at 2 must
        // not be returned in its place.
        Assert.Equal(Entity.Null, PhysicsHelper.OverlapNearestEntityLive(physics, alive, Vector3.Zero, 2f, anything));
    }

    [Fact]
    public void The_generator_gives_the_known_xorshift_stream_and_survives_a_seed_of_zero()
    {
        var random = new Xorshift(1);
        Assert.Equal([270369u, 67634689u, 2647435461u], [random.NextState(), random.NextState(), random.NextState()]);
        // The fourth state scaled to 100 values gives 7, hence 2. The UL keeps the product from
        // overflowing 32 bits.
        Assert.Equal(-5 + (int)((307599695UL * 100) >> 32), random.NextInt(-5, 95));
        Assert.Equal((2398689233u >> 9) / 8388608f, random.NextFloat());
        // Xorshift never leaves a state of zero, so a zero seed must become something else.
        Assert.NotEqual(0u, new Xorshift(0).State);
    }

    [Fact]
    public void Angles_wrap_once_and_a_spring_does_not_pass_its_target()
    {
        Assert.Equal(4f, MathExtensions.SimpleDistance(Vector3.Zero, new Vector3(3, 100, -4)));
        Assert.Equal([-20f, 10f, 390f, 10f], new[] { (-400f, -20f, 60f), (370f, 0f, 90f), (750f, -1000f, 1000f), (30f, 10f, 5f) }
            .Select(each => MathExtensions.ClampAngle(each.Item1, each.Item2, each.Item3)));
        Assert.Equal([-180f, -170f, 0f], [MathExtensions.DeltaAngle(0, 180), MathExtensions.DeltaAngle(0, 190), MathExtensions.DeltaAngle(10, -350)]);

        var velocity = 500f;
        // The short way from 350 to 10 ends at 370. At 500 a second, 0.1 seconds would cover 50
        // where 20 are left, so it stops there and the speed drops to zero. The tuple reads
        // velocity after the call has changed it.
        Assert.Equal((370f, 0f), (MathExtensions.SmoothDampAngle(350f, 10f, ref velocity, 1f, 1000f, 0.1f), velocity));
    }

    Entity Sphere(float x, bool isTrigger = false)
    {
        var template = SceneObject.Create("Sphere").CopyAsleep();
        template.Add(new SphereCollider { Radius = 0.5f, IsTrigger = isTrigger });
        // Kinematic, so the spheres stay where the tests put them.
        template.Add(new RigidBody { IsKinematic = true });
        template.Add<StatefulTriggerEventBufferAuthoring>();
        return world.Instantiate(world.BakeTemplate(template), LocalTransform.At(x, 0f, 0f));
    }
}
