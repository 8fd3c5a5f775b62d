namespace Platform;

/// <summary>
/// Poses the model on or below its object. A clip event that names a method calls it on the object's other components.
/// Switched off, it leaves the pose as it is; switched on again, it begins in its first state.
/// </summary>
public sealed class Animator : Component, IPosed, IChecksData
{
    readonly Buffer<ClipEvent> clipEvents = new();
    readonly Buffer<StateEvent> stateEvents = new();
    AnimationPlayer? player;
    SkeletonPose? pose;

    public event Action<ClipEvent>? ClipEventRaised;

    public event Action<StateEvent>? StateEventRaised;

    /// <summary>The model whose skeleton and clips are played.</summary>
    public Model? Model { get; set; }

    public AnimatorController? Controller { get; set; }

    /// <summary>The one clip to play where there is no controller.</summary>
    public string Clip { get; set; } = "";

    public AnimationPlayer Player => player ??= NewPlayer();

    public SkeletonPose? Pose => pose ??= Model?.Skeleton is { } skeleton ? new SkeletonPose(skeleton) : null;

    AnimatorController Rules => Controller ?? AnimatorController.Playing(Clip);

    public void Trigger(string name) => Player.Trigger(name);

    public void SetFloat(string name, float value) => Player.SetFloat(name, value);

    public string? FindProblem() => Model is null ? "there is no model" : Rules.FindProblem(Model);

    internal AnimationPlayer NewPlayer() =>
        new(Rules, Model ?? throw new InvalidOperationException($"{Object}: the animator has no model."));

    internal void Advance(float seconds)
    {
        Player.Track(Object.WorldPose, seconds);
        Player.Advance(seconds, clipEvents, stateEvents);
        Player.WritePose(Pose!);
    }

    internal void RaiseEvents()
    {
        foreach (var stateEvent in stateEvents)
            StateEventRaised?.Invoke(stateEvent);
        foreach (var clipEvent in clipEvents)
        {
            if (!IsRunning)
                return;
            ClipEventRaised?.Invoke(clipEvent);
            EventMethods.Call(Object, clipEvent.Method);
        }
    }

    protected override void OnEnable()
    {
        Host.Get<SceneAnimation>().Add(this);
        Player.WritePose(Pose!);
    }

    protected override void OnDisable()
    {
        player?.Restart();
        clipEvents.Clear();
        stateEvents.Clear();
    }
}
