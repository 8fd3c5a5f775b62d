namespace Platform;

public sealed partial class SceneObject
{
    /// <summary>Its <typeparamref name="T"/>, which it must have.</summary>
    public T Get<T>() where T : class => GetOrNull<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T? GetOrNull<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>The nearest <typeparamref name="T"/> on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => GetOrNull<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first <typeparamref name="T"/> on this object or below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => AllInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Every <typeparamref name="T"/> on this object and below it, in hierarchy order.</summary>
    public IEnumerable<T> AllInChildren<T>(bool includeInactive = false) where T : class =>
        SelfAndDescendants(includeInactive).SelectMany(each => each.components).OfType<T>();

    /// <summary>This object and those below it, parents before their children.</summary>
    public List<SceneObject> SelfAndDescendants(bool includeInactive = true)
    {
        var found = new List<SceneObject>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The descendant at a path of names such as <c>Panel/Title</c>; <c>Row#2</c> is the second child named Row.</summary>
    public SceneObject? Find(string path) => path == "." ? this : FindAmong(children, path);

    /// <summary>Whether it is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    internal static SceneObject? FindAmong(List<SceneObject> siblings, ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        var wanted = 1;
        if (name.LastIndexOf('#') is > 0 and var mark && int.TryParse(name[(mark + 1)..], out var number))
        {
            wanted = number;
            name = name[..mark];
        }

        foreach (var sibling in siblings)
        {
            if (name.SequenceEqual(sibling.Name) && --wanted == 0)
                return slash < 0 ? sibling : FindAmong(sibling.children, path[(slash + 1)..]);
        }
        return null;
    }

    void Collect(List<SceneObject> found, bool includeInactive)
    {
        found.Add(this);
        foreach (var child in children)
        {
            if (includeInactive || child.Active)
                child.Collect(found, includeInactive);
        }
    }
}
