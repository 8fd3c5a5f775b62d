namespace Platform;

/// <summary>The component at the root of a form. A closed form is kept hidden and used again for the next opening.</summary>
public abstract class FormLogic : Behaviour
{
    /// <summary>The number of its present opening; 0 while it is closed.</summary>
    public int SerialId { get; internal set; }

    public string TemplatePath { get; internal set; } = "";

    internal string GroupName { get; set; } = "";

    /// <summary>Runs once, before the first opening.</summary>
    protected internal virtual void OnInit(object? userData) { }

    protected internal virtual void OnOpen(object? userData) => InternalSetVisible(true);

    protected internal virtual void OnClose(bool isShutdown, object? userData) => InternalSetVisible(false);

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    /// <summary>Runs when its place among the open forms of its group changes; the lowest has place 1.</summary>
    protected internal virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) { }

    protected virtual void InternalSetVisible(bool visible) => Object.Active = visible;
}
