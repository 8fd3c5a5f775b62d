using System.Runtime.CompilerServices;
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
    readonly uint instances;
    readonly DrawTally tally;

    public unsafe MeshDrawer(DrawTally tally)
    {
        this.tally = tally;
        instances = Rlgl.LoadVertexBuffer(null, 0, true);
        meshes = new UploadCache<Mesh, VertexArray>(Upload);
    }

    /// <param name="farSides">Draws the sides that face away instead of those that face the viewer.</param>
    public void Draw(ModelBatch batch, bool farSides = false)
    {
        // The game's axes are left-handed, so the sides that OpenGL calls the front are those that face away.
        Rlgl.SetCullFace(batch.Style.IsMirrored == farSides ? CullFront : CullBack);
        meshes[batch.Style.Mesh].Bind();
        Rlgl.EnableVertexBuffer(instances);
        Gl.Fill(Gl.VertexBuffer, batch.Instances, lastsOneFrame: true);
        tally.Draw(batch.Style.Mesh.Indices.Length, batch.Instances.Length);
    }

    public void EndFrame() => meshes.EndFrame();

    public void Dispose()
    {
        meshes.Dispose();
        Rlgl.UnloadVertexBuffer(instances);
    }

    VertexArray Upload(Mesh mesh)
    {
        var vertices = new Vertex[mesh.Positions.Length];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new Vertex(mesh.Positions[i], mesh.Normals[i], mesh.Colors[i].WithAlpha(mesh.Glow?[i] ?? 0f)
                .Pack(), mesh.Bones?[i] ?? 0);

        var array = new VertexArray(Unsafe.SizeOf<Vertex>(),
            new(3, Gl.Float, 0), new(3, Gl.Float, 12), new(4, Gl.UnsignedByte, 24, IsNormalized: true), new(1, Gl.Float, 28));
        array.SetVertices(vertices);
        array.SetIndices(mesh.Indices);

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
