namespace Content;

/// <summary>Moving, turning, copying and bending shapes. Angles are degrees, and every turn is about the origin.</summary>
public static class ShapePlacement
{
    public static Shape At(this Shape shape, float x, float y, float z) => shape.At(new Vector3(x, y, z));

    public static Shape At(this Shape shape, Vector3 offset) => shape.Warped(point => point + offset);

    /// <summary>Pitch tips the top forward, yaw turns the front to the right, roll tips the top to the left.</summary>
    public static Shape Turned(this Shape shape, float pitch = 0, float yaw = 0, float roll = 0) =>
        shape.Turned(Turn.Of(pitch, yaw, roll));

    public static Shape Turned(this Shape shape, Quaternion rotation) => shape.Warped(point => Vector3.Transform(point, rotation));

    public static Shape Scaled(this Shape shape, float scale) => shape.Scaled(scale, scale, scale);

    public static Shape Scaled(this Shape shape, float x, float y, float z)
    {
        var scaled = shape.Warped(point => point * new Vector3(x, y, z));
        return x * y * z < 0 ? scaled.InsideOut() : scaled;
    }

    /// <summary>Swaps left and right, bones ending in L and R included.</summary>
    public static Shape Mirrored(this Shape shape) =>
        shape.Scaled(-1, 1, 1).Changed(facet => facet with { Bone = OtherSide(facet.Bone) });

    /// <summary>The shape and its mirror image.</summary>
    public static Shape Paired(this Shape shape) => shape + shape.Mirrored();

    /// <summary>Copies spaced evenly round the y axis.</summary>
    public static Shape Around(this Shape shape, int count) => Shape.Many(count, i => shape.Turned(yaw: 360f * i / count));

    /// <summary>A row of copies a step apart, centred on the shape's own place.</summary>
    public static Shape Row(this Shape shape, int count, float x = 0, float y = 0, float z = 0) =>
        Shape.Many(count, i => shape.At(new Vector3(x, y, z) * (i - (count - 1) / 2f)));

    public static Shape Warped(this Shape shape, Func<Vector3, Vector3> move) => shape.Changed(facet => facet.Moved(move));

    /// <summary>Knocks every corner up to this many metres out of place, without opening seams.</summary>
    public static Shape Jittered(this Shape shape, float metres, int seed = 0) => shape.Warped(point =>
        point + metres * new Vector3(Dice.At(point, seed * 3), Dice.At(point, seed * 3 + 1), Dice.At(point, seed * 3 + 2)));

    /// <summary>Ties whatever has no bone yet to this one.</summary>
    public static Shape On(this Shape shape, string bone) => shape.Changed(facet => facet with { Bone = facet.Bone ?? bone });

    public static Shape InsideOut(this Shape shape) => shape.Changed(facet => facet.Flipped());

    public static Shape TwoSided(this Shape shape) => shape.Recut(facet => [facet, facet.Flipped()]);

    public static Shape Where(this Shape shape, Func<Facet, bool> keep) => shape.Recut(facet => keep(facet) ? [facet] : []);

    /// <summary>Leaves out the facets that look this way, for a side that lies against something.</summary>
    public static Shape Open(this Shape shape, float x, float y, float z, Detail from = Detail.Close) =>
        shape.Recut(facet => Vector3.Dot(facet.Normal, new Vector3(x, y, z)) < 0.95f ? [facet] : [], from);

    /// <summary>Leaves out what the ground hides: undersides at y = 0, and everything below.</summary>
    public static Shape Grounded(this Shape shape) =>
        shape.Where(facet => facet.Points.Any(point => point.Y > 0.002f) || facet.Normal.Y > 0.9f);

    static string? OtherSide(string? bone) => bone switch
    {
        [.. var stem, 'L'] => stem + 'R',
        [.. var stem, 'R'] => stem + 'L',
        _ => bone,
    };
}
