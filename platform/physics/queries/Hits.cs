using System.Buffers;

namespace Platform;

/// <summary>
/// Every hit of one query, nearest first, to be walked with <c>foreach</c>; its memory is borrowed and goes back when it is disposed.
/// </summary>
public ref struct Hits : IHitCollector
{
    const int FirstCapacity = 32;

    Hit[]? found;

    internal Hits(float maxFraction) => MaxFraction = maxFraction;

    public float MaxFraction { get; }

    public int Count { get; private set; }

    // The walk is over a span, not a copy of this struct: a copy that owned the memory would give it back at the end of the walk,
    // and the owner a second time.
    public readonly ReadOnlySpan<Hit>.Enumerator GetEnumerator()
    {
        var hits = found.AsSpan(0, Count);
        hits.Sort();
        return ((ReadOnlySpan<Hit>)hits).GetEnumerator();
    }

    /// <summary>Replaces the contents of a list with the hits, in place of walking them.</summary>
    public readonly List<Hit> Into(List<Hit> list)
    {
        list.Clear();
        foreach (var hit in this)
            list.Add(hit);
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

    public void Dispose()
    {
        if (found is null)
            return;

        found.AsSpan(0, Count).Clear();
        ArrayPool<Hit>.Shared.Return(found);
        found = null;
    }
}
