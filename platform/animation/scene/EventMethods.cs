using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>Calls the method that a clip event names on every component of an object that has one without parameters.</summary>
internal static class EventMethods
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<(Type Type, string Name), MethodInvoker?> Known = [];

    public static void Call(SceneObject target, string name)
    {
        for (var index = 0; !string.IsNullOrEmpty(name) && index < target.Components.Count; index++)
        {
            var component = target.Components[index];
            Known.GetOrAdd((component.GetType(), name), static key => Find(key.Type, key.Name))?.Invoke(component);
        }
    }

    // The engine's own base classes are out of a clip's reach.
    static MethodInvoker? Find(Type type, string name) =>
        type.Assembly == typeof(Component).Assembly ? null
        : type.GetMethod(name, Declared, []) is { } method ? MethodInvoker.Create(method)
        : Find(type.BaseType!, name);
}
