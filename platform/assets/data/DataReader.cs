/*
 * Fills an object's members from a JSON object by recursion. Fill pairs each JSON property with a
 * DataMember, and the private Read converts the value to that member's type, through ReadSimple
 * for single values and ReadCompound for the rest, which returns to Read for items and to Fill for
 * nested objects. The path in "where" grows by a name or index at each level, so an error names
 * the exact spot. The root object is the only state, and matters only to references.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Platform;

/// <summary>
/// Turns JSON into the members of components and assets. Vectors are arrays, rotations three angles or four numbers, colours
/// <c>#RRGGBB</c> or arrays, assets paths, and objects and components paths from <paramref name="root"/> or to a template.
/// </summary>
internal sealed class DataReader(SceneObject? root = null)
{
    public static JsonDocumentOptions Syntax => new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = 256 };

    public T Read<T>(JsonElement data, string where) => (T)Read(data, typeof(T), where)!;

    /// <summary>
    /// Sets members on the given instance and returns it; a struct arrives boxed, so the returned
    /// box is what holds the values. Members that the JSON leaves out keep what they had.
    /// </summary>
    public object Fill(object target, JsonElement data, string where)
    {
        if (data.ValueKind != JsonValueKind.Object)
            throw Problem(where, "expected an object");
        var members = DataMember.Of(target.GetType());
        foreach (var given in data.EnumerateObject())
        {
            var name = given.Name;
            if (name == DataTypes.TypeKey)
                continue;
            // An exact match wins, so members that differ only in case can both be reached;
            // otherwise "speed" also finds Speed.
            var member = Array.Find(members, each => each.Name == name)
                ?? Array.Find(members, each => each.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
                ?? throw Problem($"{where}.{name}", "unknown field");
            member.Set(target, Read(given.Value, member.Type, $"{where}.{name}"));
        }
        // Checked only after every given member is set, and nested objects have passed their own
        // check by then.
        return (target as IChecksData)?.FindProblem() is { } problem ? throw Problem(where, problem) : target;
    }

    static InvalidDataException Problem(string where, string what) => new($"{where}: {what}");

    object? Read(JsonElement data, Type type, string where)
    {
        var valueType = Nullable.GetUnderlyingType(type) ?? type;
        // Null suits int? and classes, but for a plain int the two types are equal and it is
        // refused.
        if (data.ValueKind == JsonValueKind.Null)
            return valueType == type && type.IsValueType ? throw Problem(where, $"expected {type.Name}, found null") : null;
        try
        {
            // A null from ReadSimple means that the type is not a simple one, since JSON null was
            // dealt with above.
            return ReadSimple(data, valueType) ?? ReadCompound(data, valueType, where);
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException or OverflowException)
        {
            // JsonElement's getters throw these for a wrong kind or an unfit number.
            // InvalidDataException is not among them, so a problem found deeper keeps its own,
            // longer path.
            throw Problem(where, $"expected {valueType.Name}, found {data.GetRawText()}");
        }
        catch (AssetException error)
        {
            throw Problem(where, error.Message);
        }
    }

    static object? ReadSimple(JsonElement data, Type type)
    {
        if (type == typeof(JsonElement))
            return data;
        if (type == typeof(string))
            return data.GetString();
        if (type == typeof(bool))
            return data.GetBoolean();
        if (type == typeof(float))
            return data.GetSingle();
        if (type == typeof(double))
            return data.GetDouble();
        // Takes a name in its exact case, or a number.
        if (type.IsEnum)
            return Enum.TryParse(type, data.ToString(), out var value) ? value : throw new FormatException();
        // Goes through long, so 300 for a byte overflows and 1.5 fails as a format error; Read
        // reports both.
        if (type.IsPrimitive)
            return Convert.ChangeType(data.GetInt64(), type);
        if (type == typeof(Color) && data.ValueKind == JsonValueKind.String)
            return Color.TryParse(data.GetString(), out var color) ? color : throw new FormatException();
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion) || type == typeof(Color))
            return FromNumbers(type, [.. data.EnumerateArray().Select(number => number.GetSingle())]);
        return null;
    }

    static object FromNumbers(Type type, float[] numbers) => (type.Name, numbers) switch
    {
        (nameof(Vector2), [var x, var y]) => new Vector2(x, y),
        (nameof(Vector3), [var x, var y, var z]) => new Vector3(x, y, z),
        (nameof(Vector4), [var x, var y, var z, var w]) => new Vector4(x, y, z, w),
        (nameof(Quaternion), [var pitch, var yaw, var roll]) => Quaternion.FromEuler(pitch, yaw, roll),
        (nameof(Quaternion), [var x, var y, var z, var w]) => new Quaternion(x, y, z, w),
        (nameof(Color), [var r, var g, var b, var a]) => new Color(r, g, b, a),
        _ => throw new FormatException(),
    };

    /// <summary>
    /// The order matters: assets and components must be taken as references before Fill could build
    /// new ones, and arrays, which are ILists too, must come before lists.
    /// </summary>
    object ReadCompound(JsonElement data, Type type, string where)
    {
        if (type.IsAssignableTo(typeof(Asset)))
            return Assets.Load(data.GetString()!, type);
        if (type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)))
            return ReadReference(data.GetString()!, type, where);
        if (type.IsArray)
            return ReadArray(data, type.GetElementType()!, where);
        if (type.IsAssignableTo(typeof(IList)))
            return Activator.CreateInstance(type, [ReadArray(data, type.GenericTypeArguments[0], where)])!;
        if (type.IsAssignableTo(typeof(IDictionary)))
            return ReadMap(data, type, where);

        if (type.IsAbstract || data.TryGetProperty(DataTypes.TypeKey, out _))
            type = DataTypes.Named(data, type, where);
        // Without a public parameterless constructor no constructor or initializer runs, so
        // members missing from the data stay zero or null.
        var hasDefaults = type.IsValueType || type.GetConstructor([]) is not null;
        return Fill(hasDefaults ? Activator.CreateInstance(type)! : RuntimeHelpers.GetUninitializedObject(type), data, where);
    }

    /// <summary>
    /// Without a root, only template paths can be resolved.
    /// </summary>
    object ReadReference(string path, Type type, string where)
    {
        var target = path.StartsWith(Assets.PathPrefix, StringComparison.Ordinal) ? Assets.Load<Template>(path).Root : root?.Find(path);
        if (target is null)
            throw Problem(where, $"there is no object \"{path}\"");
        if (type == typeof(SceneObject))
            return target;
        // The first component that fits wins, derived types included.
        return target.Components.FirstOrDefault(type.IsInstanceOfType) ?? throw Problem(where, $"\"{path}\" has no {type.Name}");
    }

    Array ReadArray(JsonElement data, Type itemType, string where)
    {
        var array = Array.CreateInstance(itemType, data.GetArrayLength());
        foreach (var (index, item) in data.EnumerateArray().Index())
            array.SetValue(Read(item, itemType, $"{where}[{index}]"), index);
        return array;
    }

    IDictionary ReadMap(JsonElement data, Type type, string where)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        // Keys are converted from text, so "3" becomes 3 for an int key; a repeated key keeps its
        // last value.
        foreach (var entry in data.EnumerateObject())
            map[Convert.ChangeType(entry.Name, type.GenericTypeArguments[0])] = Read(entry.Value, type.GenericTypeArguments[1], $"{where}.{entry.Name}");
        return map;
    }
}
