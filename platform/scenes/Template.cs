using System.Text.Json;

namespace Platform;

/// <summary>A tree of objects read from a scene, template or form file; it never wakes, only its copies do.</summary>
public sealed class Template : Asset
{
    readonly List<(Component Component, JsonElement Data)> unfilled = [];

    public SceneObject Root { get; private set; } = null!;

    protected override void Read(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes, DataReader.Syntax);

        // The whole tree stands before any field is read, since fields may point anywhere in it.
        Root = ReadObject(document.RootElement, parent: null);
        var reader = new DataReader(Root);
        foreach (var (component, data) in unfilled)
            reader.Fill(component, data, $"{component.Object}:{component.GetType().Name}");
        unfilled.Clear();
    }

    SceneObject ReadObject(JsonElement data, SceneObject? parent)
    {
        var where = parent?.ToString() ?? "root";
        var fields = new DataReader().Read<ObjectData>(data, where);
        var made = fields.Template is null ? new SceneObject("") : fields.Template.Root.CopyAsleep();
        made.Name = fields.Name ?? made.Name;
        made.Active = fields.Active ?? made.Active;
        made.Tag = fields.Tag ?? made.Tag;
        made.Layer = fields.Layer ?? made.Layer;
        made.LocalPosition = fields.Position ?? made.LocalPosition;
        made.LocalRotation = fields.Rotation ?? made.LocalRotation;
        made.LocalScale = fields.Scale ?? made.LocalScale;
        made.Attach(parent, scene: null);

        // Data for a component that the nested template brought along changes that one instead of adding another.
        var inherited = made.Components.ToList();
        foreach (var componentData in fields.Components)
        {
            var type = DataTypes.Named(componentData, typeof(Component), made.ToString());
            var component = inherited.Find(each => each.GetType() == type) ?? made.Add((Component)Activator.CreateInstance(type)!);
            unfilled.Add((component, componentData));
        }
        foreach (var child in fields.Children)
            ReadObject(child, made);
        return made;
    }

    sealed class ObjectData
    {
        public string? Name;
        public Template? Template;
        public bool? Active;
        public string? Tag;
        public int? Layer;
        public Vector3? Position;
        public Quaternion? Rotation;
        public Vector3? Scale;
        public JsonElement[] Components = [];
        public JsonElement[] Children = [];
    }
}
