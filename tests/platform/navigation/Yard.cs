namespace Platform.Tests.Navigation;

/// <summary>A 40 m square of level floor, to be furnished with boxes and then surveyed.</summary>
internal sealed class Yard : IDisposable
{
    public const int FloorLayer = 0;
    public const int BoxLayer = 1;

    public Yard(int workers = 1)
    {
        Host = new Host(new HostOptions { Workers = workers });
        Box(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), layer: FloorLayer);
    }

    public Host Host { get; }

    public static Vector3 Anywhere(Random random) => new(random.NextSingle() * 40 - 20, 0, random.NextSingle() * 40 - 20);

    public void Clutter(Random random)
    {
        for (var box = 0; box < 35; box++)
            Box(Anywhere(random), new Vector3(random.Next(1, 7), 6, random.Next(1, 4)), yaw: random.Next(4) * 25);
    }

    public void Box(Vector3 centre, Vector3 size, float yaw = 0f, float pitch = 0f, int layer = BoxLayer)
    {
        var box = SceneObject.Create("Box");
        (box.Position, box.Rotation, box.Layer) = (centre, Quaternion.FromEuler(pitch, yaw, 0f), layer);
        box.Add(new BoxCollider { Size = size });
    }

    /// <summary>A wall across the yard along z = 0, open only from x = 10 onwards.</summary>
    public void Divide() => Box(new Vector3(-5, 1.5f, 0), new Vector3(30, 3, 0.1f));

    public WalkableGround Survey()
    {
        SceneObject.Create("Area").Add(new WalkableArea { Size = new Vector3(40, 20, 40) });
        Host.Frame(0f);
        return Platform.Navigation.Ground!;
    }

    /// <summary>Runs frames until the condition holds, which it must within the time.</summary>
    public void RunUntil(Func<bool> condition, float seconds, float frameSeconds = Clock.FixedStep)
    {
        var end = Time.Now + seconds;
        do
            Host.Frame(frameSeconds);
        while (!condition() && Time.Now < end);
        Assert.True(condition());
        Assert.Empty(Host.Errors.Messages);
    }

    public void Dispose() => Host.Dispose();
}
