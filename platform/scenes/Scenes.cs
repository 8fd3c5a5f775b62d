namespace Platform;

/// <summary>The run's scenes: each is loaded beside the others, and named after its file.</summary>
public sealed class Scenes
{
    readonly List<Scene> loaded = [new Scene("") { IsLoaded = true }];
    readonly List<(Scene Scene, string Path)> loading = [];

    public Scenes() => Host.Current.Schedule(FramePhase.Loading, FinishLoads);

    /// <summary>The scene that is there from the start and never unloaded.</summary>
    public static Scene Permanent => Current.loaded[0];

    /// <summary>The scene loaded last, where new objects go unless they are told otherwise.</summary>
    public static Scene Newest => Current.loaded[^1];

    public static IReadOnlyList<Scene> Loaded => Current.loaded;

    static Scenes Current => Host.Get<Scenes>();

    /// <summary>Loads a scene now.</summary>
    /// <exception cref="AssetException">It, or something that it refers to, is missing or damaged.</exception>
    public static Scene Load(string path)
    {
        var scene = Named(path);
        Current.Open(scene, path);
        return scene;
    }

    /// <summary>Asks for a scene, which in the next frame is either loaded or has its failure.</summary>
    public static Scene LoadAsync(string path)
    {
        var scene = Named(path);
        Current.loading.Add((scene, path));
        return scene;
    }

    /// <summary>Destroys a scene and everything that belongs to it, or calls off its loading.</summary>
    public static void Unload(Scene scene)
    {
        Current.loading.RemoveAll(load => load.Scene == scene);
        if (scene == Permanent || !scene.IsLoaded)
            return;
        scene.Clear();
        Current.loaded.Remove(scene);
    }

    /// <summary>The object at a path of names that starts at the top of any scene.</summary>
    public static SceneObject? Find(string path) =>
        Loaded.Select(scene => SceneObject.FindAmong(scene.RootList, path)).FirstOrDefault(found => found is not null);

    public static SceneObject? FindWithTag(string tag) => AllObjects().FirstOrDefault(each => each.Tag == tag);

    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        AllObjects(includeInactive).SelectMany(each => each.Components).OfType<T>();

    public static IEnumerable<SceneObject> AllObjects(bool includeInactive = false) => Loaded
        .SelectMany(scene => scene.Roots)
        .Where(root => includeInactive || root.Active)
        .SelectMany(root => root.SelfAndDescendants(includeInactive));

    static Scene Named(string path) => new(Path.GetFileNameWithoutExtension(path));

    void Open(Scene scene, string path)
    {
        var template = Assets.Load<Template>(path);
        loaded.Add(scene);
        scene.Fill(template);
    }

    void FinishLoads()
    {
        while (loading.Count > 0)
        {
            var (scene, path) = loading[0];
            loading.RemoveAt(0);
            try
            {
                Open(scene, path);
            }
            catch (AssetException error)
            {
                scene.Failure = error.Message;
                Log.Error(error.Message);
            }
        }
    }
}
