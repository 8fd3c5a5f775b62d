using System.Collections;
using System.Reflection;

namespace Shell.Tests;

/// <summary>
/// Finds what the run keeps between games (the objects that outlive every scene, and the run's services) that still points
/// at a scene object of a scene that has gone, or at an entity. Called at the menu, where no game is left to point at. The
/// entity world itself is left out: its stores and systems are its own, and each mode starts them afresh.
/// </summary>
static class Leftovers
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const int Deepest = 14;

    public static List<string> Find()
    {
        var found = new List<string>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var root in Scenes.Permanent.Roots)
            WalkObject(root, root.Name, seen, found);
        var services = (IEnumerable<object>)typeof(Host).GetField("servicesByAge", Fields)!.GetValue(Host.Current)!;
        // The start-up bar keeps its slot after it has gone, which its accessor checks; it belongs to no game.
        foreach (var service in services.ToList().Where(service => service is not UIGlobalLoading))
            Walk(service, service.GetType().Name, 0, seen, found);
        return found;
    }

    static void WalkObject(SceneObject at, string path, HashSet<object> seen, List<string> found)
    {
        seen.Add(at);
        foreach (var component in at.Components)
        {
            seen.Add(component);
            WalkFields(component, $"{path}:{component.GetType().Name}", 0, seen, found);
        }
        foreach (var child in at.Children)
            WalkObject(child, $"{path}/{child.Name}", seen, found);
    }

    static void Walk(object? value, string path, int depth, HashSet<object> seen, List<string> found)
    {
        if (value is null or string or Type or Pointer or Assembly or MemberInfo or World or Host || depth > Deepest)
            return;
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum)
            return;
        if (value is Entity entity)
        {
            if (entity != Entity.Null)
                found.Add($"{path} holds an entity");
            return;
        }
        if (!type.IsValueType && !seen.Add(value))
            return;
        switch (value)
        {
            case SceneObject gone when gone.IsDestroyed:
                found.Add($"{path} holds {gone.Name}, which has gone");
                return;
            case Component gone when gone.IsDestroyed:
                found.Add($"{path} holds the {gone.GetType().Name} of {gone.Object.Name}, which has gone");
                return;
            case SceneObject or Component:
                return;
            case Delegate callback:
                foreach (var each in callback.GetInvocationList())
                    Walk(each.Target, $"{path}→{each.Method.DeclaringType?.Name}.{each.Method.Name}", depth + 1, seen, found);
                return;
            case Array { Rank: 1 } array when array.GetType().GetElementType() is { IsPrimitive: true }:
                return;
            case ICollection collection:
                var index = 0;
                foreach (var item in collection)
                    Walk(item, $"{path}[{index++}]", depth + 1, seen, found);
                return;
        }
        WalkFields(value, path, depth, seen, found);
    }

    static void WalkFields(object value, string path, int depth, HashSet<object> seen, List<string> found)
    {
        for (var type = value.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Fields))
            {
                if (field.FieldType.IsPointer || field.FieldType.IsByRefLike)
                    continue;
                Walk(field.GetValue(value), $"{path}.{field.Name}", depth + 1, seen, found);
            }
        }
    }
}
