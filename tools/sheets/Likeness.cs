namespace Tools;

/// <summary>A live copy of a form without the game's own components, so that it can be looked at with no game running.</summary>
sealed class Likeness
{
    readonly Dictionary<object, object> copies = [];

    /// <summary><paramref name="shown"/> and all above it are active in the copy, whatever they are in the form.</summary>
    public Likeness(SceneObject form, SceneObject shown)
    {
        Root = SceneObject.Create(form.Name);
        Root.Active = false;
        Copy(form, Root, shown);
        foreach (var original in copies.Keys.OfType<Component>())
        {
            foreach (var member in DataMember.Of(original.GetType()).Where(member => member.Type != typeof(Callback)))
            {
                var value = member.Get(original);
                member.Set(copies[original], value is Component other ? copies.GetValueOrDefault(other) : value);
            }
        }
        Root.Active = true;
    }

    public SceneObject Root { get; }

    void Copy(SceneObject original, SceneObject copy, SceneObject shown)
    {
        copy.LocalPosition = original.LocalPosition;
        copy.LocalRotation = original.LocalRotation;
        copy.LocalScale = original.LocalScale;
        foreach (var component in original.Components.Where(component => component.GetType().Assembly == typeof(Canvas).Assembly))
            copies[component] = copy.Add((Component)Activator.CreateInstance(component.GetType())!);
        foreach (var child in original.Children)
        {
            var childCopy = SceneObject.Create(child.Name, copy);
            childCopy.Active = child.Active || shown.IsWithin(child);
            Copy(child, childCopy, shown);
        }
    }
}
