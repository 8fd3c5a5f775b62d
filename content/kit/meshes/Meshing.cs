namespace Content;

/// <summary>Turns shapes into models.</summary>
public static class Meshing
{
    // Sides darken by this much where they meet the ground, and are clear of it by this height.
    const float GroundShade = 0.24f;
    const float GroundShadeHeight = 1.1f;

    // A level of detail is worth its memory and its draw call only if it saves a fair share of a fair number of triangles.
    const float LeastSaving = 0.2f;
    const int FewestTrianglesToSimplify = 48;

    /// <summary>A model with simpler levels of detail after the finest. With a skeleton, the shape is in its rest pose.</summary>
    public static Model ToModel(this Shape shape, Detail finest = Detail.Play, Skeleton? skeleton = null, Clip[]? clips = null)
    {
        List<Mesh> levels = [shape.ToMesh(finest, skeleton)];
        for (var detail = finest + 1; detail <= Detail.Far && levels[^1].TriangleCount >= FewestTrianglesToSimplify; detail++)
        {
            var mesh = shape.ToMesh(detail, skeleton);
            if (mesh.TriangleCount > 0 && mesh.TriangleCount <= levels[^1].TriangleCount * (1 - LeastSaving))
                levels.Add(mesh);
        }
        return new Model([.. levels], skeleton, clips);
    }

    public static Mesh ToMesh(this Shape shape, Detail detail = Detail.Play, Skeleton? skeleton = null)
    {
        var facets = shape.Facets(detail).SelectMany(Flattened).Where(facet => facet.Normal != Vector3.Zero).ToList();
        var height = facets.SelectMany(facet => facet.Points).Select(point => point.Y).DefaultIfEmpty().Max();
        var reach = Math.Clamp(height * 0.6f, 0.05f, GroundShadeHeight);
        var corners = facets.SelectMany(Corners).ToList();
        List<int> indices = [];
        var first = 0;
        foreach (var facet in facets)
        {
            for (var i = 2; i < facet.Points.Length; i++)
                indices.AddRange(first, first + i - 1, first + i);
            first += facet.Points.Length;
        }
        return new Mesh
        {
            Positions = [.. corners.Select(corner => corner.Position)],
            Normals = [.. corners.Select(corner => corner.Normal)],
            Colors = [.. corners.Select(corner => Shaded(corner, reach))],
            Glow = facets.Exists(facet => facet.Glow > 0) ? [.. corners.Select(corner => corner.Facet.Glow)] : null,
            Bones = skeleton is null ? null : [.. corners.Select(corner => BoneIndex(skeleton, corner.Bone))],
            Indices = [.. indices],
        };
    }

    static IEnumerable<Corner> Corners(Facet facet)
    {
        var normal = facet.IsLitFromAbove ? (Vector3.Up + facet.Normal * 0.3f).Normalized() : facet.Normal;
        return facet.Points.Select((point, i) =>
            new Corner(facet, point, normal, (i == 0 ? facet.FirstCornerBone : null) ?? facet.Bone));
    }

    // A facet that was bent out of its plane becomes triangles, each lit by itself.
    static IEnumerable<Facet> Flattened(Facet facet)
    {
        const float Flat = 0.99f;
        if (facet.Points.Length == 3)
            return [facet];
        var normal = facet.Normal;
        var triangles = Enumerable.Range(2, facet.Points.Length - 2)
            .Select(i => facet with { Points = [facet.Points[0], facet.Points[i - 1], facet.Points[i]] })
            .ToList();
        return triangles.TrueForAll(triangle => Vector3.Dot(triangle.Normal, normal) > Flat) ? [facet] : triangles;
    }

    static Color Shaded(Corner corner, float reach)
    {
        var nearGround = 1 - Math.Clamp(corner.Position.Y / reach, 0, 1);
        var sideways = corner.Facet.IsLitFromAbove ? 1 : 1 - MathF.Max(0, corner.Normal.Y);
        return corner.Facet.Color.Darker(GroundShade * nearGround * sideways * (1 - corner.Facet.Glow));
    }

    static byte BoneIndex(Skeleton skeleton, string? name) => name is null ? (byte)0
        : skeleton.IndexOf(name) is var index and >= 0 ? (byte)index
        : throw new ArgumentException($"The skeleton has no bone \"{name}\".");

    readonly record struct Corner(Facet Facet, Vector3 Position, Vector3 Normal, string? Bone);
}
