namespace Platform;

/// <summary>Vertex-coloured triangles; for corners a, b, c the cross product of b - a and c - a points outwards.</summary>
public sealed class Mesh
{
    public required Vector3[] Positions { get; init; }

    public required Vector3[] Normals { get; init; }

    public required Color[] Colors { get; init; }

    /// <summary>For each vertex, how much it shines by itself, from 0 to 1; null where none does.</summary>
    public float[]? Glow { get; init; }

    /// <summary>For each vertex, the one bone that carries it; null without a skeleton.</summary>
    public byte[]? Bones { get; init; }

    public required int[] Indices { get; init; }

    public int TriangleCount => Indices.Length / 3;
}
