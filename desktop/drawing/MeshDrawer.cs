using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Mesh = Platform.Mesh;

namespace Desktop;

/// <summary>Keeps meshes on the graphics card and draws each batch of their instances in one call.</summary>
internal sealed class MeshDrawer : IDisposable
{
    const uint FirstInstanceField = 4;
    const int CullFront = 0;
    const int CullBack = 1;

    readonly UploadCache<Mesh, VertexArray> meshes;
    readonly UploadCache<Mesh, VertexArray> outlines;
    readonly uint instances;
    readonly DrawTally tally;

    public unsafe MeshDrawer(DrawTally tally)
    {
        this.tally = tally;
        instances = Rlgl.LoadVertexBuffer(null, 0, true);
        meshes = new UploadCache<Mesh, VertexArray>(Upload);
        outlines = new UploadCache<Mesh, VertexArray>(UploadOutline);
    }

    /// <summary>Draws some of a batch's instances, or all of them by default.</summary>
    public void Draw(ModelBatch batch, ReadOnlySpan<ModelInstance> some = default)
    {
        // The game's axes are left-handed, so the sides that OpenGL calls the front are those that face away.
        Rlgl.SetCullFace(batch.Style.IsMirrored ? CullBack : CullFront);
        Draw(meshes[batch.Style.Mesh], batch.Style.Mesh, some.IsEmpty ? batch.Instances : some);
    }

    /// <summary>Draws only the depth of the sides that face away, from a copy whose faces share their corners.</summary>
    public void DrawFarSides(ModelBatch batch)
    {
        Rlgl.SetCullFace(batch.Style.IsMirrored ? CullFront : CullBack);
        Draw(outlines[batch.Style.Mesh], batch.Style.Mesh, batch.Instances);
    }

    public void EndFrame()
    {
        meshes.EndFrame();
        outlines.EndFrame();
    }

    public void Dispose()
    {
        meshes.Dispose();
        outlines.Dispose();
        Rlgl.UnloadVertexBuffer(instances);
    }

    void Draw(VertexArray array, Mesh mesh, ReadOnlySpan<ModelInstance> drawn)
    {
        array.Bind();
        Rlgl.EnableVertexBuffer(instances);
        Gl.Fill(Gl.VertexBuffer, drawn, lastsOneFrame: true);
        tally.Draw(mesh.Indices.Length, drawn.Length);
    }

    VertexArray Upload(Mesh mesh)
    {
        var vertices = new Vertex[mesh.Positions.Length];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new Vertex(mesh.Positions[i], mesh.Normals[i], mesh.Colors[i].WithAlpha(mesh.Glow?[i] ?? 0f)
                .Pack(), mesh.Bones?[i] ?? 0);
        return Upload(vertices, mesh.Indices);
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

    readonly record struct Vertex(Vector3 Position, Vector3 Normal, uint ColorAndGlow, float Bone);
}
