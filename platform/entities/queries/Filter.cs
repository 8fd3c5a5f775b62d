using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>The conditions of a query, which it tests on a chunk of 64 entities at once.</summary>
/// <remarks>
/// A filter is copied each time a query is made, narrowed or walked, so it names its components by number rather than by
/// reference: a copy is then a plain run of bytes, without the garbage collector's care for each reference in it.
/// </remarks>
public struct Filter
{
    const int MostTerms = 16;

    Terms terms;
    int termCount;
    int noneTerms;
    int anyTerms;
    ComponentStore? narrowedBy;
    ulong narrowedTo;

    internal Filter(World world) => World = world;

    internal World World { get; }

    /// <summary>No entity at or beyond this chunk matches.</summary>
    internal readonly int ChunkCount
    {
        get
        {
            var count = World.Visible.ChunkCount;
            for (var term = 0; term < termCount; term++)
            {
                if (IsRequired(term))
                    count = Math.Min(count, TermAt(term).Count == 0 ? 0 : TermAt(term).Enabled.ChunkCount);
            }
            return count;
        }
    }

    internal readonly Filter All<T>() => Plus(World.AnyStore<T>());

    internal readonly Filter None<T>() => Plus(World.AnyStore<T>()) with { noneTerms = noneTerms | (1 << termCount) };

    internal readonly Filter Any<T>() => Plus(World.AnyStore<T>()) with { anyTerms = anyTerms | (1 << termCount) };

    internal readonly Filter Equal<T>(T value) where T : unmanaged
    {
        if (Unsafe.SizeOf<T>() > sizeof(ulong))
            throw new ArgumentException($"{typeof(T).Name} is too large to narrow a query by: eight bytes at most.");
        return All<T>() with { narrowedBy = World.Store<T>(), narrowedTo = ComponentStore<T>.BytesOf(value) };
    }

    /// <summary>One bit for each entity of the chunk that matches.</summary>
    internal readonly ulong Matches(int chunk)
    {
        var slots = World.Visible.Chunk(chunk);
        var any = anyTerms == 0 ? ulong.MaxValue : 0;
        for (var term = 0; term < termCount && slots != 0; term++)
        {
            var enabled = TermAt(term).Enabled.Chunk(chunk);
            if ((anyTerms & (1 << term)) != 0)
                any |= enabled;
            else
                slots &= (noneTerms & (1 << term)) != 0 ? ~enabled : enabled;
        }
        slots &= any;
        return narrowedBy is null ? slots : narrowedBy.KeepEqual(chunk, slots, narrowedTo);
    }

    /// <summary>The same for all of the first <see cref="ChunkCount"/> chunks, which goes faster term by term.</summary>
    internal readonly void MatchAll(Span<ulong> slots)
    {
        slots.Fill(ulong.MaxValue);
        World.Visible.Mask(slots);
        for (var term = 0; term < termCount; term++)
        {
            if (IsRequired(term))
                TermAt(term).Enabled.Mask(slots);
        }
        if ((noneTerms | anyTerms) == 0 && narrowedBy is null)
            return;

        for (var chunk = 0; chunk < slots.Length; chunk++)
            slots[chunk] = slots[chunk] == 0 ? 0 : Matches(chunk);
    }

    internal readonly int Count(int enough = int.MaxValue)
    {
        var count = 0;
        for (int chunk = 0, end = ChunkCount; chunk < end && count < enough; chunk++)
            count += BitOperations.PopCount(Matches(chunk));
        return count;
    }

    internal readonly Entity First()
    {
        var cursor = new Cursor(this);
        return cursor.MoveNext() ? cursor.Current : Entity.Null;
    }

    readonly bool IsRequired(int term) => ((noneTerms | anyTerms) & (1 << term)) == 0;

    readonly ComponentStore TermAt(int term) => World.Store(new ComponentType(terms[term]));

    readonly Filter Plus(ComponentStore store)
    {
        var more = this;
        more.terms[more.termCount++] = store.Type.Id;
        return more;
    }

    [InlineArray(MostTerms)]
    struct Terms
    {
        int first;
    }
}
