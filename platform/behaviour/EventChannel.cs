namespace Platform;

/// <summary>
/// A way for a scene object to tell its behaviour graph what happened. Handlers made by <see cref="CreateEventHandler"/>
/// write the message into blackboard variables before they call back.
/// </summary>
public abstract class EventChannel
{
    /// <summary>Sends the value of the first variable, as the channel understands it.</summary>
    public abstract void SendEventMessage(IReadOnlyList<BlackboardVariable> messageData);

    public abstract Delegate CreateEventHandler(IReadOnlyList<BlackboardVariable> vars, Action callback);

    public abstract void RegisterListener(Delegate del);

    public abstract void UnregisterListener(Delegate del);
}
