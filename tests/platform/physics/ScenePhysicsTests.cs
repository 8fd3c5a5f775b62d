/*
 * Tests physics through scene objects: colliders, rigid bodies, their events and the character
 * motor, all driven by host frames. The constructor lays a ground whose top is at height 0, which
 * every test stands on. Block, Ball and Motor build the objects, and Walk plays the part of a
 * game's own loop by running a frame and then moving the motor. Expected positions follow from
 * sizes and speeds, less a small gap that the motor keeps from surfaces.
 */
using static Platform.Tests.Physical.Samples;

namespace Platform.Tests.Physical;

public sealed class ScenePhysicsTests : IDisposable
{
    readonly Host host = new();

    /// <summary>
    /// Field initializers run before the constructor's body, so the host is ready when the ground
    /// is made.
    /// </summary>
    public ScenePhysicsTests() => Block(new(0, -0.5f, 0), new(100, 1, 100));

    public void Dispose()
    {
        Assert.Empty(host.Errors.Messages);
        host.Dispose();
    }

    [Fact]
    public void A_collider_takes_its_filter_from_its_layer_and_follows_its_object_in_and_out_of_the_world()
    {
        // Set before the crate moves to layer 13, since a collider's filter comes from this matrix
        // and its layer.
        Physics.World.Layers = new LayerMatrix().Allow(13, 16);
        var crate = Block(new(0, 5, 0), new(2, 4, 2));
        // Looks straight down and stops at height 1, above the ground, so a hit can only be the
        // crate.
        Collider? Seen(float x) =>
            Physics.World.CastRay(new(x, 9, 0), new(x, 1, 0), CollisionFilter.Of(16, 13), out var hit) ? hit.Collider : null;
        Assert.Null(Seen(0));

        crate.Object.Layer = 13;
        crate.Object.Position += Vector3.Right * 10;
        host.Frame(0.001f);
        Assert.Equal((null, crate), (Seen(0), Seen(10)));
        // The centre is now (10, 5, 0), and half of (2, 4, 2) is added to it.
        AssertNear(new(11, 7, 1), crate.Body!.Bounds.Max);

        // Switching off, switching on and destroying count at once, with no frame in between.
        crate.Enabled = false;
        Assert.Null(Seen(10));
        crate.Enabled = true;
        Assert.Same(crate, Seen(10));
        crate.Object.Destroy();
        Assert.Null(Seen(10));
    }

    [Fact]
    public void A_thrown_ball_reports_entering_and_leaving_a_trigger_and_striking_the_ground_once_each()
    {
        var (heard, gate, ball) = (new List<string>(), Block(new(0, 2, 0), new(9, 0.5f, 9)), Ball(new(0, 4, 0)));
        gate.IsTrigger = true;
        gate.Entered += other => heard.Add($"in {other.Object.Name}");
        gate.Left += other => heard.Add($"out {other.Object.Name}");
        ball.Get<Collider>().Struck += (other, collision) => heard.Add($"struck {other!.Object.Name} at {collision.Speed:0}");

        ball.ApplyImpulse(new(1, 0, 0));
        host.Run(6);

        // From 4 down to its resting height of 0.2 the ball falls 3.8 m, reaching √(2 · 9.81 ·
        // 3.8) ≈ 8.6 m/s, which prints as 9. Equal lists also rule out repeated events.
        Assert.Equal(["in Ball", "out Ball", "struck Block at 9"], heard);
        Assert.True(ball.IsAsleep);
        Assert.Equal(0.2f, ball.Object.Position.Y, 0.01f);
        Assert.True(ball.Object.Position.X > 0.8f);
    }

    /// <summary>
    /// At 25 frames per second a frame spans two or three steps, and at 144 many frames run none.
    /// Showing raw body positions would jump by whole steps of 0.1 m, where 0.24 or about 0.042 is
    /// wanted.
    /// </summary>
    [Theory]
    [InlineData(25)]
    [InlineData(144)]
    public void A_flying_body_is_shown_moving_evenly_at_any_frame_rate(int framesPerSecond)
    {
        var ball = Ball(new(0, 4, 0));
        ball.GravityScale = 0;
        ball.Velocity = new(6, 0, 0);
        host.Run(0.2f, framesPerSecond);

        for (var frame = 0; frame < 40; frame++)
        {
            var before = ball.Object.Position;
            host.Frame(1f / framesPerSecond);
            AssertNear(before + new Vector3(6f / framesPerSecond, 0, 0), ball.Object.Position);
        }
    }

    [Theory]
    [InlineData(0.2f, 0, true)]
    [InlineData(0.29f, 0, true)]
    [InlineData(0.4f, 0, false)]
    [InlineData(3, 0, false)]
    [InlineData(0, 35, true)]
    [InlineData(0, 55, false)]
    public void A_motor_climbs_low_steps_and_gentle_slopes_only(float step, float slope, bool climbs)
    {
        var obstacle = Block(new(0, step, 2), Vector3.One);
        obstacle.Size = new(40, 6, 40);
        // Puts the top face at the object's own height and its front edge at z = 2, so the block
        // turns about that edge and a slope starts right at the ground.
        obstacle.Center = new(0, -3, 20);
        obstacle.Object.Rotation = Quaternion.FromEuler(-slope, 0, 0);
        var motor = Motor();

        Walk(motor, new(1, 0, 3), seconds: 2);

        Assert.True(motor.IsGrounded);
        Assert.Equal(2, motor.Object.Position.X, 0.15f);
        // Two seconds at 3 m/s reach 6 m at most, less when climbing. A blocked motor stops near 2
        // - 0.4 = 1.6, yet must still slide its full 2 m sideways.
        Assert.InRange(motor.Object.Position.Z, climbs ? 4 : 1.5f, climbs ? 6.01f : 2);
        Assert.Equal(climbs, motor.Object.Position.Y > 0.1f);
    }

    [Fact]
    public void A_motor_walks_at_full_speed_stands_still_on_a_slope_and_never_squeezes_out_of_a_corner()
    {
        var motor = Motor();
        Walk(motor, new(4, 0, 0), seconds: 1);
        AssertNear(new(4, 0, 0), motor.Velocity, 0.01f);

        // Two walls 0.05 thick meet at a skewed corner. At 50 m/s along each axis the motor covers
        // 0.83 m per frame and axis, so a move that was not swept would jump over them.
        Block(new(6, 1, 0), new(0.05f, 9, 40)).Object.Rotation = Quaternion.FromYaw(-20);
        Block(new(6, 1, 0), new(40, 9, 0.05f)).Object.Position += Vector3.Forward * 2;
        Walk(motor, new(50, 0, 50), seconds: 1);
        // The second wall's face is at 1.975, and the radius of 0.4 leaves about 1.575.
        Assert.InRange(motor.Object.Position.Z, 1.5f, 1.6f);
        AssertNear(Vector3.Zero, motor.Velocity, 0.01f);

        Block(new(-20, 0, 0), new(8, 4, 8)).Object.Rotation = Quaternion.FromEuler(30, 0, 0);
        motor.Object.Position = new(-20, 3, 0);
        // Walk still presses down at 2 m/s here, and on the slope this must not turn into sliding.
        Walk(motor, Vector3.Zero, seconds: 2);
        Assert.True(motor.IsGrounded);
        // The capsule's lower centre sits (2 + 0.4) / cos 30° ≈ 2.77 above the block's middle, so
        // its foot is at about 2.37 plus the small gap.
        AssertNear(new(-20, 2.4f, 0), motor.Object.Position, 0.03f);
    }

    [Fact]
    public void A_motor_is_blocked_by_another_and_steps_out_of_one_that_walked_into_it()
    {
        var (motor, other) = (Motor(), Motor());
        other.Object.Position = new(0, 0, 2);
        Walk(motor, new(0, 0, 3), seconds: 1);
        // Two radii of 0.4 keep the centres 0.8 apart, and the gap takes a further 0.02 from 2 -
        // 0.8.
        Assert.Equal(1.18f, motor.Object.Position.Z, 0.02f);

        // Leaves the centres 0.32 apart, an overlap of 0.48. Only the first motor is moved, so it
        // has to back off by itself.
        other.Object.Position = new(0, 0, 1.5f);
        Walk(motor, Vector3.Zero, seconds: 0.2f);
        AssertNear(new(0, 0.02f, 0.69f), motor.Object.Position, 0.03f);
    }

    [Fact]
    public void A_motor_pushed_out_of_an_overlap_goes_no_further_than_the_next_wall_nor_far_along_a_crease()
    {
        // Another that walks into it from behind shoves it up to a wall a hand's breadth away, and no further.
        var (shoved, shover) = (Motor(), Motor());
        Block(new(0, 1, 1.1f), new(4, 4, 0.2f));
        // The front is at 0.9 and the wall's face at 1, so 0.1 is free, while the other motor
        // overlaps from behind by 0.2. It cannot be pushed clear in full.
        shoved.Object.Position = new(0, 0, 0.5f);
        shover.Object.Position = new(0, 0, -0.1f);
        Walk(shoved, Vector3.Zero, seconds: 0.1f);
        Assert.InRange(shoved.Object.Position.Z, 0.5f, 0.6f);

        // Caught in a wall beside a face that nearly meets it, it slides out along the crease between them, and is not thrown.
        var wedged = Motor();
        Block(new(11, 1, 0), new(0.2f, 4, 10));
        Block(new(9.7f, 1, 0), new(1, 4, 10)).Object.Rotation = Quaternion.FromYaw(6);
        // The faces, near 10.2 and 10.9, leave about 0.7 for a body 0.8 wide, so no sideways push
        // can free it.
        wedged.Object.Position = new(10.55f, 0, 0);
        var longestStep = 0f;
        for (var frame = 0; frame < 6; frame++)
        {
            var before = wedged.Object.Position;
            // Walks a single frame at a time, so that one long jump is not hidden in the total.
            Walk(wedged, Vector3.Zero, seconds: 1f / 60);
            longestStep = MathF.Max(longestStep, Vector3.Distance(before, wedged.Object.Position));
        }
        Assert.InRange(longestStep, 0, 0.2f);
    }

    [Fact]
    public void A_motor_that_keeps_walking_into_a_wall_gives_back_what_it_borrowed()
    {
        var motor = Motor();
        Block(new(0, 1, 1.5f), new(4, 4, 0.2f));
        // The first walk fills pools and compiles the code, so that the second can be held to no
        // allocation at all on this thread. The wall keeps the collision path busy in both.
        Walk(motor, new(0, 0, 3), seconds: 1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Walk(motor, new(0, 0, 3), seconds: 1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(motor.Object.Position.Z, 0.9f, 1.1f);
    }

    /// <summary>
    /// The collider is a unit cube by default, so the scale is also the block's full size in
    /// metres.
    /// </summary>
    static BoxCollider Block(Vector3 position, Vector3 scale)
    {
        var block = SceneObject.Create("Block");
        (block.Position, block.LocalScale) = (position, scale);
        return block.Add<BoxCollider>();
    }

    static RigidBody Ball(Vector3 position)
    {
        var ball = SceneObject.Create("Ball");
        ball.Position = position;
        ball.Add(new SphereCollider { Radius = 0.2f });
        return ball.Add<RigidBody>();
    }

    /// <summary>
    /// The centre is half the height up, so the object's position marks the motor's foot.
    /// </summary>
    static CharacterMotor Motor() =>
        SceneObject.Create("Walker").Add(new CharacterMotor { Radius = 0.4f, Height = 1.8f, Center = new(0, 0.9f, 0) });

    void Walk(CharacterMotor motor, Vector3 velocity, float seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            host.Frame(1f / 60);
            // Move takes a distance, so speeds are divided by the 60 frames of a second. The extra
            // 2 m/s downwards keeps the motor on the ground, and grounded checks depend on it.
            motor.Move((velocity - Vector3.Up * 2) / 60);
        }
    }
}
