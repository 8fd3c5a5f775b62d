namespace Platform;

/// <summary>One bit for each entity slot, read a chunk of 64 at a time.</summary>
internal struct BitSet()
{
    public const int ChunkShift = 6;

    ulong[] chunks = [];

    public readonly int ChunkCount => chunks.Length;

    public readonly bool this[int index] => (Chunk(index >> ChunkShift) & (1UL << index)) != 0;

    /// <summary>Takes the lowest run of neighbouring bits out of a chunk; the end lies just past it.</summary>
    public static (nint Start, nint End) TakeRun(ref ulong slots)
    {
        var carried = slots + (slots & (~slots + 1));
        var run = (BitOperations.TrailingZeroCount(slots), BitOperations.TrailingZeroCount(carried));
        slots &= carried;
        return run;
    }

    public readonly ulong Chunk(int chunk) => (uint)chunk < (uint)chunks.Length ? chunks[chunk] : 0;

    /// <summary>Clears, in a run of chunks that starts at the first, each bit that is not set here.</summary>
    public readonly void Mask(Span<ulong> slots)
    {
        var own = chunks.AsSpan(0, slots.Length);
        for (var chunk = 0; chunk < slots.Length; chunk++)
            slots[chunk] &= own[chunk];
    }

    public void Set(int index)
    {
        var chunk = index >> ChunkShift;
        if (chunk >= chunks.Length)
            Array.Resize(ref chunks, Math.Max(chunk + 1, chunks.Length * 2));
        chunks[chunk] |= 1UL << index;
    }

    public readonly void Clear(int index)
    {
        if (index >> ChunkShift < chunks.Length)
            chunks[index >> ChunkShift] &= ~(1UL << index);
    }

    /// <summary>Writes a bit that has been set before, safely beside other threads that write its neighbours.</summary>
    public readonly void WriteShared(int index, bool value)
    {
        if (value)
            Interlocked.Or(ref chunks[index >> ChunkShift], 1UL << index);
        else
            Interlocked.And(ref chunks[index >> ChunkShift], ~(1UL << index));
    }
}
