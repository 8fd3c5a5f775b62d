using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Platform;

/// <summary>How the game's models lie in a binary glTF file, for whoever reads or writes one.</summary>
public static class Gltf
{
    /// <summary>A node whose name ends in this and a number holds that level of detail; any other belongs to level 0.</summary>
    public const string LevelMark = "LOD";

    /// <summary>A vertex attribute from 0 to 1.</summary>
    public const string GlowAttribute = "_GLOW";

    /// <summary>In an animation's extras: true if it loops.</summary>
    public const string LoopsKey = "loops";

    /// <summary>In an animation's extras: how many even samples give it exactly; without it, thirty a second are taken.</summary>
    public const string FramesKey = "frames";

    /// <summary>In an animation's extras: a list of objects with a time in seconds, an id and a method.</summary>
    public const string EventsKey = "events";

    /// <summary>The file's x points the other way; mirroring is its own inverse, so it serves both directions.</summary>
    public static Vector3 Mirror(Vector3 vector) => vector with { X = -vector.X };

    public static Quaternion Mirror(Quaternion rotation) => rotation with { Y = -rotation.Y, Z = -rotation.Z };

    /// <summary>The file's vertex colours are linear, ours are sRGB.</summary>
    public static Vector4 ToLinear(Color color) => new(ToLinear(color.R), ToLinear(color.G), ToLinear(color.B), color.A);

    public static Color FromLinear(Vector4 color) => new(FromLinear(color.X), FromLinear(color.Y), FromLinear(color.Z), color.W);

    // The library's own validation takes several times as long as the reading, so the readers check only what the game relies on.
    internal static ModelRoot Parse(byte[] bytes)
    {
        if (!bytes.AsSpan().StartsWith("glTF"u8))
            throw new InvalidDataException("not a binary glTF model");
        var file = ModelRoot.ParseGLB(bytes, new ReadSettings { Validation = ValidationMode.Skip });
        foreach (var node in file.LogicalNodes)
        {
            var depth = 0;
            for (var above = node.VisualParent; above is not null; above = above.VisualParent)
            {
                if (++depth > file.LogicalNodes.Count)
                    throw new InvalidDataException("a node is its own ancestor");
            }
        }
        return file;
    }

    static float ToLinear(float value) => value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);

    static float FromLinear(float value) => value <= 0.0031308f ? value * 12.92f : 1.055f * MathF.Pow(value, 1 / 2.4f) - 0.055f;
}
