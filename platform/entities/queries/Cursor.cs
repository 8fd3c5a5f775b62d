/*
 * Steps through a filter's matches by keeping one chunk's untaken matches as bits in slotsLeft.
 * MoveNext takes the lowest bit while the world's change count stands still; otherwise FindMore
 * tests the remaining bits again and, once none are left, goes on to later chunks. Current means
 * something only after MoveNext has returned true.
 */
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// Walks the entities that match a filter, lowest slot first. An entity that stops matching before its turn is passed over,
/// and so is one made after the walk began.
/// </summary>
public struct Cursor
{
    readonly Filter filter;
    readonly int chunkCount;
    readonly long began;
    long changesSeen;
    int chunk = -1;
    ulong slotsLeft;

    internal Cursor(in Filter filter)
    {
        this.filter = filter;
        chunkCount = filter.ChunkCount;
        began = changesSeen = filter.World.Changes;
    }

    public readonly Entity Current => filter.World.EntityAt(Index);

    internal int Index { get; private set; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool MoveNext()
    {
        if ((slotsLeft == 0 || changesSeen != filter.World.Changes) && !FindMore())
            return false;
        // In chunk 2 with lowest bit 5, the index is 2 * 64 + 5 = 133.
        Index = (chunk << BitSet.ChunkShift) + BitOperations.TrailingZeroCount(slotsLeft);
        slotsLeft &= slotsLeft - 1;
        return true;
    }

    bool FindMore()
    {
        changesSeen = filter.World.Changes;
        // Masking with the old bits keeps slots already taken from coming back.
        if (slotsLeft != 0)
            slotsLeft = WithoutNewcomers(slotsLeft & filter.Matches(chunk));
        while (slotsLeft == 0 && ++chunk < chunkCount)
            slotsLeft = WithoutNewcomers(filter.Matches(chunk));
        return slotsLeft != 0;
    }

    readonly ulong WithoutNewcomers(ulong slots)
    {
        // Births are stamped with the change count, so an unmoved count rules out newcomers.
        if (changesSeen == began)
            return slots;
        for (var left = slots; left != 0; left &= left - 1)
        {
            var slot = BitOperations.TrailingZeroCount(left);
            if (filter.World.BirthOf((chunk << BitSet.ChunkShift) + slot) > began)
                slots &= ~(1UL << slot);
        }
        return slots;
    }
}
