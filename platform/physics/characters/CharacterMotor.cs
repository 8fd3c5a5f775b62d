namespace Platform;

/// <summary>
/// An upright capsule that walks a scene object: it slides along walls, climbs steps and gentle slopes, and is never pushed.
/// </summary>
public sealed class CharacterMotor : CapsuleCollider
{
    const int MaxSlides = 4;
    const int MaxPlanes = 24;

    // Out of a square corner the way is the deepest overlap times the square root of two.
    const float LongestWayOut = 1.5f;

    /// <summary>The steepest ground that it walks up, in degrees.</summary>
    public float MaxSlope = 45f;

    public float StepHeight = 0.3f;

    /// <summary>The gap that it keeps to every surface.</summary>
    public float Skin = 0.02f;

    /// <summary>How far the last <see cref="Move"/> really went, divided by the frame's time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Whether the last <see cref="Move"/> ended on ground that it can stand on.</summary>
    public bool IsGrounded { get; private set; }

    internal override PhysicsMass? Mass => PhysicsMass.Kinematic;

    float FlatEnough => MathF.Cos(float.DegreesToRadians(MaxSlope));

    /// <summary>
    /// Moves as much of the way as the surroundings allow; gravity is the caller's to add. While disabled it does nothing.
    /// </summary>
    public void Move(Vector3 way)
    {
        if (Body is not { } body || !float.IsFinite(way.LengthSquared()))
            return;

        var start = Object.Position;

        // Getting out of one thing must not push it into another: a zombie that walks into it shoves it only as far as the wall.
        var from = Advance(start, WayOutOfOverlaps(start), out _);
        var walk = way.WithY(0);
        var position = Slide(from, walk, isWalking: true, out _);
        if (IsGrounded && way.Y <= 0 && Vector3.Dot(position - from, walk) < 0.9f * walk.LengthSquared())
            position = StepUp(from, walk, position);
        position = Slide(position, Vector3.Up * way.Y, isWalking: false, out var landed);

        IsGrounded = landed;
        if (Time.Delta > 0)
            Velocity = (position - from) / Time.Delta;
        Object.Position = position;
        Physics.World.Follow(body, Object.WorldPose);
    }

    /// <summary>Tries the same walk from a step's height, and takes it if it gets further and comes down on a step.</summary>
    Vector3 StepUp(Vector3 from, Vector3 walk, Vector3 blocked)
    {
        var raised = Advance(from, Vector3.Up * StepHeight, out _);
        var across = Slide(raised, walk, isWalking: true, out _);
        var lowered = Advance(across, Vector3.Up * (from.Y - raised.Y), out var ground);
        var getsFurther = Vector3.Dot(lowered - blocked, walk) > 0.05f * walk.LengthSquared();
        return getsFurther && (ground is not { } hit || CanStandOn(hit, from)) ? lowered : blocked;
    }

    Vector3 Slide(Vector3 position, Vector3 way, bool isWalking, out bool landed)
    {
        Span<SurfaceConstraint> planes = stackalloc SurfaceConstraint[MaxSlides];
        var wanted = way;
        landed = false;
        for (var slide = 0; slide < MaxSlides && Vector3.Dot(way, wanted) > 1e-12f; slide++)
        {
            var reached = Advance(position, way, out var obstacle);
            way -= reached - position;
            position = reached;
            if (obstacle is not { } hit)
                break;

            landed = wanted.Y < 0 && CanStandOn(hit, position);
            if (landed)
                break;

            // To a walker, ground that is too steep is a wall.
            var isWall = isWalking && hit.Normal.Y < FlatEnough;
            planes[slide] = new SurfaceConstraint { Normal = isWall ? hit.Normal.WithY(0).Normalized() : hit.Normal };
            way = Resolve(way, planes[..(slide + 1)]);
        }

        return position;
    }

    /// <summary>Goes straight until the skin's outside touches something.</summary>
    Vector3 Advance(Vector3 position, Vector3 way, out Hit? obstacle)
    {
        var padded = Padded(Skin);
        var first = new FirstObstacle(way, Body!, Physics.World);
        Physics.World.CastInto(ref first, padded, PoseAt(position), position + way, Solids);
        obstacle = first.Hit;
        return position + way * first.MaxFraction;
    }

    /// <summary>Ground is good when it is flat enough, or when the capsule hangs on the low edge of something that is.</summary>
    bool CanStandOn(in Hit hit, Vector3 position)
    {
        const float Probe = 0.02f;

        if (hit.Normal.Y >= FlatEnough)
            return true;
        if (hit.Normal.Y <= 0 || hit.Point.Y - Shape.BoundsAt(PoseAt(position)).Min.Y > StepHeight)
            return false;

        var beyond = hit.Point - hit.Normal.WithY(0).Normalized() * Probe;
        return Physics.World.CastRay(beyond + Vector3.Up * StepHeight, beyond - Vector3.Up * Probe, Solids, out var top)
            && top.Fraction > 0
            && top.Normal.Y >= FlatEnough;
    }

    Vector3 WayOutOfOverlaps(Vector3 position)
    {
        Span<SurfaceConstraint> planes = stackalloc SurfaceConstraint[MaxPlanes];
        var (count, deepest) = (0, 0f);
        using var near = Physics.World.Near(Padded(Skin), PoseAt(position), Skin, Solids);
        foreach (var hit in near)
        {
            var other = Physics.World[hit.BodyIndex];
            if (count == MaxPlanes || !IsObstacle(other, Body!))
                continue;

            // Each plane comes at the capsule as fast as it takes to clear it in the one second that the solver is given.
            var depth = MathF.Max(-hit.Distance - Skin / 2, 0);
            var normal = other.IsMoving && hit.Normal.Y < FlatEnough ? hit.Normal.WithY(0).Normalized() : hit.Normal;
            planes[count++] =
                new SurfaceConstraint { Normal = normal, Velocity = normal * depth, Priority = other.IsMoving ? 1 : 0 };
            deepest = MathF.Max(deepest, depth);
        }

        // Between two surfaces that nearly face each other the way out runs far along their crease; it never takes more than a
        // corner's worth of the deepest overlap in one step.
        return Resolve(Vector3.Zero, planes[..count], LongestWayOut * deepest);
    }

    static Vector3 Resolve(Vector3 way, Span<SurfaceConstraint> planes, float farthest = float.MaxValue)
    {
        var moved = Vector3.Zero;
        PlaneSolver.Solve(1f, 1f, Vector3.Up, farthest, planes, ref moved, ref way);
        return moved;
    }

    /// <summary>Loose things give way to the character, so they do not stop it.</summary>
    static bool IsObstacle(PhysicsBody other, PhysicsBody self) =>
        other.Kind != BodyKind.Dynamic && !other.Family.IsSharedWith(self.Family);

    QueryFilter Solids => ((QueryFilter)Body!.Filter).WithoutTriggers().Except(Body.Index);

    Pose PoseAt(Vector3 position) => Object.WorldPose with { Position = position };

    ColliderShape Padded(float skin) =>
        ColliderShape.Capsule(Body!.Shape.Start, Body.Shape.End, Body.Shape.Radius + skin / MathF.Max(Body.Pose.Scale, 1e-6f));

    /// <summary>
    /// The nearest surface that a way leads into; one that it runs along or away from does not count, even when it is touched.
    /// </summary>
    struct FirstObstacle(Vector3 way, PhysicsBody self, PhysicsWorld world) : IHitCollector
    {
        const float Along = 1e-3f;

        public Hit? Hit { get; private set; }

        public readonly float MaxFraction => Hit?.Fraction ?? 1f;

        public bool AddHit(in Hit hit)
        {
            if (Vector3.Dot(hit.Normal, way) > -Along * way.Length() || !IsObstacle(world[hit.BodyIndex], self))
                return false;

            Hit = hit;
            return true;
        }
    }
}
