/*
 * Runs dotnet publish as a child process for one of three accepted runtimes and prints the folder
 * it filled. Publish is public and static, so other tools can get the folder without going through
 * the command line.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tools;

/// <summary>Makes a folder from which the game runs without .NET being installed.</summary>
public sealed class PublishCommand : DevCommand
{
    readonly Argument<string> runtime = new("RID") { Description = "The system to build for." };

    public PublishCommand() : base("publish", "Build a self-contained folder of the game.") =>
        Add(runtime.AcceptOnlyFromAmong("linux-x64", "win-x64", "osx-arm64"));

    /// <summary>Gives the folder.</summary>
    /// <exception cref="InvalidOperationException">The build failed; the message is what it printed.</exception>
    public static string Publish(string runtime)
    {
        var folder = Path.Combine(Repository.Root, "artifacts", "publish", runtime);
        // Publishing does not clear its output folder, so files of an earlier build would stay
        // among the new ones. Delete throws on a missing folder, hence the check.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        string[] arguments =
        [
            "publish", Path.Combine(Repository.Root, "desktop"), "--runtime", runtime, "--self-contained", "--output", folder,
            "--verbosity", "quiet", "--disable-build-servers", "-p:Shipping=true", "-p:PublishReadyToRun=true",
        ];
        using var build = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // Reading comes before waiting: a child that fills the redirected pipe stops until it is
        // read, so waiting first could hang.
        var printed = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        return build.ExitCode == 0 ? folder : throw new InvalidOperationException(printed);
    }

    protected override int Run(ParseResult arguments)
    {
        Console.WriteLine(Publish(arguments.GetRequiredValue(runtime)));
        return 0;
    }
}
