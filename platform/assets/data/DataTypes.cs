using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Platform;

/// <summary>Finds the types that data names, and tells which values can simply be copied.</summary>
public static class DataTypes
{
    /// <summary>The member of a JSON object that holds the full name of its type.</summary>
    public const string TypeKey = "$type";

    const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly ConcurrentDictionary<string, Type> ByName = [];
    static readonly ConcurrentDictionary<Type, bool> PlainValues = [];

    /// <summary>The type that <paramref name="data"/> names, which must be a kind of <paramref name="expected"/>.</summary>
    internal static Type Named(JsonElement data, Type expected, string where)
    {
        var name = data.ValueKind == JsonValueKind.Object && data.TryGetProperty(TypeKey, out var given) ? given.ToString() : "";
        if (!ByName.TryGetValue(name, out var type) && (type = Search(name)) is not null)
            ByName[name] = type;
        if (type is not { IsAbstract: false } || !type.IsAssignableTo(expected))
            throw new InvalidDataException($"{where}: unknown {expected.Name.ToLowerInvariant()} \"{name}\"");
        return type;
    }

    /// <summary>Whether values of this type hold no references.</summary>
    internal static bool IsPlainValue(Type type) => PlainValues.GetOrAdd(type, static type =>
        type.IsPrimitive || (type.IsValueType && type.GetFields(InstanceFields).All(field => IsPlainValue(field.FieldType))));

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    internal static extern object ShallowCopy(object value);

    static Type? Search(string name)
    {
        if (name.Length == 0 || !name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '+' or '_'))
            return null;

        // An assembly is named after its namespace, and may not have been needed yet.
        return AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetType(name)).FirstOrDefault(type => type is not null)
            ?? Type.GetType($"{name}, {name.Split('.')[0]}", throwOnError: false);
    }
}
