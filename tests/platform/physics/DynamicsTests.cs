/*
 * Steps a PhysicsWorld directly, with no entities or scene objects in between, and compares the
 * outcome with results worked out from plain mechanics. The tests build a world, add bodies, set a
 * velocity or move a kinematic body, advance with Step or Run, and then read poses, velocities,
 * sleep state or the events of the last step. Worlds are not shared between tests, so the order in
 * which tests run does not matter. Steps are a sixtieth of a second, which the speeds and counts
 * below rely on.
 */
using static Platform.Tests.Physical.Samples;

namespace Platform.Tests.Physical;

public sealed class DynamicsTests
{
    static readonly PhysicsMass OneKilogram = PhysicsMass.Dynamic(1);

    [Theory]
    [InlineData(ShapeKind.Sphere)]
    [InlineData(ShapeKind.Capsule)]
    [InlineData(ShapeKind.Box)]
    public void A_body_hurled_at_a_thin_floor_stays_above_it_and_falls_asleep_there(ShapeKind kind)
    {
        // The fixed seed makes a failing trial repeatable. One world serves all 40 trials, which
        // is why the body is removed at the end of the loop: a leftover one could catch the next.
        var (random, world) = (new Random(5), Floor());
        for (var trial = 0; trial < 40; trial++)
        {
            var body = world.Add(Small(kind), new Pose(random.InCube(1) + Vector3.Up * 3, random.Rotation()), OneKilogram);
            // Downward speed grows by 8 per trial, so trial 39 adds 312 m/s, or 5.2 m in one step.
            // That is far more than the body's own size, so checking for overlap at step ends
            // alone would let it tunnel through.
            world.SetVelocity(body, new(random.InCube(2) - Vector3.Up * trial * 8, random.InCube(10)));
            for (var step = 0; step < 600 && !body.IsAsleep; step++)
            {
                world.Step();
                Assert.True(body.CenterOfMass.Y > 0, $"Trial {trial} fell through at step {step}.");
            }

            Assert.True(body.IsAsleep, $"Trial {trial} never came to rest.");
            // The lowest point of the body may sink 1 cm into the floor at height 0 or hover 2 mm
            // above it. Bounds are used since a capsule's pose lies at one of its ends, not its
            // middle.
            Assert.InRange(body.Bounds.Min.Y, -0.01f, 0.002f);
            world.Remove(body);
        }
    }

    [Fact]
    public void Friction_stops_a_sliding_box_in_the_textbook_distance()
    {
        var world = Floor();
        // Box takes half extents, so a centre at 0.1 puts the underside exactly on the floor and
        // no drop disturbs the slide.
        var box = world.Add(ColliderShape.Box(new(0.4f, 0.1f, 0.4f)), Pose.At(new(0.3f, 0.1f, 0.2f)), OneKilogram);
        world.SetVelocity(box, new(new Vector3(10, 0, 0)));

        world.Run(3);

        // Sliding distance is v² / (2 · friction · g), with 10 * 10 as the squared speed. Height
        // and z must stay as they were.
        AssertNear(new(0.3f + 10 * 10 / (2 * PhysicsCollider.UsualFriction * 9.81f), 0.1f, 0.2f), box.Pose.Position, 0.2f);
    }

    [Fact]
    public void A_ball_bounces_to_the_square_of_its_bounce_and_the_impact_is_reported_once_it_touches()
    {
        var world = Floor();
        var rubber =
            new PhysicsCollider(ColliderShape.Sphere(0.1f), CollisionFilter.Everything) { Bounce = 0.5f, ReportsCollisions = true };
        var ball = world.Add(rubber, Pose.At(new(0, 5.1f, 0)), OneKilogram);
        // Stops at the first step that reports a contact. CollisionsOfStep covers the latest step,
        // so it has to be read before stepping again.
        while (world.CollisionsOfStep.IsEmpty)
            world.Step();

        var impact = Assert.Single(world.CollisionsOfStep.ToArray());
        Assert.Equal(0.1f, ball.Pose.Position.Y, 0.005f);
        // The ball's underside starts 5 m up, so it lands at √(2 · 9.81 · 5) ≈ 9.9 m/s.
        Assert.Equal(MathF.Sqrt(2 * 9.81f * 5), impact.Speed, 0.2f);
        Assert.Equal((ball.Index, Vector3.Up), (impact.BodyIndexA, impact.Normal));
        // Climbs to the top of the bounce. The ball must already be moving upwards when the impact
        // is reported, or this loop would end at once and the height check below would fail.
        while (ball.Velocity.Linear.Y > 0)
            world.Step();
        // Speed is halved by the bounce and height goes with its square: 5 · 0.5² = 1.25 m,
        // measured from the resting height of 0.1.
        Assert.Equal(5 * 0.25f, ball.Pose.Position.Y - 0.1f, 0.08f);
    }

    [Fact]
    public void A_blow_keeps_momentum_wakes_the_sleeper_and_spares_what_it_only_passes()
    {
        var world = new PhysicsWorld { Gravity = Vector3.Zero };
        // At a height of 1.1 it clears the bullet's path by 0.1, as the two radii add up to 1.
        // Near enough to be a candidate, but it must not be woken.
        var passed = world.Add(ColliderShape.Sphere(0.5f), Pose.At(new(5, 1.1f, 0)), OneKilogram);
        var struck = world.Add(ColliderShape.Sphere(0.5f), Pose.At(new(10, 0, 0)), PhysicsMass.Dynamic(3));
        world.Run(1);
        Assert.Equal(2, world.SleepingCount);

        var bullet = world.Add(ColliderShape.Sphere(0.5f), Pose.Identity, OneKilogram);
        // AfterImpulse works out a velocity, and SetVelocity is what gives it to the body. An
        // impulse of 100 on 1 kg makes 100 m/s.
        world.SetVelocity(bullet, bullet.AfterImpulse(bullet.Velocity, new(100, 0, 0), Vector3.Zero));
        world.Run(0.5f);

        Assert.True(passed.IsAsleep);
        // The two go on together: 1 · 100 = (1 + 3) · 25.
        AssertNear(new(25, 0, 0), bullet.Velocity.Linear, 0.01f);
        AssertNear(new(25, 0, 0), struck.Velocity.Linear, 0.01f);
    }

    [Fact]
    public void A_standing_capsule_that_turns_on_the_spot_lets_the_box_against_it_sleep_and_one_that_steps_aside_wakes_it()
    {
        var world = Floor();
        var post = world.Add(ColliderShape.Capsule(new(0, 0.45f, 0), new(0, 1.35f, 0), 0.45f), Pose.Identity, PhysicsMass.Kinematic);
        // The box's near face is at 0.76 - 0.3 = 0.46, a centimetre from the capsule's side at
        // 0.45.
        var box = world.Add(ColliderShape.Box(new(0.3f)), Pose.At(new(0.76f, 0.3f, 0)), OneKilogram);
        world.Run(2);
        Assert.True(box.IsAsleep);

        for (var turn = 1; turn <= 10; turn++)
        {
            // Turning about its own axis leaves the capsule's surface where it was, so there is no
            // reason to wake the neighbour.
            world.Move(post, new Pose(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * 0.3f)));
            world.Step();
        }
        Assert.True(box.IsAsleep);

        // One centimetre sideways does change the surface. The box has to wake within Move itself,
        // as no step runs before the check.
        world.Move(post, Pose.At(new(-0.01f, 0, 0)));
        Assert.False(box.IsAsleep);
    }

    [Fact]
    public void An_impulse_at_the_rim_spins_a_ball_of_any_scale_as_its_inertia_says()
    {
        var world = new PhysicsWorld();
        // Scale 200 turns the radius of 0.0025 into 0.5, so inertia must be taken from the scaled
        // shape.
        var ball =
            world.Add(ColliderShape.Sphere(0.0025f), new Pose(Vector3.Zero, Quaternion.Identity, 200), PhysicsMass.Dynamic(2));

        world.SetVelocity(ball, ball.AfterImpulse(ball.Velocity, Vector3.UnitY, new(0.5f, 0, 0)));

        AssertNear(new(0, 0.5f, 0), ball.Velocity.Linear);
        // The sphere's inertia is 0.4 · 2 · 0.5² = 0.2 and the rim impulse has a moment of 0.5 · 1
        // about z, which gives 2.5 rad/s.
        AssertNear(new(0, 0, 0.5f / (0.4f * 2 * 0.25f)), ball.Velocity.Angular);
    }

    [Fact]
    public void A_stack_stands_sleeps_and_drops_when_its_foot_is_taken_away()
    {
        var world = Floor();
        // Unit cubes, each set 0.03 further out than the one below, so the stack leans a little
        // but should hold.
        var boxes = Enumerable.Range(0, 4)
            .Select(i => world.Add(ColliderShape.Box(new(0.5f)), Pose.At(new(i * 0.03f, 0.5f + i, 0)), OneKilogram)).ToList();
        world.Run(2);
        Assert.Equal(4, world.SleepingCount);
        AssertNear(new(0.09f, 3.5f, 0), boxes[3].Pose.Position, 0.04f);

        // All four are asleep here. Removing the lowest must wake those above it, or the top box
        // would hang at 3.5 instead of dropping to 2.5.
        world.Remove(boxes[0]);
        world.Run(3);

        Assert.Equal(2.5f, boxes[3].Pose.Position.Y, 0.04f);
    }

    [Fact]
    public void A_walker_shoves_a_sleeping_ball_aside_and_sets_off_a_trigger_in_the_level()
    {
        var world = Floor();
        // Set 0.1 to the side of the walker's path, so that the push sends it towards positive x.
        var ball = world.Add(ColliderShape.Sphere(0.3f), Pose.At(new(0.1f, 0.3f, 2)), OneKilogram);
        var fuse = new PhysicsCollider(ColliderShape.Sphere(0.2f), CollisionFilter.Of(3, 0)) { IsTrigger = true };
        var mine = world.Add(fuse, Pose.At(new(0, 0.1f, 1)));
        var walker = world.Add(ColliderShape.Capsule(new(0, 0.3f, 0), new(0, 1.5f, 0), 0.3f), Pose.Identity, PhysicsMass.Kinematic);
        world.Run(1);

        var overlaps = new List<TriggerEvent>();
        for (var step = 0; step < 300; step++)
        {
            world.Move(walker, Pose.At(new(0, 0, step / 60f)));
            world.Step();
            overlaps.AddRange(world.TriggersOfStep);
        }

        Assert.InRange(ball.Pose.Position.X, 0.55f, 3);
        // The lower cap's centre passes 0.2 above the trigger's, and the radii add up to 0.5, so
        // they overlap for 2 · √(0.5² - 0.2²) ≈ 0.92 m. At 1/60 m per step that is about 55 steps.
        Assert.InRange(overlaps.Count, 52, 58);
        Assert.All(overlaps, overlap => Assert.Equal((mine.Index, walker.Index), (overlap.BodyIndexA, overlap.BodyIndexB)));
    }

    [Fact]
    public void A_joint_holds_its_pivot_and_its_limits()
    {
        var world = new PhysicsWorld();
        // A huge mass without gravity makes the post as good as fixed while it stays a dynamic
        // body.
        var post = world.Add(ColliderShape.Sphere(1), Pose.Identity, PhysicsMass.Dynamic(1e6f) with { GravityScale = 0 });
        var arm = world.Add(ColliderShape.Capsule(Vector3.Zero, Vector3.UnitZ, 0.05f), Pose.At(Vector3.UnitZ), OneKilogram);
        // The pivot is the arm's own origin at z = 1, and the limits let it turn from -10 to 40
        // degrees about x.
        world.Join(arm, post, Quaternion.Identity, new JointLimits(new(-10, 0, 0), new(40, 0, 0)));
        world.SetVelocity(arm, new(new Vector3(2, 0, 0)));

        world.Run(3);

        AssertNear(Vector3.UnitZ, arm.Pose.Position, 0.01f);
        // Gravity swings the free end down until the arm rests on its 40 degree limit, within 2
        // degrees.
        Assert.InRange(arm.Pose.Rotation.AngleTo(Quaternion.FromEuler(40, 0, 0)), 0, 2);
    }

    static ColliderShape Small(ShapeKind kind) => kind switch
    {
        ShapeKind.Sphere => ColliderShape.Sphere(0.08f),
        ShapeKind.Capsule => ColliderShape.Capsule(Vector3.Zero, new(0, 0.4f, 0), 0.08f),
        _ => ColliderShape.Box(new(0.1f, 0.2f, 0.15f)),
    };
}
