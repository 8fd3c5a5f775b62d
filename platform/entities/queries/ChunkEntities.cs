namespace Platform;

/// <summary>The ids of a chunk's entities, by their slots in it.</summary>
internal readonly ref struct ChunkEntities(int chunk, ReadOnlySpan<int> versions)
{
    readonly ReadOnlySpan<int> versions = versions;

    public Entity this[nint slot] => new((chunk << BitSet.ChunkShift) + (int)slot, versions[(int)slot & BitSet.SlotMask]);
}
