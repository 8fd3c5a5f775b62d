namespace Shell;

/// <summary>The argument of every game event: an id and one payload. It goes back to the pool after delivery.</summary>
public sealed class EventParams : GameEventArgs, IReference
{
    int eventID;

    public override int Id => eventID;

    public object? UserData { get; private set; }

    public static EventParams Create(int id, object? userData = null)
    {
        var e = ReferencePool.Acquire<EventParams>();
        (e.eventID, e.UserData) = (id, userData);
        return e;
    }

    public static EventParams Create(uint id, object? userData = null) => Create((int)id, userData);

    public void Clear() { }
}

/// <summary>Fires game events and reads their payloads.</summary>
public static class GameEventArgsHelper
{
    public static void Fire(this EventBus bus, object? sender, int id, object? userData = null) =>
        bus.Fire(sender, EventParams.Create(id, userData));

    /// <summary>Fails for a payload of another type, and for a missing one where a value is expected.</summary>
    public static T GetUserData<T>(this GameEventArgs e) => (T)((EventParams)e).UserData!;
}
