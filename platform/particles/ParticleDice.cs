namespace Platform;

/// <summary>The random numbers of one particle, which leave the game's own generator untouched.</summary>
internal struct ParticleDice(int play, long particle)
{
    ulong state = Scramble(((ulong)play << 40) ^ (ulong)particle);

    /// <summary>From 0 up to 1.</summary>
    public float Next()
    {
        state += 0x9E3779B97F4A7C15;
        return (Scramble(state) >> 40) / (float)(1 << 24);
    }

    public float Within(Vector2 range) => float.Lerp(range.X, range.Y, Next());

    static ulong Scramble(ulong bits)
    {
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
