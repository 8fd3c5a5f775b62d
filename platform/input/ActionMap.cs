namespace Platform;

/// <summary>Actions that are switched on and off together.</summary>
public sealed class ActionMap
{
    readonly PlayerAction[] actions;

    internal ActionMap(ActionSet set, Text text)
    {
        Set = set;
        Name = text.Name;
        Id = text.Id;
        actions = [.. text.Actions.Select(action => new PlayerAction(this, action))];
    }

    public ActionSet Set { get; }
    public string Name { get; }
    public Guid Id { get; }
    public bool Enabled { get; private set; }
    public IReadOnlyList<PlayerAction> Actions => actions;

    public PlayerAction Action(string nameOrId) =>
        Array.Find(actions, action => action.IsCalled(nameOrId))
        ?? throw new KeyNotFoundException($"The action map '{Name}' has no action '{nameOrId}'.");

    public void Enable()
    {
        if (Enabled)
            return;
        Enabled = true;
        Set.Input.Watch(this);
        foreach (var action in actions)
            action.Arm();
    }

    /// <summary>Switches the actions off; one that is under way ends with its canceled phase.</summary>
    public void Disable()
    {
        if (!Enabled)
            return;
        Enabled = false;
        Set.Input.Forget(this);
        foreach (var action in actions)
            action.Cancel();
    }

    internal void Update()
    {
        // A listener may switch the map off half-way through.
        for (var i = 0; i < actions.Length && Enabled; i++)
            actions[i].Update();
    }

    internal sealed record Text(string Name, PlayerAction.Text[] Actions, Guid Id = default);
}
