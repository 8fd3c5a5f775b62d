/*
 * Takes a form from request to reuse: OpenUIForm numbers the request and starts loading its
 * template, Open shows a spare or new instance, and CloseUIForm puts it among the spares. An id
 * stays in the loading table until Open or Fail removes it, and a callback whose id is gone does
 * nothing; that is how a pending request is called off. The order of the open list decides the
 * places within each group.
 */
namespace Platform;

/// <summary>Opens forms by asset path in groups of fixed depth; within a group the latest lies on top.</summary>
public sealed class FormService
{
    readonly Dictionary<string, (int Depth, SceneObject Folder)> groups = [];
    readonly List<FormLogic> open = [];
    readonly List<FormLogic> spare = [];
    readonly List<FormLogic> updating = [];
    readonly Dictionary<int, string> loading = [];
    int lastSerialId;

    public FormService() => Host.Current.Schedule(FramePhase.Forms, Update);

    /// <summary>The open forms, oldest first.</summary>
    public IReadOnlyList<FormLogic> OpenForms => open;

    public void AddUIGroup(string name, int depth) => groups.Add(name, (depth, SceneObject.CreatePermanent($"Forms {name}")));

    /// <summary>Opens a form in the next frame, and gives the serial id that it will have.</summary>
    public int OpenUIForm(string path, string groupName, object? userData = null)
    {
        if (!groups.ContainsKey(groupName))
            throw new ArgumentException($"There is no form group \"{groupName}\".", nameof(groupName));
        var serialId = ++lastSerialId;
        // Must precede the load, since Open and Fail ignore an id that is not listed here.
        loading.Add(serialId, path);
        Assets.LoadAsync<Template>(path, template => Open(serialId, template, groupName, userData), error => Fail(serialId, error));
        return serialId;
    }

    /// <summary>The topmost open form of a type.</summary>
    public T? Find<T>() where T : FormLogic => (T?)open.FindLast(static form => form is T);

    /// <summary>Harmless for a form that is not open.</summary>
    public void CloseUIForm(FormLogic form, bool isShutdown = false)
    {
        if (!open.Remove(form))
            return;
        // The form is already off the open list and has no serial id when OnClose runs, so closing
        // it again from there does nothing. It joins the spares only afterwards.
        form.SerialId = 0;
        Guard.Run(() => form.OnClose(isShutdown, userData: null));
        spare.Add(form);
        Restack(form.GroupName);
    }

    /// <summary>Closes the open forms, and calls off those that are still loading.</summary>
    public void CloseAllUIForms()
    {
        // Iterates over a copy, because each close shortens the list. Clearing the loading table
        // last also calls off requests made by an OnClose that are still pending.
        foreach (var form in open.ToList())
            CloseUIForm(form, Host.Current.IsEnding);
        loading.Clear();
    }

    void Open(int serialId, Template template, string groupName, object? userData)
    {
        // Fail removes the id, so the next check ends this method as well.
        if (template.Root.GetOrNull<FormLogic>() is null)
            Fail(serialId, new AssetException(template.Path, "its root has no form component"));
        if (!loading.Remove(serialId))
            return;

        var form = spare.Find(each => each.TemplatePath == template.Path && each.GroupName == groupName);
        // Remove does real work here: it takes a found form off the spares. Only a form that was
        // not found there is new and gets OnInit.
        var isNew = form is null || !spare.Remove(form);
        form ??= template.Root.Instantiate(groups[groupName].Folder).Get<FormLogic>();
        (form.SerialId, form.TemplatePath, form.GroupName) = (serialId, template.Path, groupName);
        open.Add(form);
        if (isNew)
            form.OnInit(userData);
        // The form learns its place before OnOpen runs.
        Restack(groupName);
        form.OnOpen(userData);
    }

    void Fail(int serialId, AssetException error)
    {
        if (!loading.Remove(serialId))
            return;
        Log.Error(error.Message);
        new FrameworkEventArgs(FrameworkEvent.OpenUIFormFailure, error.Path) { SerialId = serialId, ErrorMessage = error.Message }.Fire(this);
    }

    /// <summary>
    /// Tells every open form of the group its place, changed or not: when the second of three
    /// closes, the third becomes 2 and the first hears 1 again. FindAll returns a copy, so a
    /// handler may open or close forms.
    /// </summary>
    void Restack(string groupName)
    {
        foreach (var (index, form) in open.FindAll(form => form.GroupName == groupName).Index())
            form.OnDepthChanged(groups[groupName].Depth, index + 1);
    }

    void Update()
    {
        // Works on a copy, so forms can open and close during the pass; a form closed by an
        // earlier one has serial id 0 and is skipped.
        updating.Clear();
        updating.AddRange(open);
        foreach (var form in updating)
        {
            if (form.SerialId != 0)
                Guard.Run(form, static form => form.OnUpdate(Time.Delta, Time.RealDelta));
        }
    }
}
