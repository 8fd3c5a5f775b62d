using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Mesh = Platform.Mesh;

namespace Desktop;

/// <summary>A run of a large mesh's indices whose triangles lie in one square of its ground plan, and the box around them.</summary>
internal readonly record struct MeshCell(Bounds Bounds, int FirstIndex, int IndexCount);

/// <summary>Keeps meshes on the graphics card and draws each batch of their instances in one call.</summary>
internal sealed class MeshDrawer : IDisposable
{
    const uint FirstInstanceField = 4;
    const int CullFront = 0;
    const int CullBack = 1;

    /// <summary>In metres: a still mesh wider than this is cut into squares of it, so that a lamp lights only those it reaches.</summary>
    const float CellSize = 5f;

    readonly UploadCache<Mesh, UploadedMesh> meshes;
    readonly UploadCache<Mesh, VertexArray> outlines;
    readonly uint instances;
    readonly DrawTally tally;

    public unsafe MeshDrawer(DrawTally tally)
    {
        this.tally = tally;
        instances = Rlgl.LoadVertexBuffer(null, 0, true);
        meshes = new UploadCache<Mesh, UploadedMesh>(Upload);
        outlines = new UploadCache<Mesh, VertexArray>(UploadOutline);
    }

    /// <summary>
    /// Draws some of a batch's instances, or all of them by default, with all of the mesh's triangles or those of a run of
    /// its cells.
    /// </summary>
    public void Draw(ModelBatch batch, ReadOnlySpan<ModelInstance> some = default, int firstIndex = 0, int indexCount = 0)
    {
        // The game's axes are left-handed, so the sides that OpenGL calls the front are those that face away.
        Rlgl.SetCullFace(batch.Style.IsMirrored ? CullBack : CullFront);
        var mesh = batch.Style.Mesh;
        Draw(meshes[mesh].Array, some.IsEmpty ? batch.Instances : some, firstIndex, indexCount > 0 ? indexCount : mesh.Indices.Length);
    }

    /// <summary>The squares that a large still mesh is cut into, in the order of its indices; none for any other.</summary>
    public ReadOnlySpan<MeshCell> CellsOf(Mesh mesh) => meshes[mesh].Cells;

    /// <summary>Draws only the depth of the sides that face away, from a copy whose faces share their corners.</summary>
    public void DrawFarSides(ModelBatch batch)
    {
        Rlgl.SetCullFace(batch.Style.IsMirrored ? CullFront : CullBack);
        Draw(outlines[batch.Style.Mesh], batch.Instances, 0, batch.Style.Mesh.Indices.Length);
    }

    public void EndFrame()
    {
        meshes.EndFrame();
        outlines.EndFrame();
    }

    /// <summary>Frees every mesh on the graphics card, for a time when no world is drawn.</summary>
    public void Clear()
    {
        meshes.Clear();
        outlines.Clear();
    }

    public void Dispose()
    {
        meshes.Dispose();
        outlines.Dispose();
        Rlgl.UnloadVertexBuffer(instances);
    }

    static MeshCell[] CutIntoCells(Mesh mesh, int[] indices)
    {
        var plan = Bounds.Around(mesh.Positions);
        var (columns, rows) = ((int)MathF.Ceiling(plan.Size.X / CellSize), (int)MathF.Ceiling(plan.Size.Z / CellSize));
        if (mesh.Bones is not null || columns * rows <= 1)
            return [];

        int CellOf(int triangle)
        {
            var (a, b, c) = (mesh.Positions[indices[3 * triangle]], mesh.Positions[indices[3 * triangle + 1]],
                mesh.Positions[indices[3 * triangle + 2]]);
            var middle = (a + b + c) / 3f - plan.Min;
            var (column, row) = ((int)(middle.X / CellSize), (int)(middle.Z / CellSize));
            return Math.Clamp(row, 0, rows - 1) * columns + Math.Clamp(column, 0, columns - 1);
        }

        var triangles = indices.Length / 3;
        var order = Enumerable.Range(0, triangles).OrderBy(CellOf).ToArray();
        var sorted = new int[indices.Length];
        List<MeshCell> cells = [];
        for (var i = 0; i < triangles; i++)
        {
            var triangle = order[i];
            indices.AsSpan(3 * triangle, 3).CopyTo(sorted.AsSpan(3 * i));
            var box = Bounds.Around([mesh.Positions[indices[3 * triangle]], mesh.Positions[indices[3 * triangle + 1]],
                mesh.Positions[indices[3 * triangle + 2]]]);
            if (i > 0 && CellOf(order[i - 1]) == CellOf(triangle))
                cells[^1] = cells[^1] with { Bounds = cells[^1].Bounds.Including(box), IndexCount = cells[^1].IndexCount + 3 };
            else
                cells.Add(new MeshCell(box, 3 * i, 3));
        }
        sorted.CopyTo(indices, 0);
        return [.. cells];
    }

    void Draw(VertexArray array, ReadOnlySpan<ModelInstance> drawn, int firstIndex, int indexCount)
    {
        array.Bind();
        Rlgl.EnableVertexBuffer(instances);
        Gl.Fill(Gl.VertexBuffer, drawn, lastsOneFrame: true);
        tally.Draw(indexCount, drawn.Length, firstIndex);
    }

    UploadedMesh Upload(Mesh mesh)
    {
        var vertices = new Vertex[mesh.Positions.Length];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new Vertex(mesh.Positions[i], mesh.Normals[i], mesh.Colors[i].WithAlpha(mesh.Glow?[i] ?? 0f)
                .Pack(), mesh.Bones?[i] ?? 0);
        var indices = mesh.Indices.ToArray();
        var cells = CutIntoCells(mesh, indices);
        return new UploadedMesh(Upload(vertices, indices), cells);
    }

    // Each flat face has corners of its own, for its own normal and colour; depth needs neither, and the driver shades
    // every corner on one thread, so a shadow is drawn from corners shared by all faces that meet there on one bone.
    VertexArray UploadOutline(Mesh mesh)
    {
        Dictionary<(Vector3, byte), int> shared = [];
        List<Vertex> vertices = [];
        var indices = new int[mesh.Indices.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            var corner = mesh.Indices[i];
            var key = (mesh.Positions[corner], mesh.Bones?[corner] ?? 0);
            if (!shared.TryGetValue(key, out var index))
            {
                shared.Add(key, index = vertices.Count);
                vertices.Add(new Vertex(key.Item1, default, 0, key.Item2));
            }
            indices[i] = index;
        }
        return Upload(CollectionsMarshal.AsSpan(vertices), indices);
    }

    VertexArray Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var array = new VertexArray(Unsafe.SizeOf<Vertex>(),
            new(3, Gl.Float, 0), new(3, Gl.Float, 12), new(4, Gl.UnsignedByte, 24, IsNormalized: true), new(1, Gl.Float, 28));
        array.SetVertices(vertices);
        array.SetIndices(indices);

        var (stride, fieldSize) = (Unsafe.SizeOf<ModelInstance>(), Unsafe.SizeOf<Vector4>());
        Rlgl.EnableVertexBuffer(instances);
        for (var (field, offset) = (FirstInstanceField, 0); offset < stride; field++, offset += fieldSize)
        {
            Rlgl.SetVertexAttribute(field, 4, Gl.Float, false, stride, offset);
            Rlgl.SetVertexAttributeDivisor(field, 1);
            Rlgl.EnableVertexAttribute(field);
        }
        return array;
    }

    /// <summary>A mesh on the graphics card, with the squares that its indices are sorted into.</summary>
    sealed record UploadedMesh(VertexArray Array, MeshCell[] Cells) : IDisposable
    {
        public void Dispose() => Array.Dispose();
    }

    readonly record struct Vertex(Vector3 Position, Vector3 Normal, uint ColorAndGlow, float Bone);
}
