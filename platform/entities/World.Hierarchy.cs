namespace Platform;

// Parents, children and links: who moves with whom, and who is destroyed with whom.
public sealed partial class World
{
    public Entity ParentOf(Entity entity) => Exists(entity) ? EntityAt(records[entity.Index].Parent) : Entity.Null;

    public Entity RootOf(Entity entity)
    {
        while (ParentOf(entity) is { IsNull: false } parent)
            entity = parent;
        return entity;
    }

    /// <summary>The direct children, in the order in which they were attached.</summary>
    public Children ChildrenOf(Entity entity) => new(this, Exists(entity) ? records[entity.Index].FirstChild : 0);

    /// <summary>
    /// Makes the child's <see cref="LocalTransform"/>, as it stands, relative to the parent, with which it will be
    /// destroyed. The null entity sets it free; a parent that is already gone takes the child with it.
    /// </summary>
    public void SetParent(Entity child, Entity parent)
    {
        if (!parent.IsNull && !Exists(parent))
            Destroy(child);
        if (!Exists(child))
            return;
        for (var ancestor = parent; !ancestor.IsNull; ancestor = ParentOf(ancestor))
        {
            if (ancestor == child)
                throw new InvalidOperationException($"{child} cannot become its own descendant.");
        }

        BeginChange();
        LeaveParent(child.Index);
        if (!parent.IsNull)
            JoinParent(child.Index, parent.Index);
        Unfix(child);
    }

    internal int NextSiblingOf(int index) => records[index].NextSibling;

    void JoinParent(int index, int parentIndex)
    {
        ref var parent = ref records[parentIndex];
        records[index].Parent = parentIndex;
        records[index].PreviousSibling = parent.LastChild;
        if (parent.LastChild == 0)
            parent.FirstChild = index;
        else
            records[parent.LastChild].NextSibling = index;
        parent.LastChild = index;
    }

    void LeaveParent(int index)
    {
        ref var record = ref records[index];
        if (record.Parent == 0)
            return;

        if (record.PreviousSibling == 0)
            records[record.Parent].FirstChild = record.NextSibling;
        else
            records[record.PreviousSibling].NextSibling = record.NextSibling;
        if (record.NextSibling == 0)
            records[record.Parent].LastChild = record.PreviousSibling;
        else
            records[record.NextSibling].PreviousSibling = record.PreviousSibling;
        record.Parent = record.PreviousSibling = record.NextSibling = 0;
    }
}

/// <summary>Walks an entity's children; the child in hand may be destroyed or moved on the way.</summary>
public struct Children(World world, int first)
{
    int next = first;

    public Entity Current { get; private set; }

    public readonly Children GetEnumerator() => this;

    public bool MoveNext()
    {
        if (next == 0)
            return false;
        Current = world.EntityAt(next);
        next = world.NextSiblingOf(next);
        return true;
    }
}
