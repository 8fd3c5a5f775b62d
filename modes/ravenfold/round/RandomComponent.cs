namespace Ravenfold;

/// <summary>The mode's one random generator: a 32-bit xorshift whose state is never 0.</summary>
public record struct RandomComponent(uint Random)
{
    /// <summary>A generator whose first draw is the step after <paramref name="seed"/>; a zero seed is taken as 1.</summary>
    public static RandomComponent FromSeed(uint seed)
    {
        var random = new RandomComponent(seed == 0 ? 1u : seed);
        random.NextState();
        return random;
    }

    public static uint Step(uint s)
    {
        s ^= s << 13;
        s ^= s >> 17;
        s ^= s << 5;
        return s;
    }

    /// <summary>Returns the current state and moves on to the next.</summary>
    public uint NextState()
    {
        var s = Random;
        Random = Step(s);
        return s;
    }

    /// <summary>A float in [0, 1) made of the state's top 23 bits.</summary>
    public float NextFloat() => BitConverter.UInt32BitsToSingle(0x3F800000u | (NextState() >> 9)) - 1f;

    public float NextFloat(float min, float max) => min + NextFloat() * (max - min);

    public int NextInt(int min, int max) => min + (int)(((ulong)NextState() * (uint)(max - min)) >> 32);

    public int NextInt(int max) => NextInt(0, max);
}
