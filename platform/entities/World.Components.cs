using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Platform;

// Components: any struct or class is one. An empty struct is a tag, and every component can be switched off.
public sealed partial class World
{
    readonly Lock storesGate = new();
    ComponentStore?[] stores = [];

    /// <summary>Whether the entity exists and has the component, switched on or not.</summary>
    public bool Has<T>(Entity entity) => Exists(entity) && AnyStore<T>().Present[entity.Index];

    public bool Has(Entity entity, ComponentType type) => Exists(entity) && Store(type).Present[entity.Index];

    /// <summary>The component in place, to read or write; the ref holds for as long as the entity has it.</summary>
    public ref T Get<T>(Entity entity)
    {
        var store = Store<T>();
        if (!Exists(entity) || !store.Present[entity.Index])
            ThrowMissing(entity, store);
        return ref store[entity.Index];
    }

    public bool TryGet<T>(Entity entity, [MaybeNullWhen(false)] out T component)
    {
        var store = Store<T>();
        var has = Exists(entity) && store.Present[entity.Index];
        component = has ? store[entity.Index] : default;
        return has;
    }

    /// <summary>Overwrites a component that the entity has.</summary>
    public void Set<T>(Entity entity, in T component) => Get<T>(entity) = component;

    /// <summary>Adds the component, or overwrites it where the entity has it already.</summary>
    public void Add<T>(Entity entity, in T component)
    {
        var store = Store<T>();
        Enlist(entity, store);
        store.Add(entity.Index) = component;
    }

    /// <summary>Adds a tag, a zeroed value or an empty buffer, unless the entity has it already.</summary>
    public void Add<T>(Entity entity) where T : struct => AddDefault(entity, AnyStore<T>());

    /// <summary>Removes a component or a buffer; nothing happens where there is none.</summary>
    public void Remove<T>(Entity entity) => Remove(entity, ComponentType.Of<T>());

    public void Remove(Entity entity, ComponentType type)
    {
        if (Has(entity, type))
            RemoveFrom(entity, Store(type));
    }

    /// <summary>Calls back whenever an entity, templates included, has lost the component or been destroyed with it.</summary>
    public void WhenRemoved<T>(Action<Entity, T> callback) => Store<T>().Removing += callback;

    public bool IsEnabled<T>(Entity entity) => Exists(entity) && AnyStore<T>().Enabled[entity.Index];

    /// <summary>Switches a component on or off. To a query a switched-off component is absent, yet it keeps its value.</summary>
    public void SetEnabled<T>(Entity entity, bool enabled) => SetEnabled(entity, ComponentType.Of<T>(), enabled);

    public void SetEnabled(Entity entity, ComponentType type, bool enabled)
    {
        if (!Has(entity, type))
            ThrowMissing(entity, Store(type));
        Store(type).Enabled.WriteShared(entity.Index, enabled);
        if (!IsRunningJob)
            Changes++;
    }

    public Buffer<T> Buffer<T>(Entity entity) where T : struct, IBufferElement => Get<Buffer<T>>(entity);

    public bool TryGetBuffer<T>(Entity entity, [MaybeNullWhen(false)] out Buffer<T> buffer) where T : struct, IBufferElement =>
        TryGet(entity, out buffer);

    /// <summary>The entity's buffer, added empty where it had none.</summary>
    public Buffer<T> AddBuffer<T>(Entity entity) where T : struct, IBufferElement
    {
        Add<T>(entity);
        return Buffer<T>(entity);
    }

    /// <summary>A handle on one kind of component, for a job to reach it on any entity.</summary>
    public Lookup<T> Lookup<T>() => new(this);

    internal void AddDefault(Entity entity, ComponentStore store)
    {
        Enlist(entity, store);
        store.AddDefault(entity.Index);
    }

    /// <summary>Gives the entity a copy of a scene component, which lives on the entity's <see cref="Companion"/>.</summary>
    internal void AddCompanion(Entity entity, Component original)
    {
        if (!Has<Companion>(entity))
            Add(entity, Companion.Create(this, entity, original.Object));
        var store = Store(ComponentType.Of(original.GetType()));
        Enlist(entity, store);
        store.AddBoxed(entity.Index, Get<Companion>(entity).Object.Add(TreeCopier.Copy(original)));
    }

    internal ComponentStore<T> Store<T>()
    {
        if (ComponentType.Known<T>.IsBufferElement)
            ThrowElementUsedAsValue(typeof(T));
        return Unsafe.As<ComponentStore<T>>(AnyStore<T>());
    }

    internal ComponentStore AnyStore<T>() => Store(ComponentType.Of<T>());

    internal ComponentStore Store(ComponentType type)
    {
        var known = stores;
        return (uint)type.Id < (uint)known.Length && known[type.Id] is { } store ? store : CreateStore(type);
    }

    // A job may be the first to ask about a kind of component.
    ComponentStore CreateStore(ComponentType type)
    {
        lock (storesGate)
        {
            if (type.Id >= stores.Length)
                Array.Resize(ref stores, type.Id * 2);
            return stores[type.Id] ??= ComponentStore.For(type);
        }
    }

    void Enlist(Entity entity, ComponentStore store)
    {
        if (!Exists(entity))
            ThrowMissing(entity, store);
        if (store.Present[entity.Index])
            return;
        BeginChange();
        records[entity.Index].Components.Add(store);
    }

    void RemoveFrom(Entity entity, ComponentStore store)
    {
        BeginChange();
        var components = records[entity.Index].Components;
        var position = components.Count - 1;
        while (components[position] != store)
            position--;
        components.RemoveAt(position);
        store.Remove(entity);
    }

    [DoesNotReturn]
    void ThrowMissing(Entity entity, ComponentStore store) => throw new InvalidOperationException(
        Exists(entity) ? $"{entity} has no {store.Type}." : $"{entity} does not exist, so it has no {store.Type}.");

    [DoesNotReturn]
    static void ThrowElementUsedAsValue(Type element) =>
        throw new InvalidOperationException($"{element.Name} is a buffer element: ask for Buffer<{element.Name}>.");
}
