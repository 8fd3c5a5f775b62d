using System.Buffers;

namespace Platform;

/// <summary>
/// Every hit of one query, nearest first, to be walked with <c>foreach</c>; its memory is borrowed, and goes back when it is disposed.
/// </summary>
public ref struct Hits : IHitCollector
{
    const int FirstCapacity = 32;

    Hit[]? found;

    internal Hits(float maxFraction) => MaxFraction = maxFraction;

    public float MaxFraction { get; }

    public int Count { get; private set; }

    /// <summary>
    /// Walks the hits nearest first. The walk has no Dispose of its own, so a loop leaves the array to the one who disposes
    /// the hits: a copy that gave it back as well would give it back twice, and the pool would then lend it to two at once.
    /// </summary>
    public readonly Enumerator GetEnumerator()
    {
        found.AsSpan(0, Count).Sort();
        return new Enumerator(found, Count);
    }

    /// <summary>Replaces the contents of a list with the hits, in place of walking them, and gives the array back.</summary>
    public List<Hit> Into(List<Hit> list)
    {
        list.Clear();
        foreach (var hit in this)
            list.Add(hit);
        Dispose();
        return list;
    }

    public bool AddHit(in Hit hit)
    {
        if (found is null || Count == found.Length)
        {
            var larger = ArrayPool<Hit>.Shared.Rent(Math.Max(FirstCapacity, 2 * Count));
            found.AsSpan(0, Count).CopyTo(larger);
            Dispose();
            found = larger;
        }

        found[Count++] = hit;
        return true;
    }

    /// <summary>One step at a time through the hits of a query.</summary>
    public ref struct Enumerator(Hit[]? found, int count)
    {
        int next;

        public readonly Hit Current => found![next - 1];

        public bool MoveNext() => ++next <= count;
    }

    public void Dispose()
    {
        if (found is null)
            return;

        found.AsSpan(0, Count).Clear();
        ArrayPool<Hit>.Shared.Return(found);
        found = null;
    }
}
