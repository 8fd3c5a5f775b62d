/*
 * Turns a model into one binary glTF file in memory and hands its bytes to the bake. ToGlb works
 * in a fixed order: the joints, the skin that binds them, a node and mesh for each level of
 * detail, and last the clips, whose channels are aimed at the joints. Positions, normals,
 * rotations and poses go through Gltf.Mirror on the way, so AddTriangles has to wind the triangles
 * the other way to match. A model with no skeleton takes the same path with no joints and no skin.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using FileNode = SharpGLTF.Schema2.Node;

namespace Content;

/// <summary>Writes models as binary glTF.</summary>
public static class GltfWriter
{
    /// <summary>
    /// One threshold serves for distances, quaternion differences and scales alike; a single frame
    /// beyond it earns the bone a channel.
    /// </summary>
    const float Still = 1e-5f;

    /// <summary>Bakes a model; the path ends in <c>.glb</c>.</summary>
    public static void Write(this BakeOutput output, string path, Model model) => output.Write(path, model.ToGlb());

    /// <summary>
    /// Goes through ToModel with its defaults: the Play grade first, coarser levels where they save
    /// enough, and no skeleton or clips.
    /// </summary>
    public static void Write(this BakeOutput output, string path, Shape shape) => output.Write(path, shape.ToModel());

    public static byte[] ToGlb(this Model model)
    {
        var file = ModelRoot.CreateModel();
        var scene = file.DefaultScene = file.UseScene(0);
        var joints = AddJoints(scene, model.Skeleton);
        var skin = joints.Count > 0 ? file.CreateSkin() : null;
        // Joints and inverse rest poses are paired by position, and the mesh stores bones as
        // indices, so the joints must stay in the order of the skeleton's bones.
        skin?.BindJoints([.. joints.Zip(model.Skeleton!.InverseRest, (joint, inverse) => (joint, Mirrored(inverse).ToMatrix()))]);
        foreach (var (level, mesh) in model.Levels.Index())
        {
            var node = scene.CreateNode($"{Gltf.LevelMark}{level}");
            node.Mesh = file.CreateMesh();
            AddTriangles(file, node.Mesh.CreatePrimitive(), mesh);
            node.Skin = skin;
        }
        foreach (var clip in model.Clips)
            AddClip(file, clip, model.Skeleton!, joints);
        return [.. file.WriteGLB()];
    }

    static List<FileNode> AddJoints(SharpGLTF.Schema2.Scene scene, Skeleton? skeleton)
    {
        List<FileNode> joints = [];

        // A skin's joints must share an ancestor, and a skeleton may have several roots.
        var root = skeleton is null ? null : scene.CreateNode("Skeleton");
        // A parent is looked up among the joints made so far, so each bone must come after its
        // parent; a negative parent marks a root.
        foreach (var (name, parent, rest) in skeleton?.Bones ?? [])
        {
            var joint = (parent < 0 ? root! : joints[parent]).CreateNode(name);
            joint.LocalTransform = new(new Vector3(rest.Scale), Gltf.Mirror(rest.Rotation), Gltf.Mirror(rest.Position));
            joints.Add(joint);
        }
        return joints;
    }

    static void AddTriangles(ModelRoot file, MeshPrimitive primitive, Platform.Mesh mesh)
    {
        void Add<T>(string name, IEnumerable<T> values, DimensionType size, EncodingType encoding,
            bool normalized = false) where T : struct
        {
            var accessor = file.CreateAccessor();
            var view = file.UseBufferView(Bytes(values), target: BufferMode.ARRAY_BUFFER);
            // The count is in vertices, not in values: a colour passed as four separate channels
            // is still one entry.
            accessor.SetVertexData(view, 0, mesh.Positions.Length, new AttributeFormat(size, encoding, normalized));
            primitive.SetVertexAccessor(name, accessor);
        }

        Add("POSITION", mesh.Positions.Select(Gltf.Mirror), DimensionType.VEC3, EncodingType.FLOAT);
        Add("NORMAL", mesh.Normals.Select(Gltf.Mirror), DimensionType.VEC3, EncodingType.FLOAT);
        Add("COLOR_0", mesh.Colors.SelectMany(Channels), DimensionType.VEC4, EncodingType.UNSIGNED_SHORT, normalized: true);
        if (mesh.Glow is { } glow)
            Add(Gltf.GlowAttribute, glow, DimensionType.SCALAR, EncodingType.FLOAT);
        if (mesh.Bones is { } bones)
        {
            // Each vertex follows one bone only. The other three slots are filled with zeros
            // because glTF takes joints in fours, and the normalized weight 255 reads as 1.
            Add("JOINTS_0", bones.SelectMany(bone => new byte[] { bone, 0, 0, 0 }), DimensionType.VEC4, EncodingType.UNSIGNED_BYTE);
            Add("WEIGHTS_0", bones.SelectMany(_ => new byte[] { 255, 0, 0, 0 }),
                DimensionType.VEC4, EncodingType.UNSIGNED_BYTE, normalized: true);
        }

        // Mirroring turns a triangle inside out, so its last two corners trade places: 0, 1, 2
        // becomes 0, 2, 1. The number of indices stays the same.
        var mirrored = mesh.Indices.Chunk(3).SelectMany(corners => new[] { corners[0], corners[2], corners[1] });
        var indices = file.CreateAccessor();
        indices.SetIndexData(
            file.UseBufferView(Bytes(mirrored), target: BufferMode.ELEMENT_ARRAY_BUFFER),
                0, mesh.Indices.Length, IndexEncodingType.UNSIGNED_INT);
        primitive.SetIndexAccessor(indices);
    }

    static void AddClip(ModelRoot file, Clip clip, Skeleton skeleton, List<FileNode> joints)
    {
        var animation = file.CreateAnimation(clip.Name);
        animation.Extras = new JsonObject
        {
            [Gltf.LoopsKey] = clip.Loops,
            [Gltf.FramesKey] = clip.FrameCount,
            [Gltf.EventsKey] = new JsonArray(
                [.. clip.Events.Select(cue => new JsonObject { ["time"] = cue.Time, ["id"] = cue.Id, ["method"] = cue.Method })]),
        };
        foreach (var (bone, joint) in joints.Index())
        {
            var rest = skeleton.Bones[bone].Rest;
            var poses = Enumerable.Range(0, clip.FrameCount).Select(frame => clip.Frame(frame)[bone]).ToList();
            // Frames are spread evenly with the last one at the full duration: 5 frames over 2
            // seconds fall at 0, 0.5, 1, 1.5 and 2. A lone frame lands at 0, as the divisor is at
            // least 1. Several frames need a duration above zero, since equal times would be
            // duplicate keys and throw.
            Dictionary<float, T> Keys<T>(Func<Pose, T> value) =>
                poses.Index().ToDictionary(key => clip.Duration * (key.Index / MathF.Max(1, poses.Count - 1)), key => value(key.Item));

            // What stays at rest is left out, but for one channel that carries the duration of a clip in which nothing moves.
            if (bone == 0 || poses.Exists(pose => Vector3.Distance(pose.Position, rest.Position) > Still))
                animation.CreateTranslationChannel(joint, Keys(pose => Gltf.Mirror(pose.Position)));
            // A quaternion and its negative are the same turn but compare as different here, which
            // costs no more than a spare channel. The keys are normalized because glTF wants unit
            // rotations.
            if (poses.Exists(pose => (pose.Rotation - rest.Rotation).Length() > Still))
                animation.CreateRotationChannel(joint, Keys(pose => Quaternion.Normalize(Gltf.Mirror(pose.Rotation))));
            if (poses.Exists(pose => MathF.Abs(pose.Scale - rest.Scale) > Still))
                animation.CreateScaleChannel(joint, Keys(pose => new Vector3(pose.Scale)));
        }
    }

    static Pose Mirrored(Pose pose) => new(Gltf.Mirror(pose.Position), Gltf.Mirror(pose.Rotation), pose.Scale);

    static ushort[] Channels(Color color)
    {
        // Vertex colours in glTF are linear, and anything outside 0 to 1 is cut off before
        // scaling, or the cast to ushort could not hold it. A linear 0.25 becomes 16384.
        var scaled = Vector4.Round(Vector4.Clamp(Gltf.ToLinear(color), Vector4.Zero, Vector4.One) * ushort.MaxValue);
        return [(ushort)scaled.X, (ushort)scaled.Y, (ushort)scaled.Z, (ushort)scaled.W];
    }

    static byte[] Bytes<T>(IEnumerable<T> values) where T : struct => MemoryMarshal.AsBytes(values.ToArray().AsSpan()).ToArray();
}
