using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform;

/// <summary>Turns the entity ids of one set into those of another.</summary>
internal interface IEntityMap
{
    Entity Map(Entity entity);
}

/// <summary>Knows where the entity ids lie inside a struct, however deeply nested, and rewrites them.</summary>
internal static class EntityFields<T>
{
    static readonly Entity Marker = new(0x5A17C3E9, 0x6B28D4FA);
    static readonly int[] Offsets = [.. WithOneFieldMarked(typeof(T)).Select(value => OffsetOfMarker((T)value))];

    public static void Remap(ref T value, IEntityMap map)
    {
        foreach (var offset in Offsets)
        {
            ref var entity = ref Unsafe.As<T, Entity>(ref Unsafe.AddByteOffset(ref value, offset));
            entity = map.Map(entity);
        }
    }

    // The runtime does not publish a struct's layout, so each field is found by writing a marker to it and looking for that.
    static IEnumerable<object> WithOneFieldMarked(Type type)
    {
        if (type == typeof(Entity))
            yield return Marker;
        if (type == typeof(Entity) || !type.IsValueType || type.IsPrimitive || Nullable.GetUnderlyingType(type) is not null)
            yield break;

        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            foreach (var marked in WithOneFieldMarked(field.FieldType))
            {
                var value = RuntimeHelpers.GetUninitializedObject(type);
                field.SetValue(value, marked);
                yield return value;
            }
        }
    }

    static int OffsetOfMarker(T value)
    {
        var bytes = MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<T, byte>(ref value), Unsafe.SizeOf<T>());
        return bytes.IndexOf(MemoryMarshal.AsBytes(new ReadOnlySpan<Entity>(in Marker)));
    }
}
