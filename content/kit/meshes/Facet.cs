namespace Content;

/// <summary>A convex polygon of one colour, seen from the side that the cross product of its first two edges points to.</summary>
public sealed record Facet(Vector3[] Points, Color Color)
{
    public float Glow { get; init; }

    public string? Bone { get; init; }

    /// <summary>Lit nearly as the ground is, whichever way it looks.</summary>
    public bool IsLitFromAbove { get; init; }

    /// <summary>Another bone for the first corner alone, which stretches the facet as a bowstring does.</summary>
    public string? FirstCornerBone { get; init; }

    public Vector3 Center => Points.Aggregate(Vector3.Add) / Points.Length;

    public Vector3 Normal
    {
        get
        {
            var sum = Vector3.Zero;
            for (var i = 2; i < Points.Length; i++)
                sum += Vector3.Cross(Points[i - 1] - Points[0], Points[i] - Points[0]);
            return sum == Vector3.Zero ? sum : Vector3.Normalize(sum);
        }
    }

    public Facet Flipped() => this with { Points = [Points[0], .. Points.Skip(1).Reverse()] };

    public Facet Facing(Vector3 direction) => Vector3.Dot(Normal, direction) < 0 ? Flipped() : this;

    public Facet Moved(Func<Vector3, Vector3> move) => this with { Points = Array.ConvertAll(Points, point => move(point)) };

    /// <summary>The parts below and above a height, so that the facet can be bent or painted there.</summary>
    public IEnumerable<Facet> SplitAt(float y)
    {
        const float Slack = 0.001f;
        if (Points.All(point => point.Y > y - Slack) || Points.All(point => point.Y < y + Slack))
            return [this];
        List<Vector3> below = [], above = [];
        for (var i = 0; i < Points.Length; i++)
        {
            var (from, to) = (Points[i], Points[(i + 1) % Points.Length]);
            (from.Y < y ? below : above).Add(from);
            if (from.Y < y == to.Y < y)
                continue;
            var crossing = Vector3.Lerp(from, to, (y - from.Y) / (to.Y - from.Y));
            below.Add(crossing);
            above.Add(crossing);
        }
        return [this with { Points = [.. below] }, this with { Points = [.. above] }];
    }
}
