namespace Platform;

/// <summary>
/// Which layers collide with which; it gives a collider that has no filter of its own the filter of its object's layer.
/// </summary>
public sealed class LayerMatrix
{
    const int LayerCount = 32;

    readonly uint[] rows = new uint[LayerCount];

    /// <summary>A new matrix in which every layer collides with every layer.</summary>
    public static LayerMatrix Everything()
    {
        var matrix = new LayerMatrix();
        Array.Fill(matrix.rows, uint.MaxValue);
        return matrix;
    }

    /// <summary>Lets a layer and each of the others collide, both ways.</summary>
    public LayerMatrix Allow(int layer, params ReadOnlySpan<int> others)
    {
        foreach (var other in others)
        {
            rows[layer] |= 1u << other;
            rows[other] |= 1u << layer;
        }

        return this;
    }

    public CollisionFilter FilterOf(int layer) => new(1u << layer, rows[layer]);
}
