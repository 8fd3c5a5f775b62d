namespace Shell;

/// <summary>The entity modes' random generator: 32 bits of state, copied with whatever holds it.</summary>
public struct Xorshift
{
    /// <summary>A seed of 0, which would give nothing but zeros, counts as 1.</summary>
    public Xorshift(uint seed)
    {
        State = Math.Max(1u, seed);
        NextState();
    }

    public uint State { get; private set; }

    /// <summary>Gives the state, then advances it.</summary>
    public uint NextState()
    {
        var drawn = State;
        State ^= State << 13;
        State ^= State >> 17;
        State ^= State << 5;
        return drawn;
    }

    /// <summary>From 0 up to, but never, 1.</summary>
    public float NextFloat() => BitConverter.UInt32BitsToSingle(0x3F800000 | (NextState() >> 9)) - 1f;

    public float NextFloat(float min, float max) => min + NextFloat() * (max - min);

    /// <summary>From 0 up to, but never, <paramref name="max"/>.</summary>
    public int NextInt(int max) => NextInt(0, max);

    /// <summary>From <paramref name="min"/> up to, but never, <paramref name="max"/>; an empty range gives its start.</summary>
    public int NextInt(int min, int max) => (int)(min + (long)((NextState() * (ulong)Math.Max(0L, (long)max - min)) >> 32));
}
