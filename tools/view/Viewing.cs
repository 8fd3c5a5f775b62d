using Desktop;

namespace Tools;

/// <summary>Sets a scene or template before a camera, without the game around it.</summary>
internal static class Viewing
{
    const float FrameSeconds = 1f / 60f;

    /// <summary>Loads a scene with its sub-scenes, or one instance of a template or model.</summary>
    public static void Load(Host host, string path)
    {
        if (path.EndsWith(".scene", StringComparison.Ordinal))
            Scenes.Load(path);
        else if (path.EndsWith(".prefab", StringComparison.Ordinal))
            Assets.Load<Template>(path).Root.Instantiate().Active = true;
        else
            SceneObject.Create("Model").Add(new ModelRenderer { Model = Assets.Load<Model>(path) });

        do
            host.Frame(0f);
        while (Scenes.FindAll<SubScene>().Any(subScene => subScene.State == StreamingState.Loading));
    }

    /// <summary>Lets time pass, building each frame's draw list so that particles trail as they do in the game.</summary>
    public static void Run(Host host, float seconds)
    {
        for (; seconds > 0f; seconds -= FrameSeconds)
        {
            host.Frame(Math.Min(seconds, FrameSeconds));
            Host.Get<WorldDrawList>().Build();
        }
    }

    /// <summary>Adds a camera over all others; what is not given is chosen to frame the models of the scene objects.</summary>
    public static void AddCamera(Vector3? from, Vector3? target, float fieldOfView)
    {
        var box = Scenes.FindAll<ModelRenderer>()
            .Where(renderer => renderer.Model is not null)
            .SelectMany(
                renderer => new[] { renderer.Model!.Bounds.Min, renderer.Model.Bounds.Max }.Select(renderer.Object.TransformPoint))
            .ToArray() is [_, ..] corners ? Bounds.Around(corners) : Bounds.FromCenter(Vector3.Up, new Vector3(3f));
        var distance = box.Size.Length() * 0.6f / MathF.Tan(float.DegreesToRadians(fieldOfView / 2f));

        var eye = SceneObject.Create("Viewer");
        eye.Position = from ?? (target ?? box.Center) + new Vector3(0.55f, 0.45f, 1f).Normalized() * distance;
        eye.LookAt(target ?? box.Center);
        eye.Add(new Camera { FieldOfView = fieldOfView, Order = int.MaxValue, NearClip = 0.1f, FarClip = 1000f });
    }

    /// <summary>Opens the real window, on a private display if there is no other.</summary>
    public static T InWindow<T>(int width, int height, Func<GameWindow, T> use)
    {
        using var display = VirtualDisplay.UnlessOneExists();
        using var window = GameWindow.Open(width, height);
        return use(window);
    }
}
