namespace Platform;

/// <summary>
/// Changes recorded now, from any thread, and made later. They land in the order of the systems and jobs that recorded them,
/// and within one of those by sort key, then in entity order. A command that names a destroyed entity does nothing, nor does
/// one that writes to a component that is gone.
/// </summary>
public sealed class CommandBuffer(World world) : IEntityMap
{
    readonly Lock gate = new();
    readonly List<Command> commands = [];
    readonly Dictionary<Type, Payloads> payloads = [];
    readonly List<Entity> made = [];
    int stamp = world.NextCommandStamp();
    bool isPlaying;

    public bool IsEmpty => commands.Count == 0;

    /// <summary>Gives a stand-in id, which later commands of this buffer may name, also inside the values they carry.</summary>
    public Entity Create(int sortKey = 0) => RecordMaking(CommandKind.Create, Entity.Null, sortKey);

    /// <inheritdoc cref="Create"/>
    public Entity Instantiate(Entity template, int sortKey = 0) => RecordMaking(CommandKind.Instantiate, template, sortKey);

    /// <inheritdoc cref="Create"/>
    public Entity Instantiate(Entity template, in LocalTransform at, int sortKey = 0)
    {
        var instance = Instantiate(template, sortKey);
        Record<PlacePayloads, LocalTransform>(instance, at, sortKey);
        return instance;
    }

    public void Destroy(Entity entity, int sortKey = 0) => Record(new Command(CommandKind.Destroy, entity, sortKey));

    /// <summary>Adds the component, or overwrites it where the entity has it already.</summary>
    public void Add<T>(Entity entity, in T component, int sortKey = 0) => Record<AddPayloads<T>, T>(entity, component, sortKey);

    /// <summary>Adds a tag, a zeroed value or an empty buffer, unless the entity has it already.</summary>
    public void Add<T>(Entity entity) where T : struct => Record(CommandKind.AddDefault, entity, ComponentType.Of<T>(), sortKey: 0);

    public void Set<T>(Entity entity, in T component, int sortKey = 0) => Record<SetPayloads<T>, T>(entity, component, sortKey);

    public void Append<T>(Entity entity, in T element, int sortKey = 0) where T : struct, IBufferElement =>
        Record<AppendPayloads<T>, T>(entity, element, sortKey);

    public void Remove<T>(Entity entity, int sortKey = 0) => Record(CommandKind.Remove, entity, ComponentType.Of<T>(), sortKey);

    /// <inheritdoc cref="World.SetParent"/>
    public void SetParent(Entity child, Entity parent, int sortKey = 0) =>
        Record(new Command(CommandKind.SetParent, child, sortKey) { Other = parent });

    /// <summary>Makes every recorded change and leaves the buffer empty, ready to record again.</summary>
    public void Playback()
    {
        if (IsEmpty || isPlaying)
            return;

        isPlaying = true;
        commands.Sort();
        for (var next = 0; next < commands.Count; next++)
        {
            try
            {
                Apply(commands[next]);
            }
            catch (Exception error)
            {
                Guard.Report(error);
            }
        }

        commands.Clear();
        made.Clear();
        foreach (var values in payloads.Values)
            values.Clear();
        stamp = world.NextCommandStamp();
        isPlaying = false;
    }

    Entity IEntityMap.Map(Entity entity) => Resolve(entity);

    Entity Resolve(Entity entity) => entity.Index < 0 && entity.Version == stamp ? made[~entity.Index] : entity;

    Entity RecordMaking(CommandKind kind, Entity template, int sortKey)
    {
        lock (gate)
        {
            var standIn = new Entity(~made.Count, stamp);
            made.Add(Entity.Null);
            Record(new Command(kind, template, sortKey) { Other = standIn });
            return standIn;
        }
    }

    void Record(CommandKind kind, Entity entity, ComponentType type, int sortKey) =>
        Record(new Command(kind, entity, sortKey) { Type = type });

    void Record<TPayloads, T>(Entity entity, in T value, int sortKey) where TPayloads : Payloads<T>, new()
    {
        lock (gate)
        {
            if (!payloads.TryGetValue(typeof(TPayloads), out var values))
                payloads[typeof(TPayloads)] = values = new TPayloads();
            Record(new Command(CommandKind.Write, entity, sortKey) { Payloads = values, Payload = ((TPayloads)values).Add(value) });
        }
    }

    void Record(in Command command)
    {
        lock (gate)
            commands.Add(command with { Turn = world.Turn, Chunk = world.ChunkInHand, Sequence = commands.Count });
    }

    void Apply(in Command command)
    {
        var entity = Resolve(command.Entity);
        if (command.Kind != CommandKind.Create && !world.Exists(entity))
            return;

        switch (command.Kind)
        {
            case CommandKind.Create:
                made[~command.Other.Index] = world.Create();
                break;
            case CommandKind.Instantiate:
                made[~command.Other.Index] = world.Instantiate(entity);
                break;
            case CommandKind.Destroy:
                world.Destroy(entity);
                break;
            case CommandKind.AddDefault:
                world.AddDefault(entity, world.Store(command.Type));
                break;
            case CommandKind.Remove:
                world.Remove(entity, command.Type);
                break;
            case CommandKind.SetParent:
                world.SetParent(entity, Resolve(command.Other));
                break;
            case CommandKind.Write:
                command.Payloads!.Write(world, entity, command.Payload, this);
                break;
        }
    }
}
