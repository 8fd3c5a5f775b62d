namespace EscapeLab.AI;

/// <summary>What has become of a character, as its behaviour graph is told it.</summary>
public enum CharacterState
{
    Idle = 0,
    Seek = 1,
    Hit = 2,
    Attack = 3,
    Dead = 4,
}

/// <summary>Why a zombie seeks the player.</summary>
public enum ESeek
{
    None = 0,
    SeeTarget = 1,
    HearTarget = 2,
}

/// <summary>A blackboard variable that holds a character's state.</summary>
public sealed class CharacterStateVariable : BlackboardVariable<CharacterState>;

/// <summary>A blackboard variable that holds why a zombie seeks.</summary>
public sealed class SeekVariable : BlackboardVariable<ESeek>;

/// <summary>"Character state has changed to [newState]": a zombie tells its graph that it was hit or has died.</summary>
public sealed class CharacterStateEventChannel : EventChannel
{
    public List<Action<CharacterState>> Event { get; } = [];

    public void SendEventMessage(CharacterState newState)
    {
        foreach (var handler in Event.ToList())
            handler(newState);
    }

    public override void SendEventMessage(IReadOnlyList<BlackboardVariable> messageData) =>
        SendEventMessage(messageData is [BlackboardVariable<CharacterState> state, ..] ? state.Value : CharacterState.Idle);

    public override Delegate CreateEventHandler(IReadOnlyList<BlackboardVariable> vars, Action callback) => (Action<CharacterState>)(newState =>
    {
        if (vars is [BlackboardVariable<CharacterState> state, ..])
            state.Value = newState;
        callback();
    });

    public override void RegisterListener(Delegate del)
    {
        if (del is Action<CharacterState> handler)
            Event.Add(handler);
    }

    public override void UnregisterListener(Delegate del)
    {
        if (del is Action<CharacterState> handler)
            Event.Remove(handler);
    }
}
