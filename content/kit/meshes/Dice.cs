namespace Content;

/// <summary>Seeded chance for content, so that every bake gives the same files.</summary>
public sealed class Dice(int seed)
{
    int rolls;

    /// <summary>From 0 up to 1.</summary>
    public float Next() => Hash(seed, rolls++, 0, 17);

    public float Between(float low, float high) => float.Lerp(low, high, Next());

    /// <summary>From minus the amount to plus the amount.</summary>
    public float Spread(float amount) => Between(-amount, amount);

    public int Below(int count) => (int)(Next() * count);

    public bool Chance(float probability) => Next() < probability;

    public T Pick<T>(params IReadOnlyList<T> choices) => choices[Below(choices.Count)];

    public int Seed() => Below(1 << 24);

    /// <summary>From -1 to 1, and the same wherever two facets share a corner.</summary>
    public static float At(Vector3 point, int seed) =>
        Hash(Millimetres(point.X), Millimetres(point.Y), Millimetres(point.Z), seed) * 2 - 1;

    /// <summary>Smooth hills and hollows from 0 to 1, about <paramref name="size"/> metres across.</summary>
    public static float Patches(float x, float z, float size, int seed = 0) =>
        Hills(x / size, z / size, seed) * 0.7f + Hills(x / size * 2.3f + 5, z / size * 2.3f + 9, seed + 1) * 0.3f;

    static float Hills(float x, float z, int seed)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(z));
        var (across, along) = (Smooth(x - column), Smooth(z - row));
        float Edge(int edge) => float.Lerp(Hash(column, edge, 0, seed), Hash(column + 1, edge, 0, seed), across);
        return float.Lerp(Edge(row), Edge(row + 1), along);
    }

    static float Smooth(float t) => t * t * (3 - 2 * t);

    // The odd offset keeps round measures, which are common, away from the boundary between two cells.
    static int Millimetres(float metres) => (int)MathF.Floor(metres * 1000 + 0.37f);

    static float Hash(int a, int b, int c, int d)
    {
        var bits = 0x9E3779B9u;
        foreach (var part in (ReadOnlySpan<int>)[a, b, c, d])
        {
            bits = (bits ^ (uint)part) * 0x85EBCA6Bu;
            bits = (bits ^ bits >> 15) * 0xC2B2AE35u;
            bits ^= bits >> 13;
        }
        return (bits >> 8) / (float)(1 << 24);
    }
}
