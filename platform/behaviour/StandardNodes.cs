namespace Platform;

/// <summary>Runs its steps one after another; it fails with the first that fails.</summary>
public sealed class Sequence : GraphAction
{
    int current;

    public GraphNode[] Steps { get; set; } = [];

    internal override IEnumerable<GraphNode> Children => Steps;

    protected override NodeStatus OnStart()
    {
        current = 0;
        return OnUpdate();
    }

    protected override NodeStatus OnUpdate()
    {
        for (; current < Steps.Length; current++)
        {
            var status = Steps[current].Tick();
            if (status != NodeStatus.Success)
                return status;
        }
        return NodeStatus.Success;
    }

    protected override void OnEnd()
    {
        if (current < Steps.Length)
            Steps[current].Abort();
    }
}

/// <summary>A step that is taken only while all of its conditions hold.</summary>
public sealed class Branch
{
    public GraphCondition[] If { get; set; } = [];

    public GraphNode Do { get; set; } = null!;

    internal bool Holds() => Array.TrueForAll(If, condition => condition.Test());
}

/// <summary>
/// Asks its branches in order, every frame, and runs the first whose conditions hold; a higher branch that comes to hold
/// breaks off a lower one. It never ends.
/// </summary>
public sealed class Priority : GraphAction
{
    Branch? running;

    public Branch[] Branches { get; set; } = [];

    internal override IEnumerable<GraphNode> Children => Branches.SelectMany(branch => branch.If.Append(branch.Do));

    protected override NodeStatus OnStart() => OnUpdate();

    protected override NodeStatus OnUpdate()
    {
        var chosen = Array.Find(Branches, branch => branch.Holds());
        if (chosen != running)
            running?.Do.Abort();
        running = chosen;
        if (running is not null && running.Do.Tick() != NodeStatus.Running)
            running = null;
        return NodeStatus.Running;
    }

    protected override void OnEnd()
    {
        running?.Do.Abort();
        running = null;
    }
}

/// <summary>Succeeds once so many seconds of game time have passed.</summary>
public sealed class WaitAction : GraphAction
{
    double until;

    public FloatVariable Seconds { get; set; } = new(1);

    protected override NodeStatus OnStart()
    {
        until = Time.Now + Seconds.Value;
        return NodeStatus.Running;
    }

    protected override NodeStatus OnUpdate() => Time.Now >= until ? NodeStatus.Success : NodeStatus.Running;
}

/// <summary>Pulls a trigger of the animator on an object, or on the agent's own.</summary>
public sealed class SetAnimatorTrigger : GraphAction
{
    public ObjectVariable Animator { get; set; } = new();

    public string Trigger { get; set; } = "";

    protected override NodeStatus OnStart()
    {
        (Animator.Value ?? AgentObject).GetInChildren<Animator>()?.Trigger(Trigger);
        return NodeStatus.Success;
    }
}

/// <summary>Gives a blackboard variable a value written as text, such as <c>3.5</c>, <c>true</c> or an enumeration's name.</summary>
public sealed class SetVariable : GraphAction
{
    public string Variable { get; set; } = "";

    public string Value { get; set; } = "";

    protected override NodeStatus OnStart()
    {
        var variable = GraphAgent.Blackboard.Find(Variable) ?? throw new KeyNotFoundException($"{AgentObject}: the graph has no variable \"{Variable}\".");
        variable.BoxedValue = VariableIs.Parse(Value, variable.ValueType);
        return NodeStatus.Success;
    }
}

/// <summary>Holds while a blackboard variable has the value written as text.</summary>
public sealed class VariableIs : GraphCondition
{
    public string Variable { get; set; } = "";

    public string Value { get; set; } = "";

    // The text is read once for the variable's type, rather than at every test.
    (Type Type, string Text, object? Value)? wanted;

    public override bool IsTrue()
    {
        if (GraphAgent.Blackboard.Find(Variable) is not { } variable)
            return false;
        if (wanted is not { } known || known.Type != variable.ValueType || !ReferenceEquals(known.Text, Value))
            wanted = known = (variable.ValueType, Value, Parse(Value, variable.ValueType));
        return variable.Holds(known.Value);
    }

    internal static object? Parse(string text, Type type) =>
        type.IsEnum ? Enum.Parse(type, text) : Convert.ChangeType(text, type, System.Globalization.CultureInfo.InvariantCulture);
}
