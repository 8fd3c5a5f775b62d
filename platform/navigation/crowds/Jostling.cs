using System.Runtime.InteropServices;

namespace Platform;

/// <summary>Keeps the members of a crowd apart: each slides past those whom it touches, and overlaps ease out.</summary>
internal sealed class Jostling
{
    const int MostTouching = 8;
    const float PartingSeconds = 0.08f;

    /// <summary>The overlap, as a share of the two radii, at which an agent gives up pressing on.</summary>
    const float DeepestPress = 0.15f;

    /// <summary>How much of the speed lost against a neighbour goes into stepping round it.</summary>
    const float Sidestep = 0.5f;

    /// <summary>The cosine of the angle to a neighbour beyond which walking on only brushes past.</summary>
    const float GlancingBlow = 0.3f;
    const float GoldenAngle = 2.399963f;

    readonly List<Vector2> positions = [];
    readonly List<CrowdShape> shapes = [];
    readonly NeighbourGrid grid = new();
    float largestRadius;

    public void Clear()
    {
        positions.Clear();
        shapes.Clear();
        largestRadius = 0f;
    }

    public void Add(Vector2 position, CrowdShape shape)
    {
        positions.Add(position);
        shapes.Add(shape);
        largestRadius = MathF.Max(largestRadius, shape.Radius);
    }

    /// <summary>To be called once everybody has been added.</summary>
    public void Sort() => grid.Fill(CollectionsMarshal.AsSpan(positions), cellSize: 1f);

    /// <summary>The step that an agent really takes when it tries to move at this velocity.</summary>
    public Vector2 StepOf(int agent, Vector2 velocity, float seconds)
    {
        var own = shapes[agent];
        if (own.Weight <= 0f)
            return velocity * seconds;

        Span<int> touching = stackalloc int[MostTouching];
        var count = grid.FindNearest(positions[agent], own.Radius + largestRadius, touching, new Touches(this, agent));
        Span<(Vector2 Away, float Firmness)> contacts = stackalloc (Vector2, float)[count];
        var push = Vector2.Zero;
        for (var index = 0; index < count; index++)
        {
            var other = touching[index];
            var reach = own.Radius + shapes[other].Radius;
            var yielding = shapes[other].Weight <= 0f ? 1f : shapes[other].Weight / (own.Weight + shapes[other].Weight);
            var givenWay = (reach - Vector2.Distance(positions[agent], positions[other])) * yielding;
            contacts[index] = (AwayFrom(other, agent), MathF.Min(1f, 2 * givenWay / (reach * DeepestPress)));
            push += contacts[index].Away * givenWay;
        }
        return SlidePast(contacts, velocity) * seconds + push * MathF.Min(1f, seconds / PartingSeconds);
    }

    static Vector2 SlidePast(ReadOnlySpan<(Vector2 Away, float Firmness)> contacts, Vector2 velocity)
    {
        var sliding = velocity;
        foreach (var (away, firmness) in contacts)
        {
            var sideways = new Vector2(-away.Y, away.X);
            var lost = MathF.Max(0f, -Vector2.Dot(sliding, away)) * firmness;
            sliding += (away + sideways * (Vector2.Dot(sliding, sideways) < 0f ? -Sidestep : Sidestep)) * lost;
        }

        // Sliding off one neighbour may lead into another: one who is wedged in waits, or the back rows would crush the front.
        var (heading, wedged) = (sliding.Normalized(), 0f);
        foreach (var (away, firmness) in contacts)
            wedged = MathF.Max(wedged, firmness * Math.Clamp(-Vector2.Dot(heading, away) / GlancingBlow, 0f, 1f));
        return sliding.LimitedTo(velocity.Length()) * (1f - wedged);
    }

    // Agents on the very same spot part in directions that depend only on who they are.
    Vector2 AwayFrom(int other, int agent)
    {
        var away = (positions[agent] - positions[other]).Normalized();
        if (away != Vector2.Zero)
            return away;
        var (sine, cosine) = MathF.SinCos((agent + other) * GoldenAngle);
        return new Vector2(sine, cosine) * Math.Sign(agent - other);
    }

    readonly struct Touches(Jostling crowd, int self) : INeighbourTest
    {
        public bool Accepts(int index)
        {
            var reach = crowd.shapes[self].Radius + crowd.shapes[index].Radius;
            return index != self && Vector2.Distance(crowd.positions[self], crowd.positions[index]) < reach;
        }
    }
}
