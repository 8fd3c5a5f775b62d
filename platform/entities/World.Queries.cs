namespace Platform;

// Queries and singletons. Both pass over templates, inactive entities and switched-off components.
public sealed partial class World
{
    /// <summary>Every active entity, to be narrowed further.</summary>
    public Query Entities => new(new Filter(this));

    public Query<T1> Query<T1>() => new(this);

    public Query<T1, T2> Query<T1, T2>() => new(this);

    public Query<T1, T2, T3> Query<T1, T2, T3>() => new(this);

    public Query<T1, T2, T3, T4> Query<T1, T2, T3, T4>() => new(this);

    public Query<T1, T2, T3, T4, T5> Query<T1, T2, T3, T4, T5>() => new(this);

    public Query<T1, T2, T3, T4, T5, T6> Query<T1, T2, T3, T4, T5, T6>() => new(this);

    /// <summary>Whether any active entity has the component.</summary>
    public bool Any<T>() => !FirstWith(AnyStore<T>()).IsNull;

    /// <summary>The component of the one entity that has it, to read or write.</summary>
    public ref T Singleton<T>() => ref Get<T>(SingletonEntity<T>());

    public Buffer<T> SingletonBuffer<T>() where T : struct, IBufferElement => Buffer<T>(SingletonEntity<T>());

    /// <summary>The one entity that has the component; of several, the first.</summary>
    public Entity SingletonEntity<T>() =>
        TryGetSingletonEntity<T>(out var entity) ? entity : throw new InvalidOperationException($"No entity has {typeof(T).Name}.");

    public bool TryGetSingletonEntity<T>(out Entity entity)
    {
        entity = FirstWith(AnyStore<T>());
        return !entity.IsNull;
    }

    internal ChunkEntities EntitiesOfChunk(int chunk) => new(chunk << BitSet.ChunkShift, versions);

    Entity FirstWith(ComponentStore store)
    {
        for (var chunk = 0; store.Count > 0 && chunk < store.Enabled.ChunkCount; chunk++)
        {
            var slots = store.Enabled.Chunk(chunk) & Visible.Chunk(chunk);
            if (slots != 0)
                return EntityAt((chunk << BitSet.ChunkShift) + BitOperations.TrailingZeroCount(slots));
        }
        return Entity.Null;
    }
}
