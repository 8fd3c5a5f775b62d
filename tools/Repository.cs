using System.Reflection;

namespace Tools;

/// <summary>Where the sources and the build's results are, for tools and tests.</summary>
public static class Repository
{
    public static string Root { get; } = Metadata("RepositoryRoot");

    /// <summary>The folder that holds the baked <c>Assets/</c>.</summary>
    public static string ContentRoot { get; } = Path.Combine(Root, "artifacts", "content");

    /// <summary>The built game, to be started with <c>dotnet</c>.</summary>
    public static string GameProgram { get; } = Path.Combine(Root, "artifacts", "bin", "Desktop", Metadata("Configuration"), "Quillmarsh.dll");

    /// <summary>The asset paths of the baked files whose names match <paramref name="pattern"/>, in order.</summary>
    public static IEnumerable<string> AssetPaths(string pattern = "*", string? contentRoot = null) => Directory
        .EnumerateFiles(Path.Combine(contentRoot ?? ContentRoot, "Assets"), pattern, SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(contentRoot ?? ContentRoot, file).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

    /// <summary>One of each kind of <typeparamref name="T"/> that the tools hold, in order of name.</summary>
    internal static IEnumerable<T> AllOf<T>() => typeof(Repository).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);

    static string Metadata(string key) =>
        typeof(Repository).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == key).Value!;
}
