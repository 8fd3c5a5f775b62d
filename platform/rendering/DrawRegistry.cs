namespace Platform;

/// <summary>Something that has shapes to show; it is asked only when a frame is really drawn.</summary>
internal interface IDrawable
{
    void Draw(WorldShapes shapes);
}

/// <summary>The run's cameras, lights and drawable things that are switched on, each in the order of switching on.</summary>
internal sealed class DrawRegistry
{
    public DrawRegistry() => Host.Current.Schedule(FramePhase.Cameras, DirectCameras);

    public static DrawRegistry Current => Host.Get<DrawRegistry>();

    public List<Camera> Cameras { get; } = [];

    public List<CameraDirector> Directors { get; } = [];

    public List<VirtualCamera> VirtualCameras { get; } = [];

    public List<Lighting> Lightings { get; } = [];

    public List<Sun> Suns { get; } = [];

    public List<PointLight> PointLights { get; } = [];

    /// <summary>A set, because thousands come and go and their order does not matter.</summary>
    public HashSet<IDrawable> Drawables { get; } = [];

    void DirectCameras()
    {
        VirtualCamera? live = null;
        foreach (var camera in VirtualCameras)
        {
            camera.Track();
            if (live is null || camera.Priority >= live.Priority)
                live = camera;
        }
        foreach (var director in Directors)
            director.Show(live);
    }
}
