using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>Which entities have one kind of component, and on which of them it is switched on.</summary>
internal abstract class ComponentStore(ComponentType type)
{
    public BitSet Present = new();
    public BitSet Enabled = new();

    public ComponentType Type { get; } = type;

    /// <summary>How many entities have the component, templates and switched-off ones included.</summary>
    public int Count { get; protected set; }

    public static ComponentStore For(ComponentType type)
    {
        var isBuffer = type.Type.IsGenericType && type.Type.GetGenericTypeDefinition() == typeof(Buffer<>);
        var storeType = isBuffer
            ? typeof(BufferStore<>).MakeGenericType(type.Type.GenericTypeArguments)
            : typeof(ComponentStore<>).MakeGenericType(type.Type);
        return (ComponentStore)Activator.CreateInstance(storeType, type)!;
    }

    /// <summary>Gives the slot a zeroed value or an empty buffer.</summary>
    public abstract void AddDefault(int index);

    public abstract void AddBoxed(int index, object value);

    public abstract void Remove(Entity entity);

    public abstract void Copy(int from, int to, IEntityMap map);

    /// <summary>Keeps those of a chunk's slots whose value has exactly these bytes.</summary>
    public abstract ulong KeepEqual(int chunk, ulong slots, ulong valueBytes);
}

/// <summary>The values of one kind of component. A value lies at its entity's slot and never moves, so a ref to it holds.</summary>
internal class ComponentStore<T>(ComponentType type) : ComponentStore(type)
{
    // A page holds many chunks, so that a long walk reads memory in long runs.
    const int PageShift = 10;
    const int PageMask = (1 << PageShift) - 1;

    T[]?[] pages = [];

    public event Action<Entity, T>? Removing;

    public ref T this[int index] => ref pages[index >> PageShift]![index & PageMask];

    public static ulong BytesOf(in T value)
    {
        ulong bytes = 0;
        Unsafe.As<ulong, T>(ref bytes) = value;
        return bytes;
    }

    public ref T FirstOfChunk(int chunk) => ref this[chunk << BitSet.ChunkShift];

    public ref T Add(int index)
    {
        if (Present[index])
            return ref this[index];

        var page = index >> PageShift;
        if (page >= pages.Length)
            Array.Resize(ref pages, Math.Max(page + 1, pages.Length * 2));
        pages[page] ??= new T[1 << PageShift];
        Present.Set(index);
        Enabled.Set(index);
        Count++;
        this[index] = default!;
        return ref this[index];
    }

    public override void AddDefault(int index) => Add(index);

    public override void AddBoxed(int index, object value) => Add(index) = (T)value;

    public override void Remove(Entity entity)
    {
        var value = this[entity.Index];
        Present.Clear(entity.Index);
        Enabled.Clear(entity.Index);
        Count--;

        // A plain value stays readable, for the walk that has just removed it and still holds a ref.
        if (!typeof(T).IsValueType)
            this[entity.Index] = default!;
        Removing?.Invoke(entity, value);
    }

    public override void Copy(int from, int to, IEntityMap map)
    {
        ref var copy = ref Add(to);
        copy = this[from];
        if (typeof(T).IsValueType)
            EntityFields<T>.Remap(ref copy, map);
        else if (copy is IOwnedComponent owned)
            copy = (T)owned.CopyForInstance();
    }

    public override ulong KeepEqual(int chunk, ulong slots, ulong valueBytes)
    {
        for (var left = slots; left != 0; left &= left - 1)
        {
            var slot = BitOperations.TrailingZeroCount(left);
            if (BytesOf(this[(chunk << BitSet.ChunkShift) + slot]) != valueBytes)
                slots &= ~(1UL << slot);
        }
        return slots;
    }
}
