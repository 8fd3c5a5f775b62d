namespace Platform;

/// <summary>How an action turns the value of its bindings into phases.</summary>
public enum ActionType
{
    /// <summary>Starts on leaving rest, is performed at every change, and is canceled at rest.</summary>
    Value,

    /// <summary>Starts on leaving rest, is performed once when pressed far enough, and is canceled on release.</summary>
    Button,

    /// <summary>Is performed at every change, the return to rest included.</summary>
    PassThrough,
}

/// <summary>The moments of an action that can be listened to.</summary>
public enum ActionPhase
{
    Started,
    Performed,
    Canceled,
}

/// <summary>What a listener is told: the action, its phase and its value, which is zero when canceled.</summary>
public readonly record struct ActionContext(PlayerAction Action, ActionPhase Phase, Vector2 Value)
{
    public bool IsPressed => Action.IsPressed;
}

/// <summary>Something the player can do, such as moving or jumping, whichever of its bindings does it.</summary>
public sealed class PlayerAction
{
    const float PressPoint = 0.5f;
    const float ReleasePoint = 0.375f;

    readonly ActionBinding[] bindings;
    bool underWay;
    bool waitsForRest;

    internal PlayerAction(ActionMap map, Text text)
    {
        Map = map;
        (Name, Type, Id, ExpectedControl, InitialStateCheck) = (text.Name, text.Type, text.Id, text.Control, text.InitialStateCheck);
        bindings = [.. text.Bindings.Select(binding => new ActionBinding(binding))];
    }

    public event Action<ActionContext>? Started;
    public event Action<ActionContext>? Performed;
    public event Action<ActionContext>? Canceled;

    public ActionMap Map { get; }
    public string Name { get; }
    public Guid Id { get; }
    public ActionType Type { get; }
    public string ExpectedControl { get; }

    /// <summary>Whether a control that is already held when the map is enabled counts; otherwise it must be let go first.</summary>
    public bool InitialStateCheck { get; }

    public IReadOnlyList<ActionBinding> Bindings => bindings;

    /// <summary>The value of the strongest binding; a button's is in x.</summary>
    public Vector2 Value { get; private set; }

    public bool IsPressed { get; private set; }

    internal bool IsCalled(string nameOrId) => Name == nameOrId || (Guid.TryParse(nameOrId, out var id) && id == Id);

    internal void Arm() => waitsForRest = !InitialStateCheck && Read() != Vector2.Zero;

    internal void Update()
    {
        var value = Read();
        waitsForRest &= value != Vector2.Zero;
        if (waitsForRest || value == Value)
            return;

        var wasPressed = IsPressed;
        var pressed = value.Length() >= (wasPressed ? ReleasePoint : PressPoint);
        var released = value == Vector2.Zero || (Type == ActionType.Button && wasPressed && !pressed);
        if (released && Type != ActionType.PassThrough)
        {
            Cancel();
            return;
        }

        var starts = !underWay && Type != ActionType.PassThrough;
        (Value, IsPressed, underWay) = (value, pressed, value != Vector2.Zero);
        if (starts)
            Tell(Started, ActionPhase.Started);
        if (Map.Enabled && (Type != ActionType.Button || (pressed && !wasPressed)))
            Tell(Performed, ActionPhase.Performed);
    }

    internal void Cancel()
    {
        if (!underWay)
            return;
        (Value, IsPressed, underWay) = (Vector2.Zero, false, false);
        Tell(Canceled, ActionPhase.Canceled);
    }

    Vector2 Read()
    {
        var strongest = Vector2.Zero;
        foreach (var binding in bindings)
        {
            var value = binding.Read(Map.Set);
            if (value.LengthSquared() > strongest.LengthSquared())
                strongest = value;
        }
        return strongest;
    }

    void Tell(Action<ActionContext>? listeners, ActionPhase phase)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard.Run(new ActionContext(this, phase, Value), listener);
    }

    internal sealed record Text(
        string Name, ActionType Type, ActionBinding.Text[] Bindings,
        Guid Id = default, string Control = "", bool InitialStateCheck = false);
}
