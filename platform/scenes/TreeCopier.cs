/*
 * Duplicates an object tree in two passes that share a map from originals to copies, keyed by
 * identity. The first pass builds the objects with empty components and fills the map. The second
 * copies the components' data, so a reference to anything in the tree, even to a later sibling,
 * finds its copy there. References to objects and components outside the tree stay as they are.
 */
using System.Collections;

namespace Platform;

/// <summary>Copies a tree of objects with their components' data, so that references inside the tree lead into the copy.</summary>
internal sealed class TreeCopier
{
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> originals = [];

    public static SceneObject Copy(SceneObject original)
    {
        var copier = new TreeCopier();
        var copy = copier.CopyStructure(original, parent: null);
        foreach (var component in copier.originals)
            copier.CopyMembers(component, copier.copies[component]);
        return copy;
    }

    /// <summary>Copies one component's data, without its object.</summary>
    public static Component Copy(Component original) =>
        (Component)new TreeCopier().CopyMembers(original, Activator.CreateInstance(original.GetType())!);

    SceneObject CopyStructure(SceneObject original, SceneObject? parent)
    {
        var copy = new SceneObject(original.Name)
        {
            Active = original.Active,
            Tag = original.Tag,
            Layer = original.Layer,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        copy.Attach(parent, scene: null);
        copies[original] = copy;
        foreach (var component in original.Components)
        {
            // Activator needs a parameterless constructor here; the data follows once the whole
            // tree is in the map.
            copies[component] = copy.Add((Component)Activator.CreateInstance(component.GetType())!);
            originals.Add(component);
        }
        foreach (var child in original.Children)
            CopyStructure(child, copy);
        return copy;
    }

    object CopyMembers(object from, object to)
    {
        foreach (var member in DataMember.Of(from.GetType()))
            member.Set(to, CopyValue(member.Get(from)));
        return to;
    }

    object? CopyValue(object? value)
    {
        // Assets are shared between original and copy, not duplicated.
        if (value is null or string or Asset || DataTypes.IsPlainValue(value.GetType()))
            return value;
        if (copies.TryGetValue(value, out var known))
            return known;
        // Arrays are tested before lists because an array is also an IList, but one that rejects
        // Add. In the last case the shallow copy enters the map before its members are followed,
        // so an object that refers back to itself gets that copy instead of recursing forever.
        return value switch
        {
            SceneObject or Component => value,
            Array array => CopyArray(array),
            IList list => CopyList(list),
            IDictionary map => CopyMap(map),
            _ => CopyMembers(value, copies[value] = DataTypes.ShallowCopy(value)),
        };
    }

    Array CopyArray(Array array)
    {
        // Clone copies only the slots, which is enough for plain elements; others are replaced one
        // by one below.
        var copy = (Array)array.Clone();
        if (DataTypes.IsPlainValue(array.GetType().GetElementType()!))
            return copy;
        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(CopyValue(array.GetValue(i)), i);
        return copy;
    }

    IList CopyList(IList list)
    {
        if (list.IsReadOnly)
            return list;
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var item in list)
            copy.Add(CopyValue(item));
        return copy;
    }

    IDictionary CopyMap(IDictionary map)
    {
        var copy = (IDictionary)Activator.CreateInstance(map.GetType())!;
        // Keys are carried over as they are; only values are copied.
        foreach (DictionaryEntry entry in map)
            copy.Add(entry.Key, CopyValue(entry.Value));
        return copy;
    }
}
