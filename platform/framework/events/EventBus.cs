namespace Platform;

/// <summary>What an event carries; the bus dispatches on its id.</summary>
public abstract class GameEventArgs
{
    public abstract int Id { get; }
}

/// <summary>Answers an event.</summary>
public delegate void GameEventHandler(object? sender, GameEventArgs e);

/// <summary>Queues events and delivers them, in the order fired, at the start of the next frame.</summary>
public sealed class EventBus
{
    readonly Dictionary<int, GameEventHandler?> handlers = [];
    readonly Queue<(object? Sender, GameEventArgs Args)> queue = [];

    public EventBus() => Host.Current.Schedule(FramePhase.Events, Deliver);

    public int SubscriptionCount => handlers.Values.Sum(each => each?.GetInvocationList().Length ?? 0);

    public void Fire(object? sender, GameEventArgs e) => queue.Enqueue((sender, e));

    public void Subscribe(int id, GameEventHandler handler) => handlers[id] = handlers.GetValueOrDefault(id) + handler;

    /// <summary>Harmless for a handler that is not subscribed.</summary>
    public void Unsubscribe(int id, GameEventHandler handler) => handlers[id] = handlers.GetValueOrDefault(id) - handler;

    void Deliver()
    {
        for (var waiting = queue.Count; waiting > 0; waiting--)
        {
            var (sender, e) = queue.Dequeue();
            var subscribed = handlers.GetValueOrDefault(e.Id);
            foreach (var handler in Delegate.EnumerateInvocationList(subscribed))
            {
                // An earlier handler of this event may have closed the owner of a later one.
                var current = handlers[e.Id];
                if (ReferenceEquals(current, subscribed) || (current?.GetInvocationList().Contains(handler) ?? false))
                    Guard.Run((handler, sender, e), static call => call.handler(call.sender, call.e));
            }
            if (e is IReference pooled)
                ReferencePool.Release(pooled);
        }
    }
}
