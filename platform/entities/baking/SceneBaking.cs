namespace Platform;

/// <summary>
/// Turns trees of scene objects into entities of one scene: an entity for each object, and each template that they refer to
/// baked once. Nothing shows until <see cref="Finish"/>, so the work can be spread over frames.
/// </summary>
internal sealed class SceneBaking(World world, Scene scene)
{
    readonly Dictionary<SceneObject, Entity> entities = [];
    readonly Dictionary<Entity, Placement> placements = [];
    readonly Dictionary<Type, IBaker[]> bakers = [];
    readonly List<SceneObject> unfinished = [];
    int baked;

    public World World => world;

    public bool HasObjectsToBake => baked < unfinished.Count;

    public void AddObjectsOf(Template sceneFile)
    {
        foreach (var top in sceneFile.Root.Children)
            AddTree(top, Entity.Null, EntityFlags.Streaming);
    }

    /// <summary>An object that is not known yet lies in a template, whose whole tree is taken on.</summary>
    public Entity EntityOf(SceneObject source)
    {
        if (entities.TryGetValue(source, out var entity))
            return entity;

        var top = source;
        while (top.Parent is not null)
            top = top.Parent;
        AddTree(top, Entity.Null, EntityFlags.Template);
        return entities[source];
    }

    public Entity MovingEntityOf(SceneObject source)
    {
        var entity = EntityOf(source);
        placements[entity] = Placement.Moving;
        return entity;
    }

    public void Bake(int mostObjects = int.MaxValue)
    {
        for (; HasObjectsToBake && mostObjects > 0; mostObjects--)
        {
            var source = unfinished[baked++];
            foreach (var component in source.Components.Where(component => component.Enabled))
                BakeComponent(component, entities[source]);
        }
    }

    /// <summary>Lets the baked entities into the world, all in the same moment.</summary>
    public void Finish()
    {
        foreach (var entity in unfinished.Select(source => entities[source]))
        {
            ApplyPlacement(entity);
            world.SetFlag(entity, EntityFlags.Streaming, false);
        }
        unfinished.Clear();
        baked = 0;
    }

    static Vector3 StretchOf(SceneObject source)
    {
        var matrix = source.WorldMatrix;
        var size = new Vector3(matrix.X.Length(), matrix.Y.Length(), matrix.Z.Length());
        var isUniform = Vector3.Distance(size, new Vector3(size.X)) <= size.X * 1e-5f;
        return isUniform || size.X == 0f ? Vector3.One : size / size.X;
    }

    // An entity's scale is uniform, so whatever a stretched parent does to a child is worked into the child's own values.
    static LocalTransform LocalTransformOf(SceneObject source)
    {
        var (parentStretch, parentScale) =
            source.Parent is { } parent ? (StretchOf(parent), parent.WorldPose.Scale) : (Vector3.One, 1f);
        var isPlain = parentStretch == Vector3.One || parentScale == 0f;
        var scale = isPlain ? MathF.Abs(source.LocalScale.X) : source.WorldPose.Scale / parentScale;
        return new LocalTransform(source.LocalPosition * parentStretch, source.LocalRotation, scale);
    }

    void AddTree(SceneObject source, Entity parent, EntityFlags flags)
    {
        if (!source.Active)
            flags |= EntityFlags.Inactive;
        var entity = entities[source] = world.Create(world.Watch(scene), flags);
        unfinished.Add(source);
        world.SetParent(entity, parent);
        world.Add(entity, LocalTransformOf(source));
        world.Add(entity, new WorldTransform(source.WorldPose) { Stretch = StretchOf(source) });
        foreach (var child in source.Children)
            AddTree(child, entity, flags);
    }

    void BakeComponent(Component component, Entity entity)
    {
        var type = component.GetType();
        if (!bakers.TryGetValue(type, out var found))
            bakers[type] =
                found = [.. BakerTypes.For(type).Select(baker => (IBaker)Activator.CreateInstance(baker, nonPublic: true)!)];

        foreach (var baker in found)
        {
            if (!placements.TryGetValue(entity, out var asked) || baker.Placement > asked)
                placements[entity] = baker.Placement;
            try
            {
                baker.Bake(this, component);
            }
            catch (Exception error)
            {
                throw new InvalidDataException($"{component.Object}:{type.Name} cannot be baked: {error.Message}", error);
            }
        }
    }

    // Parents come before their children, so a parent's placement is settled by now.
    void ApplyPlacement(Entity entity)
    {
        var placement = placements.GetValueOrDefault(entity, Placement.Fixed);
        var parent = world.ParentOf(entity);
        if (placement == Placement.None && !world.ChildrenOf(entity).MoveNext())
        {
            world.Remove<LocalTransform>(entity);
            world.Remove<WorldTransform>(entity);
        }
        else if (placement != Placement.Moving && !world.IsTemplate(entity) && (parent.IsNull || world.Has<Fixed>(parent)))
        {
            world.Add<Fixed>(entity);
        }
    }
}
