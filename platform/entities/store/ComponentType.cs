namespace Platform;

/// <summary>Names a kind of component by a small number, so that it can be kept in another component.</summary>
public readonly record struct ComponentType(int Id)
{
    static readonly Lock Gate = new();
    static readonly Dictionary<Type, int> Ids = [];
    static readonly List<Type> Types = [typeof(void)];

    public Type Type
    {
        get
        {
            lock (Gate)
                return Types[Id];
        }
    }

    public static ComponentType Of<T>() => new(Known<T>.Id);

    /// <summary>The element of a buffer names the buffer itself.</summary>
    public static ComponentType Of(Type type)
    {
        if (type.IsAssignableTo(typeof(IBufferElement)))
            type = typeof(Buffer<>).MakeGenericType(type);

        lock (Gate)
        {
            if (Ids.TryAdd(type, Types.Count))
                Types.Add(type);
            return new ComponentType(Ids[type]);
        }
    }

    public override string ToString() => Type.IsGenericType ? $"{Type.GenericTypeArguments[0].Name} buffer" : Type.Name;

    internal static class Known<T>
    {
        public static readonly int Id = Of(typeof(T)).Id;
        public static readonly bool IsBufferElement = typeof(T).IsAssignableTo(typeof(IBufferElement));
    }
}
