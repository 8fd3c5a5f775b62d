namespace Platform;

/// <summary>A selection of entities, walked for their ids alone; it is cheap to make and never goes out of date.</summary>
public readonly struct Query
{
    internal readonly Filter Filter;

    internal Query(in Filter filter) => Filter = filter;

    public int Count => Filter.Count();

    public bool IsEmpty => Filter.Count(enough: 1) == 0;

    /// <summary>The first match, or the null entity.</summary>
    public Entity First => Filter.First();

    public Query With<T>() => new(Filter.All<T>());

    public Query Without<T>() => new(Filter.None<T>());

    /// <summary>Keeps the entities that have at least one of all the components named in this way.</summary>
    public Query WithAny<T>() => new(Filter.Any<T>());

    /// <summary>Keeps the entities that share this value of a small component.</summary>
    public Query Where<T>(T value) where T : unmanaged => new(Filter.Equal(value));

    /// <summary>Empties the list and fills it with the matches.</summary>
    public List<Entity> CopyTo(List<Entity> list)
    {
        list.Clear();
        foreach (var entity in this)
            list.Add(entity);
        return list;
    }

    public List<Entity> ToList() => CopyTo([]);

    public Cursor GetEnumerator() => new(Filter);
}
