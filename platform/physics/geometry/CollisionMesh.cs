namespace Platform;

/// <summary>Triangles of level geometry with a tree to find them by; built once and shared by every body that uses it.</summary>
public sealed class CollisionMesh
{
    const float SmallestArea = 1e-14f;

    readonly List<Vector3> corners = [];

    /// <summary>Takes three corners for each triangle, and leaves out triangles without an area.</summary>
    public CollisionMesh(ReadOnlySpan<Vector3> triangles)
    {
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            if (!(Vector3.Cross(b - a, c - a).Length() > SmallestArea))
                continue;

            Tree.AddUnsorted(TriangleCount, Convex.Triangle(a, b, c).Bounds, uint.MaxValue);
            corners.AddRange(a, b, c);
        }

        Tree.Rebuild();
        Bounds = Bounds.Around([.. corners]);
    }

    public Bounds Bounds { get; }

    public int TriangleCount => corners.Count / 3;

    BoundsTree Tree { get; } = new();

    internal Convex TriangleAt(int index, in Pose pose) => Convex.Triangle(
        pose.TransformPoint(corners[3 * index]),
        pose.TransformPoint(corners[3 * index + 1]),
        pose.TransformPoint(corners[3 * index + 2]));

    /// <summary>
    /// The triangles that a box of the world may meet on its way, when the mesh stands at <paramref name="pose"/>.
    /// </summary>
    internal BoundsTree.Search Along(in Pose pose, in Bounds bounds, Vector3 direction, float reach)
    {
        if (pose.Scale == 0)
            return default;

        var turn = Quaternion.Conjugate(pose.Rotation);
        var toMesh = new Pose(turn.Rotate(bounds.Center - pose.Position) / pose.Scale, turn, 1 / pose.Scale);
        var inMesh = ColliderShape.Box(bounds.Size / 2).BoundsAt(toMesh);
        return Tree.Along(inMesh, turn.Rotate(direction) / pose.Scale, reach, uint.MaxValue);
    }
}
