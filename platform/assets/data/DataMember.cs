using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>Lets data fill a member that is not public.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SerializedAttribute : Attribute;

/// <summary>Keeps a public member out of data and out of copies: it is run-time state, or a view of other members.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;

/// <summary>Data that can tell, once it is read, whether it makes sense.</summary>
public interface IChecksData
{
    /// <summary>What is wrong with it, or null.</summary>
    string? FindProblem();
}

/// <summary>A member that data may fill and that copies take along: public and writable, or marked as serialized.</summary>
public sealed record DataMember(string Name, Type Type, Func<object?, object?> Get, Action<object?, object?> Set)
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    static readonly ConcurrentDictionary<Type, DataMember[]> ByType = [];

    public static DataMember[] Of(Type type) => ByType.GetOrAdd(type, static type =>
    [
        .. type.BaseType is null ? [] : Of(type.BaseType),
        .. type.GetMembers(Declared).Select(Describe).OfType<DataMember>().Where(each => !each.Type.IsAssignableTo(typeof(Delegate))),
    ]);

    static DataMember? Describe(MemberInfo member) => member switch
    {
        FieldInfo field when IsData(field, field is { IsPublic: true, IsInitOnly: false }) =>
            new(field.Name, field.FieldType, field.GetValue, field.SetValue),
        PropertyInfo { CanRead: true, SetMethod: { } setter } property
            when property.GetIndexParameters() is [] && IsData(property, setter.IsPublic) =>
            new(property.Name, property.PropertyType, property.GetValue, property.SetValue),
        _ => null,
    };

    static bool IsData(MemberInfo member, bool isPublic) =>
        isPublic ? !member.IsDefined(typeof(TransientAttribute)) : member.IsDefined(typeof(SerializedAttribute));
}
