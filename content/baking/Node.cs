namespace Content;

/// <summary>
/// An object of a scene, template or form as it is being written. Component fields are given as an anonymous object, in which
/// an asset is its path and another object or component of the same file is its node.
/// </summary>
public sealed class Node(string name)
{
    readonly List<Node> children = [];

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    internal OrderedDictionary<string, object> Settings { get; } = [];

    internal List<(Type Type, List<object> Fields)> Components { get; } = [];

    /// <summary>A copy of the template at <paramref name="path"/>; what is set on the node changes that copy.</summary>
    public static Node From(string path, string? name = null) => new Node(name ?? Path.GetFileNameWithoutExtension(path)).Set("template", path);

    public Node At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Node At(Vector3 position) => Set("position", position);

    /// <summary>Angles in degrees.</summary>
    public Node Turned(float yaw = 0f, float pitch = 0f, float roll = 0f) => Set("rotation", new Vector3(pitch, yaw, roll));

    public Node Turned(Quaternion rotation) => Set("rotation", rotation);

    public Node Scaled(float scale) => Scaled(new Vector3(scale));

    public Node Scaled(Vector3 scale) => Set("scale", scale);

    public Node OnLayer(int layer) => Set("layer", layer);

    public Node Tagged(string tag) => Set("tag", tag);

    public Node Hidden(bool isHidden = true) => Set("active", !isHidden);

    /// <summary>Adds a component, or sets more fields of the one that the node already has.</summary>
    public Node With<T>(object? fields = null) where T : Component
    {
        if (!Has<T>())
            Components.Add((typeof(T), []));
        if (fields is not null)
            Components.FindLast(component => component.Type == typeof(T)).Fields.Add(fields);
        return this;
    }

    /// <summary>Adds a component even when the node has one of that type.</summary>
    public Node WithAnother<T>(object? fields = null) where T : Component
    {
        Components.Add((typeof(T), []));
        return With<T>(fields);
    }

    public bool Has<T>() where T : Component => Components.Exists(component => component.Type == typeof(T));

    public Node Add(params IEnumerable<Node> newChildren)
    {
        foreach (var child in newChildren)
        {
            if (child.Parent is not null)
                throw new InvalidOperationException($"\"{child.Name}\" is already a child of \"{child.Parent.Name}\".");
            child.Parent = this;
            children.Add(child);
        }
        return this;
    }

    /// <summary>Hands the node out in the middle of an expression, so that a field can refer to it.</summary>
    public Node As(out Node self) => self = this;

    /// <summary>The descendant at a path of names.</summary>
    public Node Find(string path) => path.Split('/').Aggregate(this, (node, step) =>
        node.children.Find(child => child.Name == step) ?? throw new ArgumentException($"\"{node.Name}\" has no child \"{step}\"."));

    /// <summary>The value of a field that calls <paramref name="method"/> on one of this node's components.</summary>
    public object Call(string method) => new { Target = this, Method = method };

    Node Set(string key, object value)
    {
        Settings[key] = value;
        return this;
    }
}
