namespace Platform;

/// <summary>Fetches resources a few at a time, checks each before it is stored, and ends with the first failure or null.</summary>
internal sealed class ResourceDownloads(ResourceService resources, List<ResourceEntry> wanted, Action<string?> onComplete)
{
    const int AtOnce = 4;
    const int Tries = 3;

    readonly Queue<ResourceEntry> waiting = new(wanted);
    int running;
    string? failure;

    public void Start()
    {
        // After a failure the update is lost anyway; asking a dead server for all the rest would only keep the player waiting.
        while (running < AtOnce && failure is null && waiting.TryDequeue(out var entry))
        {
            running++;
            Fetch(entry, Tries);
        }
        if (running == 0)
            onComplete(failure);
    }

    void Fetch(ResourceEntry entry, int triesLeft)
    {
        new FrameworkEventArgs(FrameworkEvent.ResourceUpdateStart, entry.Name).Fire(resources);
        Host.Get<WebRequestService>().Download(
            resources.UrlOf(entry.StorePath()),
            entry.ZipLength,
            packed => Settle(entry, triesLeft, Store(entry, packed)),
            error => Settle(entry, triesLeft, error),
            length => new FrameworkEventArgs(FrameworkEvent.ResourceUpdateChanged, entry.Name) { CurrentLength = length }.Fire(resources));
    }

    /// <summary>Gives the reason if the download is not what the version list promised, or cannot be kept.</summary>
    string? Store(ResourceEntry entry, byte[] packed)
    {
        try
        {
            if (packed.Length != entry.ZipLength)
                return $"{packed.Length} of {entry.ZipLength} bytes arrived";
            var bytes = VersionList.Unpack(packed, entry.Length);
            if (!entry.Matches(bytes))
                return "it does not match its hash";
            AtomicFile.Write(resources.FileOf(entry), bytes);
            return null;
        }
        catch (Exception error) when (error is InvalidDataException || AtomicFile.IsDiskError(error))
        {
            return error.Message;
        }
    }

    void Settle(ResourceEntry entry, int triesLeft, string? error)
    {
        if (error is not null)
        {
            new FrameworkEventArgs(FrameworkEvent.ResourceUpdateFailure, entry.Name) { ErrorMessage = error }.Fire(resources);
            if (triesLeft > 1)
            {
                Fetch(entry, triesLeft - 1);
                return;
            }
            failure ??= $"{entry.Name}: {error}";
        }
        running--;
        Start();
    }
}
