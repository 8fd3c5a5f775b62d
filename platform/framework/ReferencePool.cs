namespace Platform;

/// <summary>An object that is used again instead of being thrown away.</summary>
public interface IReference
{
    /// <summary>Runs when it goes back to the pool.</summary>
    void Clear();
}

/// <summary>Keeps the run's spare objects by type.</summary>
public sealed class ReferencePool
{
    readonly Dictionary<Type, Stack<IReference>> spares = [];

    public static T Acquire<T>() where T : class, IReference, new() => SparesOf(typeof(T)).TryPop(out var spare) ? (T)spare : new T();

    public static void Release(IReference reference)
    {
        reference.Clear();
        SparesOf(reference.GetType()).Push(reference);
    }

    static Stack<IReference> SparesOf(Type type)
    {
        var spares = Host.Get<ReferencePool>().spares;
        return spares.TryGetValue(type, out var stack) ? stack : spares[type] = [];
    }
}
