namespace Platform;

/// <summary>The behaviour at the root of a pooled scene object, such as an effect or a floor item.</summary>
public abstract class EntityLogic : Behaviour
{
    /// <summary>The id of its present showing; 0 while it waits in the pool.</summary>
    public int Id { get; internal set; }

    internal string TemplatePath { get; set; } = "";

    internal EntityGroup Group { get; set; } = null!;

    internal double HiddenSince { get; set; }

    /// <summary>Runs once, before the first showing.</summary>
    protected internal virtual void OnInit(object? userData) { }

    protected internal virtual void OnShow(object? userData) => Object.Active = true;

    /// <summary>Hiding the object also ends its routines and timed calls.</summary>
    protected internal virtual void OnHide(bool isShutdown, object? userData) => Object.Active = false;
}
