namespace Shell;

/// <summary>
/// One kind of one-shot effect, kept once it has been played: the next one that is wanted is the oldest that has played out,
/// moved to where it is wanted, rather than a new one. Hits and wounds come by the hundred in a busy fight.
/// </summary>
public sealed class ReplayedEffects(int capacity = 0)
{
    readonly Queue<(Entity Effect, double FreeAt)> played = new(capacity);

    public int Count => played.Count;

    /// <summary>Keeps an effect that has just started to play, until <paramref name="freeAt"/> in world time.</summary>
    public void Played(Entity effect, double freeAt) => played.Enqueue((effect, freeAt));

    /// <summary>
    /// An effect that has played out by <paramref name="now"/>, or the oldest one when <paramref name="isFull"/>, moved to
    /// <paramref name="position"/>; none while all of them still play and there is room for another.
    /// </summary>
    public Entity Reuse(World world, double now, Vector3 position, bool isFull = false)
    {
        while (played.TryPeek(out var oldest) && (isFull || oldest.FreeAt <= now))
        {
            played.Dequeue();
            if (!world.Exists(oldest.Effect))
                continue;
            world.Get<LocalTransform>(oldest.Effect).Position = position;
            return oldest.Effect;
        }
        return Entity.Null;
    }

    public void Clear() => played.Clear();
}
