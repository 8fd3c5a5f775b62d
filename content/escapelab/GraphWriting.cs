namespace Content;

/// <summary>The compact way to write behaviour graphs: nodes and variables by their type, fields by name.</summary>
public static class GraphWriting
{
    /// <summary>A node of the type, with fields given as an anonymous object.</summary>
    public static Dictionary<string, object?> Node<T>(object? fields = null) where T : GraphNode => Typed(typeof(T), fields);

    /// <summary>A variable that the node shares with the blackboard.</summary>
    public static object Shared(string name) => new { Name = name };

    /// <summary>A value of the node's own.</summary>
    public static object Own(object value) => new { Value = value };

    /// <summary>A blackboard variable of the type.</summary>
    public static Dictionary<string, object?> Variable<T>(string name, object? value = null) where T : BlackboardVariable =>
        Typed(typeof(T), value is null ? new { Name = name } : new { Name = name, Value = value });

    public static Dictionary<string, object?> Typed(Type type, object? fields)
    {
        var written = new Dictionary<string, object?> { [DataTypes.TypeKey] = type.FullName };
        foreach (var property in fields?.GetType().GetProperties() ?? [])
            written[property.Name] = property.GetValue(fields);
        return written;
    }
}
