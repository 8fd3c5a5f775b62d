namespace Platform;

/// <summary>
/// Marks a form or menu that takes clicks: while it is shown the pointer is free, and no key reaches a control beneath it,
/// save those within <see cref="PassesKeysTo"/>.
/// </summary>
public sealed class Modal : Component
{
    /// <summary>A part beneath whose keys still act, such as the row of slots that a menu over one of them belongs to.</summary>
    public SceneObject? PassesKeysTo { get; set; }

    /// <summary>The shown modal that lies above every other, if any: what the player sees on top, and answers first.</summary>
    public static Modal? Topmost => Host.Get<HotKeys>().TopModal();

    internal bool PassesKeysOf(SceneObject control) => PassesKeysTo is { } part && control.IsWithin(part);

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
