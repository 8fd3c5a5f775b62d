using System.Reflection;

namespace Platform;

/// <summary>A call that scene data binds: the method of that name on one of the target's components.</summary>
public sealed class Callback : IChecksData
{
    const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public SceneObject? Target;
    public string Method = "";

    /// <summary>Calls the method, with <paramref name="argument"/> if it takes one.</summary>
    public void Invoke(object? argument = null)
    {
        if (Target is not { IsDestroyed: false } || Resolve() is not var (receiver, method))
            return;
        method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, method.GetParameters().Length == 0 ? [] : [argument], null);
    }

    string? IChecksData.FindProblem() => Resolve() is null ? $"no component of \"{Target}\" has a method {Method}" : null;

    (Component Receiver, MethodInfo Method)? Resolve()
    {
        foreach (var component in Target?.Components ?? [])
        {
            var candidates = component.GetType().GetMember(Method, MemberTypes.Method, Methods).Cast<MethodInfo>();
            if (candidates.FirstOrDefault(method => method.GetParameters().Length <= 1) is { } found)
                return (component, found);
        }
        return null;
    }
}
