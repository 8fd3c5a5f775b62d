namespace Desktop;

/// <summary>Draws quads that are made anew in every frame, for sprites and for the interface.</summary>
internal sealed class QuadStream(DrawTally tally) : IDisposable
{
    readonly VertexArray quads = new(24, new(3, Gl.Float, 0), new(2, Gl.Float, 12), new(4, Gl.UnsignedByte, 20, IsNormalized: true));
    int capacity;

    /// <param name="corners">Four for each quad, in order around it.</param>
    public void Draw(ReadOnlySpan<SpriteVertex> corners)
    {
        var count = corners.Length / 4;
        if (count > capacity)
            Grow(Math.Max(1024, 2 * count));
        quads.Bind();
        quads.SetVertices(corners, lastsOneFrame: true);
        tally.Draw(6 * count);
    }

    public void Dispose() => quads.Dispose();

    void Grow(int count)
    {
        ReadOnlySpan<int> pattern = [0, 1, 2, 0, 2, 3];
        var indices = new int[6 * count];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / 6 * 4 + pattern[i % 6];
        quads.SetIndices(indices);
        capacity = count;
    }
}
