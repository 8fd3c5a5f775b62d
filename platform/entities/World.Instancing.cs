namespace Platform;

// Instances: copies of an entity with its descendants, whose references to one another lead to the copies.
public sealed partial class World
{
    readonly Family family = new();

    /// <summary>
    /// Copies a template, or any other entity. The copy is active, has no parent and belongs to the original's scene.
    /// </summary>
    public Entity Instantiate(Entity template)
    {
        if (!Exists(template))
            throw new InvalidOperationException($"{template} does not exist, so it cannot be instantiated.");

        var rootIsInactive = (records[template.Index].Flags & EntityFlags.Inactive) != 0;
        family.Clear();
        CreateCopies(template, keptFlags: rootIsInactive ? EntityFlags.None : EntityFlags.Inactive);
        foreach (var (original, copy) in family.Members)
            CopyComponents(original.Index, copy.Index);

        var instance = family.Map(template);
        RefreshWorldTransforms(instance);
        foreach (var (_, copy) in family.Members)
            CopyCompanion(copy);
        return instance;
    }

    /// <summary>Copies a template and places the copy.</summary>
    public Entity Instantiate(Entity template, in LocalTransform at)
    {
        var instance = Instantiate(template);
        Place(instance, at);
        return instance;
    }

    Entity CreateCopies(Entity original, EntityFlags keptFlags)
    {
        var copy = Create(records[original.Index].Scene, records[original.Index].Flags & keptFlags);
        family.Add(original, copy);

        foreach (var child in ChildrenOf(original))
            JoinParent(CreateCopies(child, keptFlags).Index, copy.Index);
        return copy;
    }

    // Until now the copy has shared its original's companion components.
    void CopyCompanion(Entity copy)
    {
        if (!TryGet<Companion>(copy, out var original))
            return;
        Set(copy, Companion.Create(this, copy, original.Object));
        foreach (var component in original.Object.Components)
            AddCompanion(copy, component);
    }

    void CopyComponents(int from, int to)
    {
        // A copy is made to be put somewhere, so it moves even where its original is scenery.
        var scenery = AnyStore<Fixed>();
        foreach (var store in records[from].Components)
        {
            if (store == scenery)
                continue;
            records[to].Components.Add(store);
            store.Copy(from, to, family);
            if (!store.Enabled[from])
                store.Enabled.Clear(to);
        }
    }

    /// <summary>The entities being copied together, each with its copy.</summary>
    sealed class Family : IEntityMap
    {
        (Entity Original, Entity Copy)[] bySlot = [];

        public List<(Entity Original, Entity Copy)> Members { get; } = [];

        public Entity Map(Entity entity) =>
            (uint)entity.Index < (uint)bySlot.Length && bySlot[entity.Index].Original == entity ? bySlot[entity.Index].Copy : entity;

        public void Add(Entity original, Entity copy)
        {
            if (original.Index >= bySlot.Length)
                Array.Resize(ref bySlot, original.Index * 2);
            bySlot[original.Index] = (original, copy);
            Members.Add((original, copy));
        }

        public void Clear()
        {
            foreach (var (original, _) in Members)
                bySlot[original.Index] = default;
            Members.Clear();
        }
    }
}
