namespace Content;

/// <summary>Models, shapes and lamps set out to be pictured.</summary>
public sealed class Diorama
{
    internal List<Triangle> Triangles { get; } = [];

    internal List<Bulb> Lamps { get; } = [];

    public Bounds Bounds => Bounds.Around([.. Corners]);

    internal IEnumerable<Vector3> Corners => Triangles.SelectMany(triangle => new[] { triangle.A, triangle.B, triangle.C });

    /// <summary>Adds a model at rest, or at a moment from 0 to 1 of one of its clips.</summary>
    public Diorama Add(
        Model model, Vector3 at = default, float yaw = 0, string? clip = null, float moment = 0, float scale = 1, int level = 0)
    {
        var found = clip is null ? null : model.FindClip(clip) ?? throw new ArgumentException($"The model has no clip \"{clip}\".");
        Pose[] bones = [.. model.Skeleton?.Bones.Select(bone => bone.Rest) ?? []];
        found?.Sample(moment * found.Duration, bones);
        return Add(model.Levels[level], new Pose(at, Quaternion.FromYaw(yaw), scale), model.Skeleton, bones);
    }

    /// <summary>Adds a figure in close-up detail, at a moment from 0 to 1 of a motion, or else at ease.</summary>
    public Diorama Add(Figure figure, Vector3 at = default, float yaw = 0, Motion? motion = null, float moment = 0) => Add(
        figure.ToShape().ToMesh(Detail.Close, figure.Skeleton), new Pose(at, Quaternion.FromYaw(yaw)),
            figure.Skeleton, (motion ?? figure.Idle()).PoseAt(moment));

    public Diorama Add(Shape shape, Vector3 at = default, float yaw = 0) =>
        Add(shape.ToMesh(), new Pose(at, Quaternion.FromYaw(yaw)), null, []);

    /// <summary>Adds a light that casts no shadows and fades to nothing at its range.</summary>
    public Diorama AddLamp(Vector3 at, Color color, float range, float strength = 1.5f)
    {
        Lamps.Add(new Bulb(at, Weather.Linear(color) * strength, range));
        return this;
    }

    Diorama Add(Mesh mesh, Pose place, Skeleton? skeleton, Pose[] bones)
    {
        skeleton?.ToModelSpace(bones, bones);
        Pose Carrier(int vertex) => skeleton is null || mesh.Bones is null
            ? place
            : place * bones[mesh.Bones[vertex]] * skeleton.InverseRest[mesh.Bones[vertex]];
        Vector3 Point(int vertex) => Carrier(vertex).TransformPoint(mesh.Positions[vertex]);
        Vector3 Paint(int vertex) => Weather.Linear(mesh.Colors[vertex]);

        foreach (var corners in mesh.Indices.Chunk(3))
        {
            var (a, b, c) = (corners[0], corners[1], corners[2]);
            Triangles.Add(new Triangle(Point(a), Point(b), Point(c), Paint(a), Paint(b), Paint(c))
            {
                Normal = Carrier(b).Rotation.Rotate(mesh.Normals[b]),
                Glow = mesh.Glow?[a] ?? 0,
            });
        }
        return this;
    }
}

/// <summary>A placed triangle with the linear colour of each corner.</summary>
sealed record Triangle(Vector3 A, Vector3 B, Vector3 C, Vector3 PaintA, Vector3 PaintB, Vector3 PaintC)
{
    public Vector3 Normal { get; init; }

    public float Glow { get; init; }

    public Vector3 PaintAt(Vector3 point)
    {
        var whole = Vector3.Cross(B - A, C - A);
        var area = MathF.Max(whole.LengthSquared(), 1e-20f);
        var b = Math.Clamp(Vector3.Dot(Vector3.Cross(point - A, C - A), whole) / area, 0, 1);
        var c = Math.Clamp(Vector3.Dot(Vector3.Cross(B - A, point - A), whole) / area, 0, 1);
        return PaintA + (PaintB - PaintA) * b + (PaintC - PaintA) * c;
    }
}

/// <summary>A point light in a diorama, with its linear colour.</summary>
readonly record struct Bulb(Vector3 Position, Vector3 Light, float Range);
