/*
 * Decides which content sources must run again and keeps the output folder in step with them. Bake
 * compares each source with the ledger of the previous run: SourceStamp hashes the folders that
 * its code and files live in, IsCurrent checks that hash, the recorded inputs and the presence of
 * the outputs, and Run bakes when any of them differs. Files that no entry claims are then
 * deleted. The new ledger is written last, so a run that throws midway leaves none and the next
 * one bakes everything.
 */
using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Text.Json;

namespace Content;

/// <summary>Runs the sources whose inputs have changed, and removes the files that none of them writes any more.</summary>
public sealed class Baker(string sourceRoot, string outputRoot)
{
    static readonly string[] SharedFolders = ["baking", "kit"];

    /// <summary>
    /// Hashes of top folders, kept for the life of the Baker. GetOrAdd may build two Lazy objects
    /// in a race, but only the stored one is asked for its value, so a folder is hashed once.
    /// </summary>
    readonly ConcurrentDictionary<string, Lazy<string>> folderStamps = [];
    readonly string ledgerFile = Path.Combine(outputRoot, "ledger.json");

    public static IEnumerable<ContentSource> AllSources() => typeof(Baker).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(ContentSource)) && !type.IsAbstract)
        .Select(type => (ContentSource)Activator.CreateInstance(type)!);

    /// <summary>Brings the output up to date, and returns how many sources had to run.</summary>
    public int Bake(IEnumerable<ContentSource> sources)
    {
        var before = ReadLedger();
        var after = new ConcurrentDictionary<string, Entry>();
        var baked = 0;

        // A bake that is cut short must not leave a ledger that vouches for half-written files.
        Directory.CreateDirectory(outputRoot);
        File.Delete(ledgerFile);
        foreach (var stage in sources.GroupBy(source => source.Stage).OrderBy(stage => stage.Key))
        {
            // ForEach returns only when the whole stage is done, so a later stage reads finished
            // files; an error in it keeps later stages from starting. Without buffering, a thread
            // takes one source at a time and none waits behind a slow one.
            Parallel.ForEach(Partitioner.Create(stage, EnumerablePartitionerOptions.NoBuffering), source =>
            {
                var name = source.GetType().FullName!;
                var stamp = SourceStamp(source);
                if (source.BakesEveryTime || !before.TryGetValue(name, out var entry) || !IsCurrent(entry, stamp))
                {
                    entry = Run(source, stamp);
                    Interlocked.Increment(ref baked);
                }
                after[name] = entry;
            });
        }
        RemoveStrays([.. after.Values.SelectMany(entry => entry.Outputs)]);
        File.WriteAllText(ledgerFile, JsonSerializer.Serialize(after));
        return baked;
    }

    static string FileStamp(string file) => File.Exists(file) ? $"{XxHash3.HashToUInt64(File.ReadAllBytes(file)):x}" : "";

    Entry Run(ContentSource source, string stamp)
    {
        var output = new BakeOutput(sourceRoot, outputRoot);
        source.Bake(output);
        return new Entry(stamp, output.Inputs.Keys.ToDictionary(file => file, FileStamp), [.. output.Written.Keys]);
    }

    bool IsCurrent(Entry entry, string stamp) =>
        entry.Stamp == stamp
        && entry.Inputs.All(input => FileStamp(input.Key) == input.Value)
        && entry.Outputs.All(path => File.Exists(Path.Combine(outputRoot, path)));

    string SourceStamp(ContentSource source)
    {
        var name = source.GetType().Name + ".cs";
        var files = Directory.GetFiles(sourceRoot, name, SearchOption.AllDirectories);
        if (files.Length == 0)
            throw new InvalidOperationException($"{source.GetType()} must live in a file named {name}.");
        // For content/castle/CastleDisplay.cs the first step of the path is castle, and the stamp
        // joins the hashes of castle, baking and kit. Sorting keeps the stamp the same whatever
        // order the files are found in.
        var ownFolders = files.Select(file => Path.GetRelativePath(sourceRoot, file).Split(Path.DirectorySeparatorChar)[0]).Order();
        return string.Join('-', ownFolders.Concat(SharedFolders).Select(FolderStamp));
    }

    string FolderStamp(string name) => folderStamps.GetOrAdd(name, new Lazy<string>(() =>
    {
        var folder = Path.Combine(sourceRoot, name);
        var hash = new XxHash3();
        foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order().ToArray() : [])
            hash.Append(File.ReadAllBytes(file));
        return $"{hash.GetCurrentHashAsUInt64():x}";
    })).Value;

    void RemoveStrays(List<string> paths)
    {
        // With no duplicate, FirstOrDefault gives an empty pair whose key is null, and the pattern
        // fails. BakeOutput catches a repeat only within one source.
        if (paths.CountBy(path => path).FirstOrDefault(count => count.Value > 1).Key is { } twice)
            throw new InvalidOperationException($"Two sources write \"{twice}\".");
        var wanted = paths.Select(path => Path.GetFullPath(Path.Combine(outputRoot, path))).ToHashSet();
        var folder = Directory.CreateDirectory(Path.Combine(outputRoot, BakeOutput.Root));
        foreach (var stray in folder.GetFiles("*", SearchOption.AllDirectories).Where(file => !wanted.Contains(file.FullName)))
            stray.Delete();
    }

    Dictionary<string, Entry> ReadLedger()
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Entry>>(File.ReadAllText(ledgerFile)) ?? [];
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            return [];
        }
    }

    sealed record Entry(string Stamp, Dictionary<string, string> Inputs, string[] Outputs);
}
