using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;

namespace Shell;

/// <summary>One fault as the crash reports tell it from another: its kind and the game's own methods that it came through.</summary>
internal sealed class Fault
{
    static readonly ConcurrentDictionary<Assembly, bool> OursByAssembly = [];

    readonly Type kind;

    // Innermost first: from the method that threw to the one that caught it, where the frame loop had called into the game.
    readonly Method[] chain;

    // Where the stack holds no method of ours, its first line is all that tells one place from another.
    readonly string? firstLine;

    Fault(Type kind, Method[] chain, string? firstLine) => (this.kind, this.chain, this.firstLine) = (kind, chain, firstLine);

    public static Fault Of(Exception error)
    {
        Method[] chain =
        [
            .. new StackTrace(error, fNeedFileInfo: false).GetFrames().Select(frame => frame.GetMethod()).OfType<MethodBase>()
                .Where(IsOurs).Select(method => new Method(method.Module, method.MetadataToken)),
        ];
        return new(error.GetType(), chain, chain.Length == 0 ? error.StackTrace?.Split('\n', 2)[0] : null);
    }

    /// <summary>
    /// Whether the two are one fault. Once the runtime has recompiled a method that throws again and again, it may have folded
    /// a small callee into it, and that callee's frame is gone from the stack: so a chain that only lacks some methods of the
    /// other, the rest in the same order, is the same fault. Line numbers never tell two apart.
    /// </summary>
    public bool IsSameAs(Fault other)
    {
        if (kind != other.kind)
            return false;
        if (chain.Length == 0 || other.chain.Length == 0)
            return chain.Length == other.chain.Length && firstLine == other.firstLine;
        return IsFoldedFrom(chain, other.chain) || IsFoldedFrom(other.chain, chain);
    }

    // Every method of the shorter stands in the longer, in the same order.
    static bool IsFoldedFrom(Method[] shorter, Method[] longer)
    {
        var next = 0;
        foreach (var method in longer)
        {
            if (next < shorter.Length && shorter[next] == method)
                next++;
        }
        return next == shorter.Length;
    }

    // Every assembly built here carries the game's name as its maker; the runtime's and the libraries' carry their own.
    static bool IsOurs(MethodBase method) => method.DeclaringType?.Assembly is { } assembly
        && OursByAssembly.GetOrAdd(assembly, static each => each.GetCustomAttribute<AssemblyCompanyAttribute>()?.Company == Game.Name);

    // The same for every instance of a generic method or type, so that the types it was called with split no fault.
    readonly record struct Method(Module Module, int Token);
}
