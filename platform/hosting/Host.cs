namespace Platform;

/// <summary>One run of the game: it owns every service and advances them a frame at a time.</summary>
public sealed class Host : IDisposable
{
    [ThreadStatic]
    static Host? current;
    static int slotCount;

    readonly List<Action>[] steps = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    readonly List<object> servicesByAge = [];
    object?[] slots = [];

    /// <summary>Begins a run and makes it the calling thread's current one.</summary>
    public Host(HostOptions? options = null)
    {
        Options = options ?? new HostOptions();
        Clock = new Clock(Options);
        Random = new Random(Options.Seed);
        MakeCurrent();
    }

    /// <summary>Raised when the run ends, while every service still works.</summary>
    public event Action? Quitting;

    public static Host Current => current ?? throw new InvalidOperationException("No host is running on this thread.");

    public HostOptions Options { get; }

    public Clock Clock { get; }

    /// <summary>The run's shared generator, for the main thread.</summary>
    public Random Random { get; }

    public ErrorJournal Errors { get; } = new();

    /// <summary>Whether the game has asked its owner to end the run.</summary>
    public bool WantsToQuit { get; private set; }

    /// <summary>Whether the run is being shut down.</summary>
    public bool IsEnding { get; private set; }

    /// <summary>The run's one <typeparamref name="T"/>, created on first use.</summary>
    public static T Get<T>() where T : class, new() => Find<T>() ?? Current.Provide(new T());

    /// <summary>The run's one <typeparamref name="T"/>, if it has been created or provided.</summary>
    public static T? Find<T>() where T : class
    {
        var slots = Current.slots;
        return Slot<T>.Index < slots.Length ? (T?)slots[Slot<T>.Index] : null;
    }

    /// <summary>Makes <paramref name="service"/> the run's <typeparamref name="T"/>, in place of any other.</summary>
    public T Provide<T>(T service) where T : class
    {
        if (Slot<T>.Index >= slots.Length)
            Array.Resize(ref slots, 2 * Slot<T>.Index + 1);
        if (slots[Slot<T>.Index] is { } replaced)
            servicesByAge.Remove(replaced);
        slots[Slot<T>.Index] = service;
        servicesByAge.Add(service);
        return service;
    }

    /// <summary>Runs <paramref name="step"/> in every frame, after the steps that its phase already has.</summary>
    public void Schedule(FramePhase phase, Action step) => steps[(int)phase].Add(step);

    public void MakeCurrent() => current = this;

    /// <summary>Makes a run, or none, the calling thread's current one, and gives the one that was.</summary>
    internal static Host? Swap(Host? host) => Interlocked.Exchange(ref current, host);

    public void RequestQuit() => WantsToQuit = true;

    /// <summary>Runs one frame, <paramref name="seconds"/> after the last.</summary>
    public void Frame(float seconds)
    {
        MakeCurrent();
        Clock.Advance(seconds);
        Run(FramePhase.Input, FramePhase.Tweens);
        while (Clock.TakeFixedStep())
            Run(FramePhase.FixedObjects, FramePhase.FixedSystems);
        Run(FramePhase.Navigation, FramePhase.Presentation);
    }

    /// <summary>Ends the run: the game gets its chance to save, then the services go, youngest first.</summary>
    public void Dispose()
    {
        if (IsEnding)
            return;
        IsEnding = true;
        MakeCurrent();
        foreach (var handler in Delegate.EnumerateInvocationList(Quitting))
            Guard.Run(handler);
        foreach (var service in servicesByAge.OfType<IDisposable>().Reverse())
            Guard.Run(service.Dispose);
    }

    void Run(FramePhase first, FramePhase last)
    {
        for (var phase = first; phase <= last; phase++)
        {
            // By index, because a step may create a service that joins the same phase.
            var phaseSteps = steps[(int)phase];
            for (var i = 0; i < phaseSteps.Count; i++)
                Guard.Run(phaseSteps[i]);
        }
    }

    static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }
}
