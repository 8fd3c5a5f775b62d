using System.Buffers;

namespace Platform;

/// <summary>
/// Every hit of one query, nearest first, to be walked once with <c>foreach</c>; its memory is borrowed and goes back afterwards.
/// </summary>
public ref struct Hits : IHitCollector
{
    const int FirstCapacity = 32;

    Hit[]? found;
    int next;

    internal Hits(float maxFraction) => MaxFraction = maxFraction;

    public float MaxFraction { get; }

    public int Count { get; private set; }

    public readonly Hit Current => found![next - 1];

    public readonly Hits GetEnumerator()
    {
        found.AsSpan(0, Count).Sort();
        return this;
    }

    public bool MoveNext() => ++next <= Count;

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
