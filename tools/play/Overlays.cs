using Shell;

namespace Tools;

/// <summary>What lies over the play: the open forms, and the shown modals, which free the pointer and cover what is beneath them.</summary>
public static class Overlays
{
    /// <summary>The shown modals from the top down, each with the open form that holds it, or none for a pop-up of a display.</summary>
    public static IReadOnlyList<(SceneObject Modal, FormLogic? Form)> Modals()
    {
        var forms = GameEntry.UI.OpenForms;

        // A higher canvas lies above a lower; of equal ones the later shown; within one canvas, what comes later in the
        // hierarchy lies above what comes before it.
        return Scenes.FindAll<Modal>()
            .Where(modal => modal.IsRunning)
            .Select((modal, order) => (Modal: modal.Object, Form: forms.LastOrDefault(form => modal.Object.IsWithin(form.Object)), Order: order))
            .OrderByDescending(each => each.Modal.GetInParents<Canvas>()?.SortingOrder ?? int.MinValue)
            .ThenByDescending(each => each.Form is { } form ? IndexOf(forms, form) : -1)
            .ThenByDescending(each => each.Order)
            .Select(each => (each.Modal, each.Form))
            .ToList();
    }

    /// <summary>The running open forms from the top down.</summary>
    public static IEnumerable<FormLogic> FormsTopDown()
    {
        var forms = GameEntry.UI.OpenForms;
        return forms.Where(form => form.IsRunning)
            .OrderByDescending(form => form.Object.GetOrNull<Canvas>()?.SortingOrder ?? int.MinValue)
            .ThenByDescending(form => IndexOf(forms, form));
    }

    /// <summary>The open forms and the modal on top, in words, for a wait that failed.</summary>
    public static string Describe()
    {
        var forms = GameEntry.UI.OpenForms.Select(form => form.GetType().FullName).ToList();
        var modal = Modals() is [var top, ..] ? $"modal on top: {top.Modal}" : "no modal";
        return $"forms open: {(forms.Count == 0 ? "none" : string.Join(", ", forms))}; {modal}";
    }

    static int IndexOf(IReadOnlyList<FormLogic> forms, FormLogic form)
    {
        for (var i = 0; i < forms.Count; i++)
        {
            if (forms[i] == form)
                return i;
        }
        return -1;
    }
}
