namespace Desktop;

/// <summary>
/// Keeps the graphics card's copy of an asset while it is drawn, and frees it once it has been out of use for a
/// while.
/// </summary>
internal sealed class UploadCache<TAsset, TCopy>(Func<TAsset, TCopy> upload) : IDisposable
    where TAsset : class
    where TCopy : IDisposable
{
    const int FramesBetweenSweeps = 600;

    Dictionary<TAsset, TCopy> recent = [];
    Dictionary<TAsset, TCopy> older = [];
    int frames;

    public TCopy this[TAsset asset] =>
        recent.TryGetValue(asset, out var copy) ? copy : recent[asset] = older.Remove(asset, out copy) ? copy : upload(asset);

    public void EndFrame()
    {
        if (++frames % FramesBetweenSweeps == 0)
            Sweep();
    }

    public void Dispose() => Clear();

    /// <summary>Frees every copy, for a time when none of them is drawn.</summary>
    public void Clear()
    {
        Sweep();
        Sweep();
    }

    void Sweep()
    {
        foreach (var copy in older.Values)
            copy.Dispose();
        if (older.Count > 0)
            FreedMemory.ReturnSoon();
        older.Clear();
        (recent, older) = (older, recent);

        // Room for everything that may be taken back, so that a warm scene never has to grow it.
        recent.EnsureCapacity(older.Count);
    }
}
