namespace Platform;

/// <summary>One component of the entity that a walk has reached; <see cref="Ref"/> is the stored value, to read or write.</summary>
public readonly ref struct Slot<T>
{
    public readonly ref T Ref;

    internal Slot(ref T component) => Ref = ref component;
}
