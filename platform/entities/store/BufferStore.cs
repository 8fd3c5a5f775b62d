/*
 * Stores one Buffer object for each entity that has the component and cycles these objects through
 * a stack: Remove empties and pushes one, and AddDefault pops one before it allocates.
 */
namespace Platform;

/// <summary>The buffers of one kind of element, recycled so that spawning allocates nothing once warm.</summary>
internal sealed class BufferStore<T>(ComponentType type) : ComponentStore<Buffer<T>>(type) where T : struct, IBufferElement
{
    readonly Stack<Buffer<T>> spare = [];

    public override void AddDefault(int index)
    {
        // A buffer already present stays, contents included.
        if (!Present[index])
            Add(index) = spare.TryPop(out var buffer) ? buffer : new Buffer<T>();
    }

    public override void Remove(Entity entity)
    {
        var buffer = this[entity.Index];
        base.Remove(entity);
        // Cleared only after the base call, so that Removing handlers still see the elements.
        buffer.Clear();
        spare.Push(buffer);
    }

    public override void Copy(int from, int to, IEntityMap map)
    {
        AddDefault(to);
        this[to].AddRange(this[from].Span);
        foreach (ref var element in this[to])
            EntityFields<T>.Remap(ref element, map);
    }
}
