/*
 * Hands the repository's content root and the folder named on the command line to
 * ResourceStore.Pack, then prints the version numbers it returns.
 */
using System.CommandLine;

namespace Tools;

/// <summary>Packs the baked content as a resource store.</summary>
public sealed class PackCommand : DevCommand
{
    readonly Argument<string> folder = new("DIR") { Description = "The store; packing into it again makes the next version." };

    public PackCommand() : base("pack", "Write a resource store for a static web server.") => Add(folder);

    protected override int Run(ParseResult arguments)
    {
        // A relative DIR is resolved against the current directory before packing.
        var version = ResourceStore.Pack(Repository.ContentRoot, Path.GetFullPath(arguments.GetRequiredValue(folder)));
        Console.WriteLine($"Packed resource version {version.InternalResourceVersion} for program version {version.ApplicationVersion}.");
        return 0;
    }
}
