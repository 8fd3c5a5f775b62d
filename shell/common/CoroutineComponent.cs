namespace Shell;

/// <summary>Runs routines for those who are not scene objects, such as procedures.</summary>
public sealed class CoroutineComponent : Behaviour
{
    /// <summary>Gives no routine, and runs nothing, while the component's object is inactive.</summary>
    public Routine? StartCo(IEnumerable<Wait> routine) => StartRoutine(routine);

    public void Stop(Routine? routine) => routine?.Stop();

    protected override void OnWake() => Host.Current.Provide(this);
}
