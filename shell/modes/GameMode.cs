using cfg;

namespace Shell;

/// <summary>What a mode tells the shell about itself. One of these serves one run.</summary>
public abstract class GameMode(EGameplay id, ProcedureBase procedure)
{
    public EGameplay Id => id;

    public ProcedureBase Procedure => procedure;

    /// <summary>The systems of the mode's group, in the order in which they run.</summary>
    public virtual IReadOnlyList<Type> Systems => [];

    /// <summary>Systems that run after each physics step, whichever mode is played.</summary>
    public virtual IReadOnlyList<Type> PhysicsSystems => [];
}
