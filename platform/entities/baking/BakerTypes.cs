/*
 * Collects a component type's bakers by climbing its base types and looking each up in its own
 * assembly, whose scan is cached.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>Finds the bakers of a kind of scene component, those of its base classes first.</summary>
internal static class BakerTypes
{
    static readonly ConcurrentDictionary<Assembly, ILookup<Type?, Type>> ByAssembly = [];

    public static IEnumerable<Type> For(Type? source) =>
        source is null || source == typeof(Component) ? [] : For(source.BaseType).Concat(In(source.Assembly)[source]);

    /// <summary>
    /// Sorted by name because GetTypes promises no order, and bakers run in this one.
    /// </summary>
    static ILookup<Type?, Type> In(Assembly assembly) => ByAssembly.GetOrAdd(assembly, static assembly => assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IBaker)))
        .OrderBy(type => type.FullName, StringComparer.Ordinal)
        .ToLookup(SourceOf));

    /// <summary>
    /// Climbs to the generic Baker base; without one the key is null, which For never asks for.
    /// </summary>
    static Type? SourceOf(Type? baker) =>
        baker is null ? null
        : baker.IsGenericType && baker.GetGenericTypeDefinition() == typeof(Baker<>) ? baker.GenericTypeArguments[0]
        : SourceOf(baker.BaseType);
}
