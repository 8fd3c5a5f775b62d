/*
 * Builds a running copy of the assigned graph when first needed, then ticks its root on each
 * update. Preparing the copy attaches its nodes, fills in its variables and subscribes to its
 * event channels, whose messages may abort the root. Disabling aborts a run under way; destroying
 * ends the subscriptions.
 */
namespace Platform;

/// <summary>Runs a behaviour graph for its object, once a frame, while it is enabled.</summary>
public sealed class BehaviourGraphAgent : Behaviour
{
    const string SelfName = "Self";

    readonly List<(EventChannel Channel, Delegate Handler)> listening = [];
    GraphCopy? copy;

    public BehaviourGraph? Graph { get; set; }

    /// <summary>The agent's own variables; empty without a graph.</summary>
    public Blackboard Blackboard => Copy?.Blackboard ?? new Blackboard();

    /// <summary>
    /// Without a graph nothing is stored, so the next access tries again; once built, the copy is
    /// kept.
    /// </summary>
    GraphCopy? Copy => copy ??= Prepare();

    protected override void OnUpdate() => Copy?.Root.Tick();

    /// <summary>
    /// Reads the field, not the property, so that disabling never builds a copy.
    /// </summary>
    protected override void OnDisable() => copy?.Root.Abort();

    protected override void OnDestroy()
    {
        foreach (var (channel, handler) in listening)
            channel.UnregisterListener(handler);
        listening.Clear();
    }

    GraphCopy? Prepare()
    {
        if (Graph?.Build() is not { } built)
            return null;
        foreach (var node in built.Nodes)
            node.Attach(this);
        // Has to precede the listeners, which take their channel from its variable's value.
        foreach (var variable in built.Blackboard.Variables)
        {
            if (variable is ObjectVariable { Name: SelfName } self)
                self.Value = Object;
            if (variable is ChannelVariable channel)
                channel.Value = (EventChannel)Activator.CreateInstance(TypeNamed(channel.Channel))!;
        }
        foreach (var listener in built.Listeners)
        {
            var channel = ((ChannelVariable)built.Blackboard.Find(listener.Channel)!).Value!;
            var written = listener.Writes.Select(name => built.Blackboard.Find(name)!).ToList();
            var handler = channel.CreateEventHandler(written, () =>
            {
                // The variables are already written by now; after the abort, the next tick starts
                // the root afresh.
                if (listener.Restarts)
                    built.Root.Abort();
            });
            channel.RegisterListener(handler);
            listening.Add((channel, handler));
        }
        return built;
    }

    Type TypeNamed(string name) =>
        AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetType(name)).FirstOrDefault(type => type is not null)
        ?? throw new InvalidOperationException($"{Object}: there is no event channel \"{name}\".");
}
