using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform;

/// <summary>The ids of a chunk's entities, read without bounds checks so that a job that ignores them pays nothing.</summary>
internal readonly ref struct ChunkEntities(int chunk, ReadOnlySpan<EntityRecord> records)
{
    readonly ref EntityRecord first = ref MemoryMarshal.GetReference(records);

    public Entity this[nint slot] => new((chunk << BitSet.ChunkShift) + (int)slot, Unsafe.Add(ref first, slot).Version);
}
