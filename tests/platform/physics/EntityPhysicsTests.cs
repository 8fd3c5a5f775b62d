/*
 * Checks physics as entities see it: components are written in the entity world, a host frame
 * carries them over to bodies, and the results come back through Physics.World queries or through
 * the entity's transform and velocity. Template bakes a scene object into a template, and the
 * tests instantiate it as often as they need. Some changes count at once and others from the next
 * frame, so where host.Frame stands between a write and a check is part of what is tested. Dispose
 * also fails a test during which the host collected an error.
 */
using static Platform.Tests.Physical.Samples;

namespace Platform.Tests.Physical;

public sealed class EntityPhysicsTests : IDisposable
{
    readonly Host host = new();
    /// <summary>
    /// Field initializers run from top to bottom, so the host above exists before this static
    /// lookup asks for its world. Keep them in this order.
    /// </summary>
    readonly World world = Host.Get<World>();

    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so an error logged
    /// along the way fails a case whose own checks passed.
    /// </summary>
    public void Dispose()
    {
        Assert.Empty(host.Errors.Messages);
        host.Dispose();
    }

    [Fact]
    public void Queries_see_a_new_or_moved_entity_by_the_next_frame_and_a_removal_or_a_new_filter_at_once()
    {
        var template = Template(new RigidBody { IsKinematic = true }, new SphereCollider { Filter = CollisionFilter.Of(13, 16) });
        // Names the entity within 0.1 of a point on the x axis, or Entity.Null where there is
        // none.
        Entity SeenAt(float x) =>
            Physics.World.Closest(new(x, 0, 0), 0.1f, CollisionFilter.Of(16, 13), out var hit) ? hit.Entity : Entity.Null;
        var zombies = Enumerable.Range(1, 5).Select(i => world.Instantiate(template, LocalTransform.At(i * 2, 0, 0))).ToList();
        // Moves the fifth from x = 10 to 20 through a reference, before a frame has run, so its
        // first body must already stand at 20.
        world.Get<LocalTransform>(zombies[4]).Position.X = 20;
        host.Frame(0.001f);
        Assert.Equal([Entity.Null, .. zombies], new float[] { 0, 2, 4, 6, 8, 20 }.Select(SeenAt));

        // No frame runs between these three changes and the check. The third entity keeps its body
        // but now belongs to layer 14, which the query for 13 does not look at.
        world.Destroy(zombies[0]);
        world.Remove<PhysicsCollider>(zombies[1]);
        world.SetFilter(zombies[2], CollisionFilter.Of(14, 16));
        Assert.Equal([Entity.Null, Entity.Null, Entity.Null, zombies[3]], new float[] { 2, 4, 6, 8 }.Select(SeenAt));

        world.SetActive(zombies[3], false);
        world.Get<LocalTransform>(zombies[4]).Scale = 10;
        host.Frame(0.001f);
        // 24.5 is 4.5 from the centre at 20, so it is reached only because the new scale has grown
        // the sphere.
        Assert.Equal((Entity.Null, zombies[4]), (SeenAt(8), SeenAt(24.5f)));
        // The third and fifth remain: a changed filter hides a body from a query but does not
        // remove it.
        Assert.Equal(2, Physics.World.BodyCount);
    }

    [Fact]
    public void A_changed_shape_trigger_or_mass_of_an_entity_reaches_its_body_at_the_next_frame()
    {
        var template = Template(new RigidBody { IsKinematic = true }, new SphereCollider { Radius = 0.5f, Filter = CollisionFilter.Of(13, 16) });
        var ball = world.Instantiate(template, LocalTransform.At(0, 0, 0));
        bool IsSeenAt(float x) => Physics.World.Closest(new(x, 0, 0), 0.01f, CollisionFilter.Of(16, 13), out _);
        host.Frame(0.001f);
        Assert.Equal((true, false), (IsSeenAt(0.45f), IsSeenAt(1.5f)));

        world.Get<PhysicsCollider>(ball).Shape = ColliderShape.Sphere(2f);
        host.Frame(0.001f);
        Assert.True(IsSeenAt(1.5f));

        world.Get<PhysicsCollider>(ball).IsTrigger = true;
        host.Frame(0.001f);
        // The sphere is still there at radius 2, but it now counts as a trigger, which this query
        // leaves out.
        Assert.False(Physics.World.Closest(new(1.5f, 0, 0), 0.01f, ((QueryFilter)CollisionFilter.Of(16, 13)).WithoutTriggers(), out _));

        world.Get<PhysicsCollider>(ball).IsTrigger = false;
        world.Set(ball, PhysicsMass.Dynamic(1));
        host.Run(0.5f);
        // With no floor, half a second of free fall is about 9.81 · 0.5² / 2 = 1.2 m, well past
        // the mark.
        Assert.True(world.Get<LocalTransform>(ball).Position.Y < -0.5f);
    }

    [Fact]
    public void A_barrel_falls_sleeps_and_flies_again_when_its_velocity_is_written()
    {
        world.Instantiate(Template(new BoxCollider { Size = new(99, 1, 99), Center = new(0, -0.5f, 0) }));
        // 0.002 at scale 200 is a radius of 0.4, which is the height at which the barrel comes to
        // rest on the ground.
        var template = Template(new RigidBody { Kilograms = 20 }, new SphereCollider { Radius = 0.002f });
        var barrel = world.Instantiate(template, new LocalTransform(new(0, 3, 0), Quaternion.Identity, 200));
        host.Run(2);
        AssertNear(new(0, 0.4f, 0), world.Get<WorldTransform>(barrel).Position, 0.01f);
        // The sleeper's velocity must be exactly zero, not merely small.
        Assert.Equal((1, default), (Physics.World.SleepingCount, world.Get<PhysicsVelocity>(barrel)));

        world.Set(barrel, new PhysicsVelocity(new(0, 5, 0)));
        // An impulse of 40 on 20 kg adds 2 m/s sideways to the 5 m/s just written. It acts at the
        // centre, so it adds no spin.
        world.ApplyImpulse(barrel, new(40, 0, 0), world.Get<LocalTransform>(barrel).Position);
        host.Run(0.5f);

        AssertNear(new(2, 5 - 9.81f / 2, 0), world.Get<PhysicsVelocity>(barrel).Linear);
        // Height is 0.4 + 5 · 0.5 - 9.81 · 0.5² / 2 ≈ 1.67, and the tolerance takes up the error
        // of finite steps.
        AssertNear(new(1, 1.65f, 0), world.Get<LocalTransform>(barrel).Position, 0.06f);
    }

    [Fact]
    public void A_shove_on_a_walker_adds_to_its_own_walking_and_fades()
    {
        var walker = world.Instantiate(Template(new RigidBody { IsKinematic = true, LinearDamping = 6 }, new CapsuleCollider()));
        world.Set(walker, new PhysicsVelocity(new(6, 0, 0)));

        for (var frame = 0; frame < 200; frame++)
        {
            // Walking is written straight to the position each frame. The shove has to add to it:
            // 200 frames of 0.01 make 2 m along z, whatever happens along x.
            world.Get<LocalTransform>(walker).Position.Z += 0.01f;
            host.Frame(0.01f);
        }

        AssertNear(new(1.1f, 0, 2), world.Get<LocalTransform>(walker).Position, 0.01f);
        // Damping alone would leave a tiny remainder after two seconds, so a faded shove must end
        // at exact zero.
        Assert.Equal(default, world.Get<PhysicsVelocity>(walker));
    }

    /// <summary>
    /// Each case covers one second, or 60 steps. At 15 frames per second a frame holds four steps
    /// but lists the overlap once; at 240 three frames in four run no step and must list nothing.
    /// </summary>
    [Theory]
    [InlineData(15, 15)]
    [InlineData(60, 60)]
    [InlineData(240, 60)]
    public void A_frame_lists_a_lasting_overlap_once_and_only_when_a_step_ran(int framesPerSecond, int expected)
    {
        var coin = world.Instantiate(Template(new SphereCollider { IsTrigger = true }));
        var pawn = world.Instantiate(Template(new RigidBody { IsKinematic = true }, new CapsuleCollider()));
        var seen = new List<TriggerEvent>();

        for (var frame = 0; frame < framesPerSecond; frame++)
        {
            host.Frame(1f / framesPerSecond);
            seen.AddRange(Physics.World.TriggersOfFrame);
        }

        Assert.Equal(expected, seen.Count);
        Assert.All(seen, touch => Assert.Equal((coin, pawn), (touch.EntityA, touch.EntityB)));
    }

    Entity Template(params Component[] components)
    {
        var source = SceneObject.Create("Thing");
        // Switched off before it gets its components. The test that counts bodies expects those of
        // the instances alone, so the source must not add one.
        source.Active = false;
        Array.ForEach(components, component => source.Add(component));
        return world.BakeTemplate(source);
    }
}
