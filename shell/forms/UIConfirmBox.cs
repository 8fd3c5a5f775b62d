/*
 * Holds one question at a time: ShowText stores the callback and shows the box, and a click on
 * confirm runs that callback before hiding it.
 */
namespace Shell;

/// <summary>A question that lies hidden inside another form or display until it is asked.</summary>
public sealed class UIConfirmBox : Component
{
    /// <summary>
    /// Show treats an argument of -1 as no argument, so a text cannot be given -1 to format.
    /// </summary>
    const int NoParam = -1;

    [Serialized] RichLabel content = null!;
    Action? confirmCallback;

    public void Show(string key, Action? callback, int param = NoParam) =>
        ShowText(param == NoParam ? GameEntry.Localization.GetString(key) : GameEntry.Localization.GetString(key, param), callback);

    public void ShowText(string text, Action? callback)
    {
        content.Text = text;
        confirmCallback = callback;
        Object.Active = true;
        UISound.Play(UISound.Open);
    }

    public void OnClickConfirm()
    {
        confirmCallback?.Invoke();
        Object.Active = false;
        UISound.Play(UISound.Click);
    }

    /// <summary>
    /// The callback is not run; it stays stored until the next ShowText replaces it.
    /// </summary>
    public void OnClickClose() => Object.Active = false;
}
