/*
 * Builds one OpenGL program from two embedded GLSL files and feeds its uniforms. The constructor
 * puts a shared header before both sources, compiles and links them, and throws if that fails.
 * Uniform calls act on whichever program is current, so call Use before Set. The Set overloads
 * find their target through Locate, which asks the driver once for each name.
 */
using Raylib_cs;

namespace Desktop;

/// <summary>A linked pair of the embedded shader files, with uniforms set by name.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    readonly Dictionary<string, int> locations = [];
    readonly uint id;

    /// <param name="switches">Names that the files test with #ifdef.</param>
    public ShaderProgram(string vertexFile, string fragmentFile, params IEnumerable<string> switches)
    {
        // GLSL wants #version first, and the defines precede common.glsl so that its own #ifdef
        // tests see them too. A switch FOO becomes the line "#define FOO".
        var header = "#version 330\n" + string.Concat(switches.Select(word => $"#define {word}\n")) + Source("common.glsl");
        using var vertex = (header + Source(vertexFile)).ToUtf8Buffer();
        using var fragment = (header + Source(fragmentFile)).ToUtf8Buffer();
        id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        // On failure the library may hand back its own default shader instead of 0, so both ids
        // count as a refusal.
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The graphics driver refused the shaders {vertexFile} and {fragmentFile}.");
    }

    public void Use() => Rlgl.EnableShader(id);

    public void Set(string name, int value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Int, 1);

    public void Set(string name, float value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Float, 1);

    public void Set(string name, Vector2 value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec2, 1);

    public void Set(string name, Vector3 value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec3, 1);

    // The library's matrices act on column vectors and ours on row vectors.
    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Locate(name), Matrix4x4.Transpose(value));

    /// <summary>
    /// Fills a uniform array from its first element; the length of the span is the number of vec4
    /// elements written.
    /// </summary>
    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Rlgl.SetUniform(Locate(name), first, (int)ShaderUniformDataType.Vec4, values.Length);
    }

    public void Dispose() => Rlgl.UnloadShaderProgram(id);

    int Locate(string name)
    {
        if (locations.TryGetValue(name, out var location))
            return location;
        using var text = name.ToUtf8Buffer();
        // A name the linked program doesn't use yields -1, which is cached as well; OpenGL ignores
        // values set there.
        return locations[name] = Rlgl.GetLocationUniform(id, text.AsPointer());
    }

    static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}
