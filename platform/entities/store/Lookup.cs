using System.Diagnostics.CodeAnalysis;

namespace Platform;

/// <summary>Reaches one kind of component on any entity; it never goes out of date.</summary>
public readonly struct Lookup<T>(World world)
{
    public ref T this[Entity entity] => ref world.Get<T>(entity);

    public bool Has(Entity entity) => world.Has<T>(entity);

    public bool TryGet(Entity entity, [MaybeNullWhen(false)] out T component) => world.TryGet(entity, out component);
}
