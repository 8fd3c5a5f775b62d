namespace Platform;

/// <summary>How far a sub-scene has come.</summary>
public enum StreamingState
{
    Unloaded,
    Loading,
    Loaded,
    Failed,
}

/// <summary>
/// Names a scene file whose objects are streamed in as entities; they and their instances go with this object's scene.
/// </summary>
public sealed class SubScene : Behaviour
{
    const int ObjectsPerFrame = 1000;

    SceneBaking? baking;

    /// <summary>What the game asks after it by.</summary>
    public string Id { get; set; } = "";

    public string Path { get; set; } = "";

    public StreamingState State { get; private set; }

    /// <summary>The state of the sub-scene with this id in any loaded scene.</summary>
    public static StreamingState StateOf(string id) =>
        Scenes.FindAll<SubScene>().FirstOrDefault(subScene => subScene.Id == id)?.State ?? StreamingState.Unloaded;

    protected override void OnWake() => State = StreamingState.Loading;

    protected override void OnUpdate()
    {
        if (State != StreamingState.Loading)
            return;

        // Left so if the file is missing or a baker throws.
        State = StreamingState.Failed;
        State = Stream();
    }

    StreamingState Stream()
    {
        if (baking is null)
        {
            baking = new SceneBaking(Host.Get<World>(), Object.Scene!);
            baking.AddObjectsOf(Assets.Load<Template>(Path));
        }
        else if (baking.HasObjectsToBake)
        {
            baking.Bake(ObjectsPerFrame);
        }
        else
        {
            baking.Finish();
            return StreamingState.Loaded;
        }
        return StreamingState.Loading;
    }
}
