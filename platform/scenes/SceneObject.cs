namespace Platform;

/// <summary>A named thing in a scene: a place in the hierarchy, a transform and its components.</summary>
public sealed partial class SceneObject
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];

    internal SceneObject(string name) => Name = name;

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31; cameras and physics choose what they see by it.</summary>
    public int Layer { get; set; }

    /// <summary>The scene that it lives in; none for a template's objects, which never wake.</summary>
    public Scene? Scene { get; private set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Its own flag; it runs and shows only while every object above it is active too.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Its place among its parent's children.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>Counts how often it became active, so that work begun before it was hidden can tell.</summary>
    internal int Activations { get; private set; }

    List<SceneObject>? Siblings => Parent?.children ?? Scene?.RootList;

    /// <summary>Makes an empty object under <paramref name="parent"/>, or at the top of the newest scene.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null) =>
        new SceneObject(name).Enter(parent, parent is null ? Scenes.Newest : parent.Scene);

    /// <summary>Makes an empty object that outlasts every loaded scene.</summary>
    public static SceneObject CreatePermanent(string name) => new SceneObject(name).Enter(null, Scenes.Permanent);

    /// <summary>
    /// Copies this object and all below it. The copy goes under <paramref name="parent"/> with the same local transform, or to
    /// the top of the original's scene (for a template, of the newest scene).
    /// </summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Instantiate(parent, LocalPosition, LocalRotation);

    /// <summary>Copies this object to a place in the world, where it wakes.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation) => Instantiate(null, position, rotation);

    /// <summary>Copies this object and all below it into no scene: like a template, the copy sleeps until it is given a parent.</summary>
    public SceneObject CopyAsleep() => TreeCopier.Copy(this);

    /// <summary>Moves it under <paramref name="parent"/>, and so into that object's scene, or to the top of its own scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent is not null && parent.IsWithin(this))
            throw new ArgumentException($"{this} cannot become its own descendant.", nameof(parent));
        if (IsDestroyed)
            return;
        var (position, rotation) = (Position, Rotation);
        Attach(parent, parent is null ? Scene : parent.Scene);
        if (keepWorldPose)
            (Position, Rotation) = (position, rotation);
        RefreshActivity();
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Object = this;
        components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>Disables and destroys it and all below it, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        var doomed = SelfAndDescendants().Where(each => !each.IsDestroyed).ToList();
        foreach (var each in doomed)
            each.IsDestroyed = true;
        RefreshActivity();
        foreach (var component in doomed.SelectMany(each => each.components).ToList())
            component.NotifyDestroyed();
        Siblings?.Remove(this);
    }

    /// <summary>Its path from the top of its hierarchy.</summary>
    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Attach(SceneObject? parent, Scene? scene)
    {
        Siblings?.Remove(this);
        Parent = parent;
        if (Scene != scene)
        {
            foreach (var each in SelfAndDescendants())
                each.Scene = scene;
        }
        Siblings?.Add(this);
        MarkMoved();
    }

    // All flags settle before any component hears of it, so a callback sees the hierarchy as it now is.
    internal bool SettleActivity()
    {
        var active = Active && !IsDestroyed && (Parent?.IsActiveInHierarchy ?? Scene is not null);
        if (active == IsActiveInHierarchy)
            return false;
        IsActiveInHierarchy = active;
        if (active)
            Activations++;
        foreach (var child in children)
            child.SettleActivity();
        return true;
    }

    internal void RefreshComponents()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].Refresh();
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.RefreshComponents();

            // A callback took that child, or an earlier one, out of the list: go over it again so that none is skipped.
            if (i >= children.Count || children[i] != child)
                i = -1;
        }
    }

    void RefreshActivity()
    {
        if (SettleActivity())
            RefreshComponents();
    }

    SceneObject Instantiate(SceneObject? parent, Vector3 localPosition, Quaternion localRotation)
    {
        var copy = CopyAsleep();
        copy.LocalPosition = localPosition;
        copy.LocalRotation = localRotation;
        return copy.Enter(parent, parent is null ? Scene ?? Scenes.Newest : parent.Scene);
    }

    SceneObject Enter(SceneObject? parent, Scene? scene)
    {
        Attach(parent, scene);
        RefreshActivity();
        return this;
    }
}
