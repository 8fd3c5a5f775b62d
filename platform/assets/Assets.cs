namespace Platform;

/// <summary>Finds the run's assets by path and keeps each one, once it is loaded, until it is let go.</summary>
public sealed class Assets
{
    public const string PathPrefix = "Assets/";

    readonly Dictionary<(string Path, Type Type), Asset> loaded = [];

    // The keys in the order they were loaded, so that what came after a checkpoint can be let go.
    readonly List<(string Path, Type Type)> loadOrder = [];
    readonly Queue<Action> requests = [];
    Dictionary<string, string> replacements = [];

    public Assets() => Host.Current.Schedule(FramePhase.Loading, AnswerRequests);

    /// <summary>Everything that has been loaded so far.</summary>
    public static IEnumerable<Asset> Loaded => Current.loaded.Values;

    /// <summary>A point in the run's loading, to which <see cref="ForgetSince"/> goes back.</summary>
    public static int Checkpoint => Current.loadOrder.Count;

    static Assets Current => Host.Get<Assets>();

    /// <exception cref="AssetException">The file is missing or damaged.</exception>
    public static T Load<T>(string path) where T : Asset, new() => (T)Load(path, typeof(T));

    /// <inheritdoc cref="Load{T}"/>
    public static Asset Load(string path, Type type)
    {
        var loaded = Current.loaded;
        if (loaded.TryGetValue((path, type), out var asset))
            return asset;

        // Known before it is read, so that templates can refer to each other.
        var bytes = ReadBytes(path);
        loaded[(path, type)] = asset = (Asset)Activator.CreateInstance(type)!;
        Current.loadOrder.Add((path, type));
        try
        {
            asset.Load(path, bytes);
            return asset;
        }
        catch (AssetException)
        {
            loaded.Remove((path, type));
            Current.loadOrder.Remove((path, type));
            throw;
        }
    }

    /// <summary>
    /// Lets go of every asset loaded since the checkpoint, once nothing that was made of them is left; they are read
    /// again if they are asked for.
    /// </summary>
    public static void ForgetSince(int checkpoint)
    {
        var (loaded, order) = (Current.loaded, Current.loadOrder);
        var first = Math.Clamp(checkpoint, 0, order.Count);
        for (var i = first; i < order.Count; i++)
            loaded.Remove(order[i]);
        order.RemoveRange(first, order.Count - first);
    }

    /// <summary>Asks for an asset; exactly one of the callbacks runs in the next frame.</summary>
    public static void LoadAsync<T>(string path, Action<T> onLoaded, Action<AssetException> onFailed) where T : Asset, new() =>
        NextFrame(() =>
        {
            T asset;
            try
            {
                asset = Load<T>(path);
            }
            catch (AssetException error)
            {
                onFailed(error);
                return;
            }
            onLoaded(asset);
        });

    /// <summary>Whether a path names something inside the asset folder, on every operating system.</summary>
    public static bool IsSafePath(string path) =>
        path.StartsWith(PathPrefix, StringComparison.Ordinal)
        && !path.Any(letter => letter is '\\' or ':' || char.IsControl(letter))
        && path.Split('/').All(part => part.TrimEnd('.', ' ').Length > 0);

    /// <summary>Runs an action in the next frame, in turn with the loads that were asked for.</summary>
    public static void NextFrame(Action request) => Current.requests.Enqueue(request);

    /// <summary>From now on, reads these assets from other files. What was loaded before is forgotten, since it may hold old ones.</summary>
    internal static void Replace(Dictionary<string, string> filesByPath)
    {
        Current.replacements = filesByPath;
        Current.loaded.Clear();
        Current.loadOrder.Clear();
    }

    static byte[] ReadBytes(string path)
    {
        if (!IsSafePath(path))
            throw new AssetException(path, "the path leads outside the asset folder");
        try
        {
            return File.ReadAllBytes(Current.replacements.GetValueOrDefault(path) ?? Path.Combine(Host.Current.Options.ContentRoot, path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var isMissing = error is FileNotFoundException or DirectoryNotFoundException;
            throw new AssetException(path, isMissing ? "the file does not exist" : error.Message, error);
        }
    }

    void AnswerRequests()
    {
        for (var waiting = requests.Count; waiting > 0; waiting--)
            Guard.Run(requests.Dequeue());
    }
}
