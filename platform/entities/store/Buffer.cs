namespace Platform;

/// <summary>Marks a struct that entities hold many of, in a <see cref="Buffer{T}"/>.</summary>
public interface IBufferElement;

/// <summary>A list that belongs to one entity; it is emptied and reused once the entity loses it.</summary>
public sealed class Buffer<T> where T : struct, IBufferElement
{
    const int FirstCapacity = 4;

    T[] items = [];

    public int Count { get; private set; }

    public bool IsEmpty => Count == 0;

    public Span<T> Span => items.AsSpan(0, Count);

    public ref T this[int index] => ref Span[index];

    public void Add(in T item)
    {
        Reserve(Count + 1);
        items[Count++] = item;
    }

    public void AddRange(params ReadOnlySpan<T> more)
    {
        Reserve(Count + more.Length);
        more.CopyTo(items.AsSpan(Count));
        Count += more.Length;
    }

    /// <summary>Removes one element and keeps the order of the rest.</summary>
    public void RemoveAt(int index)
    {
        Span[(index + 1)..].CopyTo(Span[index..]);
        items[--Count] = default;
    }

    public void Clear()
    {
        Span.Clear();
        Count = 0;
    }

    public T[] ToArray() => Span.ToArray();

    public Span<T>.Enumerator GetEnumerator() => Span.GetEnumerator();

    void Reserve(int capacity)
    {
        if (capacity > items.Length)
            Array.Resize(ref items, Math.Max(capacity, Math.Max(FirstCapacity, items.Length * 2)));
    }
}
