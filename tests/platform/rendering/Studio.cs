namespace Platform.Tests;

/// <summary>A run with one camera, 10 behind the origin and looking at it, whose draw list a test can read.</summary>
internal sealed class Studio : IDisposable
{
    public Studio() => Camera = Add(new Camera(), new Vector3(0f, 0f, -10f));

    public Host Host { get; } = new();

    public Camera Camera { get; }

    public CameraView View => Host.Get<WorldDrawList>().Build()[0];

    public ModelInstance[] Instances => [.. View.Models.ToArray().SelectMany(batch => batch.Instances.ToArray())];

    /// <summary>The middle of every sprite in view; one that faces the camera is drawn its own radius nearer.</summary>
    public Vector3[] Sprites =>
        [.. View.Sprites.ToArray().SelectMany(batch => batch.Corners.ToArray().Chunk(4))
            .Select(quad => (quad[0].Position + quad[2].Position) / 2f)];

    /// <summary>A model two units across.</summary>
    public static Model Shard(int levels = 1, Skeleton? skeleton = null) => new([.. Enumerable.Range(0, levels).Select(_ => new Mesh
    {
        Positions = [-Vector3.One, Vector3.One, Vector3.Up],
        Normals = new Vector3[3],
        Colors = new Color[3],
        Indices = [0, 1, 2],
    })], skeleton);

    public static T Add<T>(T component, Vector3 position = default) where T : Component
    {
        var owner = SceneObject.Create(typeof(T).Name);
        owner.Position = position;
        return owner.Add(component);
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"expected {expected}, found {actual}");

    public void Run(float seconds, int frames, bool draws = false)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Host.Frame(seconds / frames);
            if (draws)
                Host.Get<WorldDrawList>().Build();
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        Assert.Empty(Host.Errors.Messages);
    }
}
