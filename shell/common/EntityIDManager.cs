namespace Shell;

/// <summary>Numbers the pooled entities of a run, from 1.</summary>
public sealed class EntityIDManager
{
    int AutoEntityID;

    public static int GenEntityID() => ++Host.Get<EntityIDManager>().AutoEntityID;
}
