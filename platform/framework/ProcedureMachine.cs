namespace Platform;

/// <summary>A top-level state of the game; made once, and entered any number of times.</summary>
public abstract class Procedure
{
    /// <summary>Runs for every procedure when the machine is created.</summary>
    protected internal virtual void OnInit(ProcedureMachine procedureOwner) { }

    protected internal virtual void OnEnter(ProcedureMachine procedureOwner) { }

    protected internal virtual void OnUpdate(ProcedureMachine procedureOwner, float elapseSeconds, float realElapseSeconds) { }

    protected internal virtual void OnLeave(ProcedureMachine procedureOwner, bool isShutdown) { }
}

/// <summary>Runs one procedure at a time.</summary>
public sealed class ProcedureMachine
{
    Procedure[] procedures = [];

    public ProcedureMachine() =>
        Host.Current.Schedule(FramePhase.Procedure, () => CurrentProcedure?.OnUpdate(this, Time.Delta, Time.RealDelta));

    public Procedure? CurrentProcedure { get; private set; }

    /// <summary>Initialises all procedures and enters the first.</summary>
    public void Start(params IEnumerable<Procedure> all)
    {
        procedures = [.. all];
        foreach (var procedure in procedures)
            procedure.OnInit(this);
        ChangeState(procedures[0].GetType());
    }

    public void ChangeState<T>() where T : Procedure => ChangeState(typeof(T));

    /// <summary>Leaves the current procedure and enters another, within this call.</summary>
    public void ChangeState(Type type)
    {
        var next = Array.Find(procedures, procedure => procedure.GetType() == type)
            ?? throw new ArgumentException($"The machine has no procedure {type.Name}.", nameof(type));
        Leave(isShutdown: false);
        CurrentProcedure = next;
        next.OnEnter(this);
    }

    public void Shutdown() => Leave(isShutdown: true);

    void Leave(bool isShutdown)
    {
        // A procedure that fails on its way out must not keep the player in it.
        Guard.Run(() => CurrentProcedure?.OnLeave(this, isShutdown));
        CurrentProcedure = null;
    }
}
