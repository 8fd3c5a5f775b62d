namespace Platform;

/// <summary>
/// A named value that the nodes of a behaviour graph share. A node field of this kind either holds its own value or, when it
/// gives a <see cref="Name"/>, stands for the blackboard's variable of that name.
/// </summary>
public abstract class BlackboardVariable
{
    public string Name { get; set; } = "";

    [Transient]
    public abstract object? BoxedValue { get; set; }

    public abstract Type ValueType { get; }

    /// <summary>Whether the variable has this value.</summary>
    public virtual bool Holds(object? value) => Equals(BoxedValue, value);
}

/// <summary>A blackboard variable of one type.</summary>
public abstract class BlackboardVariable<T> : BlackboardVariable
{
    public T Value { get; set; } = default!;

    [Transient]
    public override object? BoxedValue { get => Value; set => Value = (T)value!; }

    public override Type ValueType => typeof(T);

    // Asked every frame by a graph's guards, so its own value is not boxed to be compared.
    public override bool Holds(object? value) => value is T wanted ? EqualityComparer<T>.Default.Equals(Value, wanted) : value is null && Value is null;

    public override string ToString() => $"{Name}={Value}";
}

public sealed class FloatVariable : BlackboardVariable<float>
{
    public FloatVariable() { }

    public FloatVariable(float value) => Value = value;
}

public sealed class IntVariable : BlackboardVariable<int>
{
    public IntVariable() { }

    public IntVariable(int value) => Value = value;
}

public sealed class BoolVariable : BlackboardVariable<bool>
{
    public BoolVariable() { }

    public BoolVariable(bool value) => Value = value;
}

/// <summary>A scene object; the one called <c>Self</c> is filled with the agent's own object.</summary>
public sealed class ObjectVariable : BlackboardVariable<SceneObject?>;

/// <summary>Holds an event channel of the named kind, made afresh for each agent.</summary>
public sealed class ChannelVariable : BlackboardVariable<EventChannel?>
{
    /// <summary>The full name of the channel's type.</summary>
    public string Channel { get; set; } = "";
}

/// <summary>One agent's variables, by name.</summary>
public sealed class Blackboard
{
    readonly Dictionary<string, BlackboardVariable> variables = [];

    public IEnumerable<BlackboardVariable> Variables => variables.Values;

    public void Add(BlackboardVariable variable) => variables[variable.Name] = variable;

    public BlackboardVariable? Find(string name) => variables.GetValueOrDefault(name);

    public bool TryGetValue<T>(string name, out T value)
    {
        if (variables.GetValueOrDefault(name) is BlackboardVariable<T> typed)
        {
            value = typed.Value;
            return true;
        }
        value = default!;
        return false;
    }
}
