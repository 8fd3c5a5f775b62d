namespace Platform;

/// <summary>Where the game's assets come from.</summary>
public enum ResourceMode
{
    /// <summary>The assets that came with the program.</summary>
    Package,

    /// <summary>Those of a resource store, fetched at start-up where they differ from the packaged ones.</summary>
    Updatable,

    /// <summary>The build's own output, used without any check.</summary>
    Development,
}

/// <summary>What a check found: how many downloads are no longer needed, how many are, and their size unpacked and packed.</summary>
public readonly record struct ResourceCheck(int RemovedCount, int UpdateCount, long TotalLength, long TotalZipLength);

/// <summary>
/// Brings the assets up to a store's version. Downloads are kept under their hashes and replace packaged assets only once all
/// are there, so an update that is cut off changes nothing that the game uses, and loses nothing that it has fetched.
/// </summary>
public sealed class ResourceService
{
    readonly string contentRoot = Host.Current.Options.ContentRoot;
    readonly Dictionary<string, string> replacements = [];
    List<ResourceEntry> missing = [];
    VersionList? list;

    /// <summary>The address below which the version list and the resources are found.</summary>
    public string UpdatePrefixUri { get; set; } = "";

    public string ReadWritePath =>
        Path.Combine(Host.Current.Options.DataFolder ?? throw new InvalidOperationException("Updates need a data folder."), "resources");

    /// <summary>The version of the list on this device, if it has a readable one.</summary>
    public int? LocalVersion => (list ??= ReadLocalList())?.InternalResourceVersion;

    string ListFile => Path.Combine(ReadWritePath, "versionlist.json");

    string DownloadFolder => Path.Combine(ReadWritePath, "files");

    /// <summary>Readies the packaged assets, and calls back in the next frame.</summary>
    public void InitResources(Action onComplete) => Assets.NextFrame(onComplete);

    public bool IsVersionListCurrent(int version) => LocalVersion == version;

    /// <summary>Fetches and checks the store's version list; a failure reports the address and the reason.</summary>
    public void UpdateVersionList(int length, int hashCode, int zipLength, int zipHashCode, Action onSuccess, Action<string, string> onFailure)
    {
        var url = UrlOf(VersionList.StorePath(hashCode));
        Host.Get<WebRequestService>().Download(url, zipLength, Accept, error => onFailure(url, error));

        void Accept(byte[] packed)
        {
            try
            {
                if (packed.Length != zipLength || VersionList.Checksum(packed) != zipHashCode)
                    throw new InvalidDataException("the packed version list does not match its length and hash");
                var bytes = VersionList.Unpack(packed, length);
                if (VersionList.Checksum(bytes) != hashCode)
                    throw new InvalidDataException("the version list does not match its hash");
                var fetched = VersionList.Parse(bytes);
                AtomicFile.Write(ListFile, bytes);
                list = fetched;
            }
            catch (Exception error) when (error is InvalidDataException || AtomicFile.IsDiskError(error))
            {
                onFailure(url, error.Message);
                return;
            }
            onSuccess();
        }
    }

    /// <summary>Finds what the version list names and this device lacks. When that is nothing, the version is in use from now on.</summary>
    public void CheckResources(Action<ResourceCheck> onComplete) => Assets.NextFrame(() =>
    {
        var changed = list!.Resources.Where(entry => !Holds(Path.Combine(contentRoot, entry.Name), entry)).ToList();
        foreach (var entry in changed)
            replacements[entry.Name] = FileOf(entry);
        missing = [.. changed.DistinctBy(entry => entry.Hash).Where(entry => !Holds(FileOf(entry), entry))];
        var removed = RemoveOutdated();
        if (missing.Count == 0)
            Activate();
        onComplete(new ResourceCheck(removed, missing.Count, missing.Sum(entry => (long)entry.Length), missing.Sum(entry => (long)entry.ZipLength)));
    });

    /// <summary>Fetches what the check found missing, and tells whether all of it arrived and, if not, what went wrong first.</summary>
    public void UpdateResources(Action<bool, string> onComplete) => new ResourceDownloads(this, missing, failure =>
    {
        if (failure is null)
            Activate();
        onComplete(failure is null, failure ?? "");
    }).Start();

    internal string UrlOf(string storePath) => $"{UpdatePrefixUri.TrimEnd('/')}/{storePath}";

    internal string FileOf(ResourceEntry entry) => Path.Combine(DownloadFolder, entry.Hash);

    static bool Holds(string file, ResourceEntry entry)
    {
        try
        {
            return File.Exists(file) && entry.Matches(File.ReadAllBytes(file));
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            return false;
        }
    }

    void Activate() => Assets.Replace(replacements);

    int RemoveOutdated()
    {
        var outdated = Directory.Exists(DownloadFolder) ? Directory.GetFiles(DownloadFolder).Except(replacements.Values).ToList() : [];
        try
        {
            outdated.ForEach(File.Delete);
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            Log.Warning($"An outdated download could not be removed: {error.Message}");
        }
        return outdated.Count;
    }

    VersionList? ReadLocalList()
    {
        try
        {
            return File.Exists(ListFile) ? VersionList.Parse(File.ReadAllBytes(ListFile)) : null;
        }
        catch (Exception error) when (error is InvalidDataException || AtomicFile.IsDiskError(error))
        {
            Log.Warning($"{ListFile} cannot be read and will be fetched again: {error.Message}");
            return null;
        }
    }
}
