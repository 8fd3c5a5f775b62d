/*
 * Holds command values in one list per payload type and later applies them to entities. Add
 * returns the index by which the public Write finds the value again; that Write turns its entity
 * ids through the map, then hands it to the subclass's Write, which decides how it lands in the
 * world. An index holds until Clear, after which numbering restarts at zero.
 */
namespace Platform;

/// <summary>The values that commands carry, kept by type so that none is boxed, and the way they are written.</summary>
internal abstract class Payloads
{
    public abstract void Write(World world, Entity entity, int index, IEntityMap standIns);

    public abstract void Clear();
}

internal abstract class Payloads<T> : Payloads
{
    readonly List<T> values = [];

    public int Add(in T value)
    {
        values.Add(value);
        return values.Count - 1;
    }

    public override void Write(World world, Entity entity, int index, IEntityMap standIns)
    {
        var value = values[index];
        // The local is a copy, so the listed value keeps its unmapped ids.
        EntityFields<T>.Remap(ref value, standIns);
        Write(world, entity, value);
    }

    public override void Clear() => values.Clear();

    protected abstract void Write(World world, Entity entity, in T value);
}

internal sealed class AddPayloads<T> : Payloads<T>
{
    protected override void Write(World world, Entity entity, in T value) => world.Add(entity, value);
}

internal sealed class SetPayloads<T> : Payloads<T>
{
    protected override void Write(World world, Entity entity, in T value)
    {
        // The value is dropped if the entity lacks the component.
        if (world.Has<T>(entity))
            world.Set(entity, value);
    }
}

internal sealed class AppendPayloads<T> : Payloads<T> where T : struct, IBufferElement
{
    protected override void Write(World world, Entity entity, in T value)
    {
        if (world.TryGetBuffer<T>(entity, out var buffer))
            buffer.Add(value);
    }
}

internal sealed class PlacePayloads : Payloads<LocalTransform>
{
    protected override void Write(World world, Entity entity, in LocalTransform value) => world.Place(entity, value);
}
