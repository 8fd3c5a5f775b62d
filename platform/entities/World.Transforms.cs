namespace Platform;

// World transforms, worked out from the local ones down the hierarchy.
public sealed partial class World
{
    /// <summary>
    /// The entity's pose in the world as of this moment, whatever has moved since its world transform was written.
    /// </summary>
    public Pose WorldPose(Entity entity)
    {
        var local = TryGet<LocalTransform>(entity, out var transform) ? transform.Pose : Pose.Identity;
        return ParentOf(entity) is { IsNull: false } parent ? WorldPose(parent) * local : local;
    }

    /// <summary>
    /// Sets the local transform, and brings the world transforms of the entity and its descendants up to date at once.
    /// </summary>
    public void Place(Entity entity, in LocalTransform at)
    {
        Add(entity, at);
        if (!Has<WorldTransform>(entity))
            Add(entity, new WorldTransform(at.Pose));
        Unfix(entity);
        RefreshWorldTransforms(entity);
    }

    void Unfix(Entity entity)
    {
        if (!Has<Fixed>(entity))
            return;
        Remove<Fixed>(entity);
        foreach (var child in ChildrenOf(entity))
            Unfix(child);
    }

    void RefreshWorldTransforms()
    {
        foreach (var entity in Entities.With<LocalTransform>().Without<WorldTransform>())
            Add(entity, new WorldTransform(Pose.Identity));

        var (locals, worlds, scenery) = (Store<LocalTransform>(), Store<WorldTransform>(), AnyStore<Fixed>());
        foreach (var entity in Entities.With<LocalTransform>().Without<Fixed>())
        {
            // Whatever hangs below a moving parent is reached from there.
            var parent = records[entity.Index].Parent;
            if (parent == 0)
                PassDown(entity.Index, locals[entity.Index].Pose, locals, worlds);
            else if (scenery.Present[parent] || !locals.Present[parent] || !Visible[parent])
                RefreshWorldTransforms(entity);
        }
    }

    void RefreshWorldTransforms(Entity top) => PassDown(top.Index, WorldPose(top), Store<LocalTransform>(), Store<WorldTransform>());

    void PassDown(int index, in Pose pose, ComponentStore<LocalTransform> locals, ComponentStore<WorldTransform> worlds)
    {
        if (worlds.Present[index])
            worlds[index].Pose = pose;
        for (var child = records[index].FirstChild; child != 0; child = records[child].NextSibling)
            PassDown(child, locals.Present[child] ? pose * locals[child].Pose : pose, locals, worlds);
    }
}
