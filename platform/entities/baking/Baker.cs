namespace Platform;

/// <summary>What a baker needs of its entity's transform; of several bakers on one object, the later value here wins.</summary>
public enum Placement
{
    /// <summary>Data that stands nowhere.</summary>
    None,

    /// <summary>Scenery, unless something else moves it: a parent, another baker, or being a template or referred to.</summary>
    Fixed,
    Moving,
}

/// <summary>A baker of any kind of scene component.</summary>
internal interface IBaker
{
    Placement Placement { get; }

    void Bake(SceneBaking baking, Component source);
}

/// <summary>
/// Turns one kind of scene component, and the kinds derived from it, into components of its object's entity. It is found by
/// being in the same assembly as <typeparamref name="TSource"/>.
/// </summary>
public abstract class Baker<TSource> : IBaker where TSource : Component
{
    SceneBaking baking = null!;

    public virtual Placement Placement => Placement.Moving;

    protected World World => baking.World;

    /// <summary>The entity of the object being baked.</summary>
    protected Entity Entity { get; private set; }

    void IBaker.Bake(SceneBaking baking, Component source)
    {
        this.baking = baking;
        Entity = baking.EntityOf(source.Object);
        Bake((TSource)source);
    }

    protected abstract void Bake(TSource source);

    protected void Add<T>(in T component) => World.Add(Entity, component);

    /// <summary>Adds a tag, a zeroed value or an empty buffer.</summary>
    protected void Add<T>() where T : struct => World.Add<T>(Entity);

    protected void AddDisabled<T>(in T component = default) where T : struct
    {
        Add(component);
        World.SetEnabled<T>(Entity, false);
    }

    protected Buffer<T> AddBuffer<T>() where T : struct, IBufferElement => World.AddBuffer<T>(Entity);

    /// <summary>Keeps a scene component alive beside the entity; see <see cref="Companion"/>.</summary>
    protected void AddCompanion(Component component) => World.AddCompanion(Entity, component);

    /// <summary>The entity of another object, which is then free to move, or of a template; null gives the null entity.</summary>
    protected Entity EntityOf(SceneObject? other) => other is null ? Entity.Null : baking.MovingEntityOf(other);

    /// <inheritdoc cref="EntityOf(SceneObject)"/>
    protected Entity EntityOf(Component? other) => EntityOf(other?.Object);
}
