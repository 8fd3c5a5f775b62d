namespace Castle;

/// <summary>The Castle systems' 32-bit xorshift generator; its seed must not be 0.</summary>
public struct XorShift
{
    uint state;

    public XorShift(uint seed) => state = Next(seed == 0 ? 1u : seed);

    /// <summary>Seeded from the low 32 bits of the run's clock.</summary>
    public static XorShift FromClock() => new((uint)Host.Current.Clock.Date.Ticks);

    public static uint Next(uint s)
    {
        s ^= s << 13;
        s ^= s >> 17;
        s ^= s << 5;
        return s;
    }

    /// <summary>The state's top 23 bits as a fraction in [0, 1).</summary>
    public static float Unit(uint s) => (s >> 9) * (1f / (1 << 23));

    /// <summary>A draw in [0, 1) from the state before it advances.</summary>
    public float NextFloat()
    {
        var unit = Unit(state);
        state = Next(state);
        return unit;
    }

    public float NextFloat(float min, float max) => min + NextFloat() * (max - min);
}
