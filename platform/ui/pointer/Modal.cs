namespace Platform;

/// <summary>
/// Marks a form or menu that takes clicks: while it is shown the pointer is free, and no key reaches a control beneath it.
/// </summary>
public sealed class Modal : Component
{
    protected override void OnEnable()
    {
        Host.Get<HotKeys>().Modals.Add(this);
        Host.Get<Input>().Capture.OpenMenus++;
    }

    protected override void OnDisable()
    {
        Host.Get<HotKeys>().Modals.Remove(this);
        Host.Get<Input>().Capture.OpenMenus--;
    }
}
