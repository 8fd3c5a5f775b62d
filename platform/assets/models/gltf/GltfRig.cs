using SharpGLTF.Schema2;

namespace Platform;

/// <summary>The skeleton of a glTF file's first skin, and the node behind each bone.</summary>
sealed class GltfRig
{
    readonly List<Node> nodes = [];

    GltfRig(Skin skin)
    {
        // A stable order in which parents come first, whatever order the skin lists them in.
        var joints = skin.Joints.ToHashSet();
        foreach (var joint in skin.Joints)
            Add(joint, joints);
        if (nodes.Count is 0 or > byte.MaxValue)
            throw new InvalidDataException($"a skin has {nodes.Count} joints");
        Skeleton = new Skeleton([.. nodes.Select(node =>
            new Bone(node.Name ?? "", IndexOf(node.VisualParent), Above(node) * Local(node)))]);
    }

    public Skeleton Skeleton { get; }

    public static GltfRig? Read(ModelRoot file) => file.LogicalSkins.Count > 0 ? new GltfRig(file.LogicalSkins[0]) : null;

    public static Pose Local(Node node)
    {
        var transform = node.LocalTransform.GetDecomposed();
        return new Pose(Gltf.Mirror(transform.Translation), Gltf.Mirror(transform.Rotation), transform.Scale.X);
    }

    public int IndexOf(Node? node) => node is null ? -1 : nodes.IndexOf(node);

    public Node NodeOf(int bone) => nodes[bone];

    /// <summary>What the plain nodes above a topmost joint add to its pose.</summary>
    public Pose Above(Node node) =>
        node.VisualParent is { } parent && IndexOf(parent) < 0 ? Above(parent) * Local(parent) : Pose.Identity;

    void Add(Node joint, HashSet<Node> joints)
    {
        if (nodes.Contains(joint))
            return;
        if (joint.VisualParent is { } parent && joints.Contains(parent))
            Add(parent, joints);
        nodes.Add(joint);
    }
}
