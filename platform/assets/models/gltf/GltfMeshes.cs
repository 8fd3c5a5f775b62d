/*
 * Builds one Mesh per level of detail by appending the primitives of all its nodes to shared
 * lists. Read groups the nodes by level and gives each group an instance of its own, so an
 * instance must merge only once. For each primitive, Add appends vertices, then colours, then
 * triangles, whose indices are shifted past the vertices already there. Vertices end up in the
 * rest pose in the game's mirrored space, each tied to a single bone.
 */
using SharpGLTF.Schema2;

namespace Platform;

/// <summary>Gathers the triangles of a glTF file's nodes into one mesh for each level of detail.</summary>
sealed class GltfMeshes(GltfRig? rig)
{
    /// <summary>
    /// Positions, normals, colours, glow and bones run in parallel, one entry per vertex, so
    /// whatever adds a vertex must add to all five.
    /// </summary>
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Color> colors = [];
    readonly List<float> glow = [];
    readonly List<byte> bones = [];
    readonly List<int> indices = [];

    public static Mesh[] Read(ModelRoot file, GltfRig? rig)
    {
        // Levels are ordered by number but gaps close up: nodes marked 0 and 2 become entries 0
        // and 1.
        Mesh[] levels = [.. file.LogicalNodes
            .Where(node => node.Mesh is not null)
            .GroupBy(LevelOf)
            .OrderBy(level => level.Key)
            .Select(level => new GltfMeshes(rig).Merge(level))];
        return levels.Length > 0 ? levels : throw new InvalidDataException("the file holds no mesh");
    }

    /// <summary>
    /// The text after the last mark must be a whole number: "Tree_LOD1" splits into "Tree_" and
    /// "1", giving level 1, while "Tree" stays in one piece and gives 0.
    /// </summary>
    static int LevelOf(Node node) =>
        node.Name?.Split(Gltf.LevelMark) is [_, .., var number] && int.TryParse(number, out var level) ? level : 0;

    Mesh Merge(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
        {
            foreach (var primitive in node.Mesh.Primitives)
                Add(node, primitive);
        }
        return new Mesh
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. colors],
            Glow = glow.Exists(amount => amount > 0) ? [.. glow] : null,
            Bones = rig is null ? null : [.. bones],
            Indices = [.. indices],
        };
    }

    void Add(Node node, MeshPrimitive primitive)
    {
        // Taken before any vertex is added, since the primitive counts its own vertices from 0.
        var first = positions.Count;
        AddVertices(node, primitive);
        AddColors(primitive, positions.Count - first);
        foreach (var (a, b, c) in primitive.GetTriangleIndices())
        {
            // The cast turns a negative index into a huge one, so one comparison covers both ends.
            // Checking before the shift matters, as a bad index could otherwise land on another
            // primitive's vertex.
            if (Math.Max((uint)a, Math.Max((uint)b, (uint)c)) >= positions.Count - first)
                throw new InvalidDataException("a triangle names a vertex that does not exist");

            // Mirroring turns a triangle inside out, and swapping two corners turns it back.
            indices.AddRange(first + a, first + c, first + b);
        }
    }

    void AddVertices(Node node, MeshPrimitive primitive)
    {
        var points = Required(primitive, "POSITION").AsVector3Array();
        var facings = Required(primitive, "NORMAL").AsVector3Array();
        var joints = node.Skin is null ? null : Required(primitive, "JOINTS_0").AsVector4Array();
        var weights = node.Skin is null ? null : Required(primitive, "WEIGHTS_0").AsVector4Array();
        var carriers = Carriers(node);
        for (var i = 0; i < points.Count; i++)
        {
            // Without a skin there is exactly one carrier, the node itself, at index 0.
            var (bone, toModel) = carriers[joints is null || weights is null ? 0 : Heaviest(joints[i], weights[i])];
            var position = Gltf.Mirror(Vector3.Transform(points[i], toModel));
            positions.Add(float.IsFinite(position.LengthSquared())
                ? position
                : throw new InvalidDataException("a vertex is not finite"));
            // TransformNormal ignores translation, and normalizing undoes the scaling left by the
            // matrix.
            normals.Add(Gltf.Mirror(Vector3.TransformNormal(facings[i], toModel)).Normalized());
            bones.Add(bone);
        }
    }

    void AddColors(MeshPrimitive primitive, int count)
    {
        var tint = primitive.Material?.FindChannel("BaseColor")?.Color ?? Vector4.One;
        var painted = primitive.GetVertexAccessor("COLOR_0")?.AsColorArray();
        var glowing = primitive.GetVertexAccessor(Gltf.GlowAttribute)?.AsScalarArray();
        for (var i = 0; i < count; i++)
        {
            // Material and vertex colours are multiplied while still linear; converting to sRGB
            // first would give a different shade.
            colors.Add(Gltf.FromLinear(tint * (painted?[i] ?? Vector4.One)));
            glow.Add(glowing?[i] ?? 0);
        }
    }

    /// <summary>For each joint of the node's skin, or for the node as a whole: its bone, and the way to the rest pose.</summary>
    (byte Bone, Matrix4x4 ToModel)[] Carriers(Node node)
    {
        // Climbs to the nearest ancestor that is a bone, so a plain mesh hung below a joint moves
        // with it; bone 0 is the fallback. The cast to byte fits because GltfRig refuses more than
        // 255 joints.
        byte BoneAt(Node? carrier) => carrier is null || rig is null ? (byte)0
            : rig.IndexOf(carrier) is var bone and >= 0 ? (byte)bone
            : BoneAt(carrier.VisualParent);

        // Row vectors apply the left matrix first: into the joint's space, then out to where the
        // joint rests.
        return node.Skin is not { } skin
            ? [(BoneAt(node), node.WorldMatrix)]
            : [.. Enumerable.Range(0, skin.JointsCount)
                .Select(skin.GetJoint)
                .Select(joint => (BoneAt(joint.Joint), joint.InverseBindMatrix * joint.Joint.WorldMatrix))];
    }

    /// <summary>
    /// Gives a position in the skin's joint list, not a bone number; Carriers is laid out in that
    /// same order. On a tie the earlier slot wins, so weights 0.5, 0.5, 0, 0 pick the first.
    /// </summary>
    static int Heaviest(Vector4 joints, Vector4 weights)
    {
        var heaviest = 0;
        for (var i = 1; i < 4; i++)
            heaviest = weights[i] > weights[heaviest] ? i : heaviest;
        return (int)joints[heaviest];
    }

    static Accessor Required(MeshPrimitive primitive, string attribute) =>
        primitive.GetVertexAccessor(attribute) ?? throw new InvalidDataException($"a mesh has no {attribute}");
}
