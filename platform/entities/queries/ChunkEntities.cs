namespace Platform;

/// <summary>The ids of a chunk's entities, by their slots in it.</summary>
internal readonly struct ChunkEntities(int firstIndex, int[] versions)
{
    public Entity this[nint slot] => new(firstIndex + (int)slot, versions[firstIndex + (int)slot]);
}
