using Raylib_cs;

namespace Desktop;

/// <summary>One input of a vertex shader: how many numbers of which OpenGL type, and where in the vertex they lie.</summary>
internal readonly record struct VertexField(int Count, int Type, int Offset, bool IsNormalized = false);

/// <summary>Vertices and their 32-bit indices on the graphics card.</summary>
internal sealed class VertexArray : IDisposable
{
    readonly uint array = Rlgl.LoadVertexArray();
    readonly uint vertices;
    readonly uint indices;

    public unsafe VertexArray(int stride, params ReadOnlySpan<VertexField> fields)
    {
        Bind();
        vertices = Rlgl.LoadVertexBuffer(null, 0, false);
        indices = Rlgl.LoadVertexBufferElement(null, 0, false);
        for (var i = 0u; i < fields.Length; i++)
        {
            var field = fields[(int)i];
            Rlgl.SetVertexAttribute(i, field.Count, field.Type, field.IsNormalized, stride, field.Offset);
            Rlgl.EnableVertexAttribute(i);
        }
    }

    public void Bind() => Rlgl.EnableVertexArray(array);

    public void SetVertices<T>(ReadOnlySpan<T> items, bool lastsOneFrame = false) where T : unmanaged
    {
        Rlgl.EnableVertexBuffer(vertices);
        Gl.Fill(Gl.VertexBuffer, items, lastsOneFrame);
    }

    public void SetIndices(ReadOnlySpan<int> items)
    {
        Bind();
        Gl.Fill(Gl.IndexBuffer, items, lastsOneFrame: false);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertices);
        Rlgl.UnloadVertexBuffer(indices);
    }
}
