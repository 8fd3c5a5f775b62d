namespace Platform.Tests.Physical;

/// <summary>A posed shape described a second time, as plain corner points and a padding, to check the engine against.</summary>
internal sealed record Solid(ColliderShape Shape, Pose Pose, Vector3[] Corners)
{
    public static Solid Random(Random random, ShapeKind kind, float spread = 1.5f)
    {
        // Half are square to the axes and on a coarse grid, where edges run parallel and faces coincide.
        var isTidy = random.Next(2) == 0;
        Vector3 Point(float size) => isTidy ? Vector3.Round(random.InCube(size) * 2) / 2 : random.InCube(size);
        var pose = isTidy ? Pose.At(Point(spread)) : new Pose(Point(spread), random.Rotation(), 0.5f + random.NextSingle());
        var (a, b, _, radius) = (Point(1), Point(1), Point(1), random.Next(4) * 0.2f);
        return kind switch
        {
            ShapeKind.Sphere => new Solid(ColliderShape.Sphere(radius, a), pose, [a]),
            ShapeKind.Capsule => new Solid(ColliderShape.Capsule(a, b, radius), pose, [a, b]),
            _ => new Solid(ColliderShape.Box(b, a), pose, [.. Enumerable.Range(0, 8).Select(i => a + b * Signs(i))]),
        };
    }

    public Solid At(Vector3 position) => this with { Pose = Pose with { Position = position } };

    /// <summary>How far the solid reaches along a unit direction.</summary>
    public float Reach(Vector3 direction)
    {
        var matrix = Pose.ToMatrix();
        return Corners.Max(corner => Vector3.Dot(Vector3.Transform(corner, matrix), direction)) + Shape.Radius * Pose.Scale;
    }

    /// <summary>The width of the slab that parts two solids across a direction; the largest of these is their distance.</summary>
    public float GapAlong(Vector3 direction, Solid other) => -Reach(-direction) - other.Reach(direction);

    static Vector3 Signs(int bits) => new((bits & 1) * 2 - 1, (bits & 2) - 1, (bits & 4) / 2 - 1);
}

/// <summary>Random geometry, and the pieces that most physics tests begin with.</summary>
internal static class Samples
{
    public static Vector3 InCube(this Random random, float half) =>
        (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One) * half;

    public static Quaternion Rotation(this Random random) =>
        Quaternion.Normalize(new Quaternion(random.InCube(1), random.NextSingle() - 0.5f));

    public static PhysicsBody Add(this PhysicsWorld world, ColliderShape shape, Pose pose, PhysicsMass? mass = null) =>
        world.Add(new PhysicsCollider(shape, CollisionFilter.Everything), pose, mass);

    /// <summary>A floor at height 0: a thin box.</summary>
    public static PhysicsWorld Floor()
    {
        var world = new PhysicsWorld();
        world.Add(ColliderShape.Box(new(500, 0.01f, 500), new(0, -0.01f, 0)), Pose.Identity);
        return world;
    }

    public static void Run(this PhysicsWorld world, float seconds)
    {
        for (var step = 0; step < MathF.Round(seconds * 60); step++)
            world.Step();
    }

    public static void Run(this Host host, float seconds, int framesPerSecond = 60)
    {
        for (var frame = 0; frame < MathF.Round(seconds * framesPerSecond); frame++)
            host.Frame(1f / framesPerSecond);
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");
}
