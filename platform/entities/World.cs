namespace Platform;

/// <summary>
/// The run's entities, their components and the systems that advance them. Any change may be made at any time on the main
/// thread, even in the middle of a walk; a job reads anything, writes its own entity and records the rest as commands.
/// </summary>
public sealed partial class World
{
    const int FirstCapacity = 256;

    readonly HashSet<Scene> watchedScenes = [];

    // Slot 0 is the null entity: it counts as taken, and its version matches no id.
    int[] versions = new int[FirstCapacity];
    EntityRecord[] records = new EntityRecord[FirstCapacity];
    BitSet taken = new();
    int firstChunkWithRoom;

    /// <summary>The entities that queries see.</summary>
    internal BitSet Visible = new();

    /// <summary>Counts the changes that can alter what a query matches.</summary>
    internal long Changes;

    /// <summary>How many entities exist, templates and inactive ones included.</summary>
    public int Count { get; private set; }

    /// <summary>Makes an entity without components; given a scene, it goes when that scene is unloaded.</summary>
    public Entity Create(Scene? scene = null) => Create(Watch(scene), EntityFlags.None);

    /// <summary>Makes an entity with one component, as for a singleton.</summary>
    public Entity CreateWith<T>(in T component)
    {
        var entity = Create();
        Add(entity, component);
        return entity;
    }

    /// <summary>Makes an entity with one empty buffer, as for a mailbox.</summary>
    public Entity CreateWithBuffer<T>() where T : struct, IBufferElement
    {
        var entity = Create();
        AddBuffer<T>(entity);
        return entity;
    }

    public bool Exists(Entity entity) =>
        (uint)entity.Index < (uint)versions.Length && versions[entity.Index] == entity.Version && entity.Version > 0;

    /// <summary>Destroys an entity with its children; a stale id does nothing.</summary>
    public void Destroy(Entity entity)
    {
        if (!Exists(entity))
            return;
        BeginChange();

        var index = entity.Index;
        LeaveParent(index);
        while (records[index].FirstChild != 0)
            Destroy(EntityAt(records[index].FirstChild));

        // A link may lead back here, and a removal hook may destroy the entity too.
        var components = records[index].Components;
        while (Exists(entity) && components.Count > 0)
            RemoveFrom(entity, components[^1]);
        if (Exists(entity))
            Release(index);
    }

    /// <summary>The scene with which the entity will go, if any.</summary>
    public Scene? SceneOf(Entity entity) => Exists(entity) ? records[entity.Index].Scene : null;

    public bool IsTemplate(Entity entity) => Exists(entity) && (records[entity.Index].Flags & EntityFlags.Template) != 0;

    /// <summary>Whether queries see the entity: it exists, is no template and has not been made inactive.</summary>
    public bool IsActive(Entity entity) => Exists(entity) && Visible[entity.Index];

    /// <summary>Hides an entity and its descendants from every query, or shows them again.</summary>
    public void SetActive(Entity entity, bool active)
    {
        if (!Exists(entity))
            return;
        SetFlag(entity, EntityFlags.Inactive, !active);
        foreach (var child in ChildrenOf(entity))
            SetActive(child, active);
    }

    internal Entity EntityAt(int index) => new(index, versions[index]);

    internal long BirthOf(int index) => records[index].Born;

    internal Entity Create(Scene? scene, EntityFlags flags)
    {
        BeginChange();
        var index = TakeLowestFreeSlot();
        ref var record = ref records[index];

        // A free slot keeps its last version negated, so that no id matches it.
        versions[index] = 1 - versions[index];
        record.Born = Changes;
        record.Scene = scene;
        record.Flags = flags;
        record.Components ??= [];
        if (flags == EntityFlags.None)
            Visible.Set(index);
        Count++;
        return EntityAt(index);
    }

    internal void SetFlag(Entity entity, EntityFlags flag, bool value)
    {
        BeginChange();
        ref var flags = ref records[entity.Index].Flags;
        flags = value ? flags | flag : flags & ~flag;
        if (flags == EntityFlags.None)
            Visible.Set(entity.Index);
        else
            Visible.Clear(entity.Index);
        if (TryGet<Companion>(entity, out var companion))
            companion.Object.Active = IsActive(entity);
    }

    /// <summary>Sees to it that the scene takes its entities with it.</summary>
    internal Scene? Watch(Scene? scene)
    {
        if (scene is not null && watchedScenes.Add(scene))
            scene.Unloaded += () => DestroyAllOf(scene);
        return scene;
    }

    void DestroyAllOf(Scene scene)
    {
        watchedScenes.Remove(scene);
        bakings.Remove(scene);
        for (var index = 1; index < records.Length; index++)
        {
            if (records[index].Scene == scene)
                Destroy(EntityAt(index));
        }
    }

    void BeginChange()
    {
        if (IsRunningJob)
            throw new InvalidOperationException("A job may not add or remove entities or components; record a command instead.");
        Changes++;
    }

    // Always the lowest slot: the world stays compact, and a battle is laid out the same whatever was played before it.
    int TakeLowestFreeSlot()
    {
        taken.Set(0);
        while (taken.Chunk(firstChunkWithRoom) == ulong.MaxValue)
            firstChunkWithRoom++;

        var index = (firstChunkWithRoom << BitSet.ChunkShift) + BitOperations.TrailingZeroCount(~taken.Chunk(firstChunkWithRoom));
        if (index >= records.Length)
        {
            Array.Resize(ref records, index * 2);
            Array.Resize(ref versions, index * 2);
        }
        taken.Set(index);
        return index;
    }

    void Release(int index)
    {
        versions[index] = -versions[index];
        records[index].Scene = null;
        taken.Clear(index);
        Visible.Clear(index);
        firstChunkWithRoom = Math.Min(firstChunkWithRoom, index >> BitSet.ChunkShift);
        Count--;
    }
}
