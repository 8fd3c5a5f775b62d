using Shell;

namespace Tools;

/// <summary>What lies over the play: the open forms, and the shown modals, which free the pointer and cover what is beneath them.</summary>
public static class Overlays
{
    /// <summary>The shown modal on top, with the open form that holds it, or none for a pop-up of a display.</summary>
    public static (SceneObject Modal, FormLogic? Form)? TopModal() =>
        Modal.Topmost is { } modal ? (modal.Object, GameEntry.UI.OpenForms.LastOrDefault(form => modal.Object.IsWithin(form.Object))) : null;

    /// <summary>The running open form on top: of a higher canvas, else the later opened.</summary>
    public static FormLogic? TopForm() => GameEntry.UI.OpenForms
        .Select((form, opened) => (Form: form, Opened: opened))
        .Where(each => each.Form.IsRunning)
        .OrderByDescending(each => (each.Form.Object.GetOrNull<Canvas>()?.SortingOrder ?? int.MinValue, each.Opened))
        .Select(each => each.Form)
        .FirstOrDefault();

    /// <summary>The open forms and the modal on top, in words, for a wait that failed.</summary>
    public static string Describe()
    {
        var forms = GameEntry.UI.OpenForms.Select(form => form.GetType().FullName).ToList();
        var modal = TopModal() is { } top ? $"modal on top: {top.Modal}" : "no modal";
        return $"forms open: {(forms.Count == 0 ? "none" : string.Join(", ", forms))}; {modal}";
    }
}
