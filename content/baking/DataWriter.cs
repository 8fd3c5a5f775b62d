/*
 * Walks a tree of nodes, or a lone value, and builds the matching JSON. Tree writes a node's name,
 * settings, components and children; Value turns each field into JSON and calls itself, Fields and
 * PathOf for what lies inside. Assemblies fills up as components are written, so BakeOutput reads
 * it only after Tree has returned.
 */
using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Content;

/// <summary>Turns nodes and field values into the JSON that the platform reads.</summary>
internal sealed class DataWriter(Node? root = null)
{
    public static readonly JsonSerializerOptions Style = new()
    {
        WriteIndented = true,
        IndentSize = 1,
        MaxDepth = 256,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Where the components that were written come from.</summary>
    public HashSet<Assembly> Assemblies { get; } = [];

    public JsonObject Tree() => Tree(root!);

    /// <summary>
    /// The order of the cases matters: an enum is also IConvertible, and a string, a dictionary and
    /// a JsonArray can also be enumerated, so each must be met before the wider case. A JsonNode is
    /// cloned because it can have only one parent.
    /// </summary>
    public JsonNode? Value(object? value) => value switch
    {
        null => null,
        JsonNode json => json.DeepClone(),
        string text => text,
        bool flag => flag,
        float number => number,
        double number => number,
        Enum choice => choice.ToString(),
        IConvertible whole => whole.ToInt64(null),
        Vector2 v => new JsonArray(v.X, v.Y),
        Vector3 v => new JsonArray(v.X, v.Y, v.Z),
        Vector4 v => new JsonArray(v.X, v.Y, v.Z, v.W),
        Quaternion q => new JsonArray(q.X, q.Y, q.Z, q.W),
        Color c => new JsonArray(c.R, c.G, c.B, c.A),
        Node node => PathOf(node),
        Asset asset => asset.Path,
        IDictionary map => new JsonObject(map.Keys.Cast<object>().Select(key => KeyValuePair.Create($"{key}", Value(map[key])))),
        IEnumerable items => new JsonArray([.. items.Cast<object>().Select(Value)]),
        _ => Fields(value, Typed(value.GetType())),
    };

    static bool IsAnonymous(Type type) => type.Namespace is null;

    // A value that derives from something may sit in a field of its base type, so it says what it is.
    static JsonObject Typed(Type type) => type.IsClass && type.BaseType != typeof(object) ? new() { [DataTypes.TypeKey] = type.FullName } : [];

    JsonObject Tree(Node node)
    {
        var json = new JsonObject { ["name"] = node.Name };
        foreach (var (key, value) in node.Settings)
            json[key] = Value(value);
        if (node.Components.Count > 0)
            json["components"] = new JsonArray([.. node.Components.Select(component => Component(component.Type, component.Fields))]);
        if (node.Children.Count > 0)
            json["children"] = new JsonArray([.. node.Children.Select(Tree)]);
        return json;
    }

    JsonObject Component(Type type, List<object> fieldSets)
    {
        Assemblies.Add(type.Assembly);
        // The sets are laid over one object in the order they were given, so a later With
        // overrides the same field of an earlier one and leaves the rest.
        return fieldSets.Aggregate(Typed(type), (json, fields) => Fields(fields, json));
    }

    JsonObject Fields(object fields, JsonObject json)
    {
        var type = fields.GetType();
        var values = IsAnonymous(type)
            ? type.GetProperties().Select(property => (property.Name, property.GetValue(fields)))
            : DataMember.Of(type).Select(member => (member.Name, member.Get(fields)));
        foreach (var (name, value) in values)
            json[name] = Value(value);
        return json;
    }

    /// <summary>
    /// Counts the same-named siblings that stand before the node: the second Grid under the root's
    /// child Panels becomes Panels/Grid#2. The climb from a node outside the root's tree ends at a
    /// parentless one and throws, so a writer without a root refuses every node.
    /// </summary>
    string PathOf(Node node)
    {
        if (node == root)
            return ".";
        if (node.Parent is null)
            throw new InvalidOperationException($"A field refers to \"{node.Name}\", which is not part of \"{root?.Name}\".");
        var number = node.Parent.Children.TakeWhile(sibling => sibling != node).Count(sibling => sibling.Name == node.Name) + 1;
        var step = number == 1 ? node.Name : $"{node.Name}#{number}";
        return node.Parent == root ? step : $"{PathOf(node.Parent)}/{step}";
    }
}
