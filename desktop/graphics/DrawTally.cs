namespace Desktop;

/// <summary>The door through which every draw call goes, so that a frame's cost can be counted.</summary>
internal sealed class DrawTally
{
    public int Calls { get; private set; }

    public int Triangles { get; private set; }

    public void Reset() => (Calls, Triangles) = (0, 0);

    public void Draw(int indexCount, int instances = 1, int firstIndex = 0)
    {
        Gl.DrawIndexed(indexCount, instances, firstIndex);
        Calls++;
        Triangles += indexCount / 3 * instances;
    }
}
