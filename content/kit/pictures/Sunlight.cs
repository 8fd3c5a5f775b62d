namespace Content;

/// <summary>The sun's view of a diorama, which tells how much of it reaches a point.</summary>
sealed class Sunlight
{
    const int LargestMap = 3072;

    readonly Lens lens;
    readonly float[] nearness;

    /// <summary>Shadows are sharp across the given points, and missing far from them.</summary>
    public Sunlight(Quaternion rotation, List<Triangle> triangles, IEnumerable<Vector3> covered, int samples)
    {
        var size = Math.Min(samples, LargestMap);
        var box = Bounds.Around([.. covered.Select(point => Quaternion.Conjugate(rotation).Rotate(point))]);
        lens = new Lens(rotation.Rotate(box.Center),
            rotation, size, size, size * 0.96f / MathF.Max(0.01f, MathF.Max(box.Size.X, box.Size.Y)), IsFlat: true);
        nearness = new Raster(lens, triangles).Nearness;
        Towards = -rotation.Forward;
    }

    public Vector3 Towards { get; }

    /// <summary>From 0 in full shadow to 1.</summary>
    public float Reaching(Vector3 point, Vector3 normal)
    {
        // Stepping off the surface by more than the filter's reach keeps it from shadowing itself.
        var spot = lens.Project(lens.ToView(point + (normal * 2.6f + Towards) / lens.Zoom));
        var (column, row) = ((int)MathF.Floor(spot.X), (int)MathF.Floor(spot.Y));
        if (column < 2 || row < 2 || column >= lens.Width - 2 || row >= lens.Height - 2)
            return 1;
        var (lit, total) = (0f, 0f);
        for (var y = row - 2; y <= row + 2; y++)
        {
            for (var x = column - 2; x <= column + 2; x++)
            {
                var weight = MathF.Max(0, 2.2f - MathF.Abs(x + 0.5f - spot.X)) * MathF.Max(0, 2.2f - MathF.Abs(y + 0.5f - spot.Y));
                total += weight;
                lit += nearness[y * lens.Width + x] <= spot.Z ? weight : 0;
            }
        }
        return lit / total;
    }
}
