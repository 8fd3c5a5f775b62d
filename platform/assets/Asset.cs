namespace Platform;

/// <summary>Something read from a file, found by its path, and shared by all who use it.</summary>
public abstract class Asset
{
    /// <summary>Where it was loaded from; empty for one made in code.</summary>
    public string Path { get; private set; } = "";

    /// <summary>Reads an asset from bytes in hand instead of from the run's folders.</summary>
    public static T FromBytes<T>(string path, byte[] bytes) where T : Asset, new()
    {
        var asset = new T();
        asset.Load(path, bytes);
        return asset;
    }

    public override string ToString() => Path;

    /// <summary>Fills the asset from its file, and throws if that is damaged.</summary>
    protected abstract void Read(byte[] bytes);

    internal void Load(string path, byte[] bytes)
    {
        Path = path;
        try
        {
            Read(bytes);
        }
        catch (Exception error)
        {
            throw new AssetException(path, error.Message, error);
        }
    }
}

/// <summary>An asset is missing or damaged.</summary>
public sealed class AssetException(string path, string reason, Exception? cause = null) : Exception($"{path}: {reason}", cause)
{
    public string Path => path;

    public string Reason => reason;
}
