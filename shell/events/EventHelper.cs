namespace Shell;

/// <summary>One owner's subscriptions, a handler for each event id, which all end together.</summary>
public sealed class EventHelper
{
    readonly Dictionary<int, GameEventHandler> eventDict = [];

    public void Subscribe(int id, GameEventHandler handler)
    {
        if (!eventDict.TryAdd(id, handler))
            throw new ArgumentException($"This owner already answers event {id}.", nameof(id));
        GameEntry.Event.Subscribe(id, handler);
    }

    /// <summary>Subscribes a handler that has no use for the payload.</summary>
    public void Subscribe(int id, Action handler) => Subscribe(id, (_, _) => handler());

    /// <summary>Subscribes a handler of the payload.</summary>
    public void Subscribe<T>(int id, Action<T> handler) => Subscribe(id, (_, e) => handler(e.GetUserData<T>()));

    public void SubscribeFramework(int id, Action<FrameworkEventArgs> handler) => Subscribe(id, (_, e) => handler((FrameworkEventArgs)e));

    public void Unsubscribe(int id)
    {
        if (eventDict.Remove(id, out var handler))
            GameEntry.Event.Unsubscribe(id, handler);
    }

    /// <summary>Ends every subscription; the list can be used again.</summary>
    public void Destroy()
    {
        foreach (var (id, handler) in eventDict)
            GameEntry.Event.Unsubscribe(id, handler);
        eventDict.Clear();
    }
}
