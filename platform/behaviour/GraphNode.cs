namespace Platform;

/// <summary>How a node of a behaviour graph stands after it was run.</summary>
public enum NodeStatus
{
    Running = 1,
    Success = 2,
    Failure = 3,
}

/// <summary>A step of a behaviour graph. Its blackboard variables are bound when the agent starts.</summary>
public abstract class GraphNode
{
    bool isRunning;

    /// <summary>The agent that runs this copy of the node.</summary>
    protected BehaviourGraphAgent GraphAgent { get; private set; } = null!;

    /// <summary>The agent's own object.</summary>
    protected SceneObject AgentObject => GraphAgent.Object;

    /// <summary>Starts the node if it is not under way, or goes on with it; it ends as soon as it succeeds or fails.</summary>
    public NodeStatus Tick()
    {
        var status = isRunning ? Update() : Begin();
        if (status != NodeStatus.Running)
            Finish();
        return status;
    }

    /// <summary>Ends a node that is under way, and all under it.</summary>
    public void Abort()
    {
        if (isRunning)
            Finish();
    }

    internal virtual IEnumerable<GraphNode> Children => [];

    internal void Attach(BehaviourGraphAgent agent) => GraphAgent = agent;

    private protected abstract NodeStatus Start();

    private protected abstract NodeStatus Update();

    private protected abstract void End();

    NodeStatus Begin()
    {
        isRunning = true;
        return Start();
    }

    void Finish()
    {
        isRunning = false;
        End();
    }
}

/// <summary>A node that acts. One that does not override its update succeeds on its first update.</summary>
public abstract class GraphAction : GraphNode
{
    protected virtual NodeStatus OnStart() => NodeStatus.Running;

    protected virtual NodeStatus OnUpdate() => NodeStatus.Success;

    protected virtual void OnEnd() { }

    private protected sealed override NodeStatus Start() => OnStart();

    private protected sealed override NodeStatus Update() => OnUpdate();

    private protected sealed override void End() => OnEnd();
}

/// <summary>A node that tests; run as a step, it succeeds when the test holds and fails otherwise.</summary>
public abstract class GraphCondition : GraphNode
{
    bool hasStarted;

    public abstract bool IsTrue();

    /// <summary>Runs once, before the first test.</summary>
    public virtual void OnStart() { }

    /// <summary>Tests it, starting it first if this is its first test.</summary>
    public bool Test()
    {
        if (!hasStarted)
        {
            hasStarted = true;
            OnStart();
        }
        return IsTrue();
    }

    private protected sealed override NodeStatus Start() => Test() ? NodeStatus.Success : NodeStatus.Failure;

    private protected sealed override NodeStatus Update() => Start();

    private protected sealed override void End() { }
}
