namespace Utility;

/// <summary>The content of a resource store's "version.json".</summary>
public sealed record CustomVersion
{
    public int VersionListLength { get; init; }
    public int InternalResourceVersion { get; init; }

    /// <summary>The version of the program that these resources are made for.</summary>
    public string? ApplicationVersion { get; init; }
    public int VersionListHashCode { get; init; }
    public int VersionListZipHashCode { get; init; }
    public int VersionListZipLength { get; init; }

    /// <summary>Where the list and the resources are; a relative address starts from the store's own.</summary>
    public string? ResourceUrlAndroid { get; init; }
    public string? ResourceUrlIOS { get; init; }
}
