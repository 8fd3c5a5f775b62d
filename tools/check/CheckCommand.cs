/*
 * Runs the content check on the repository, with problems going to standard error and the summary
 * to standard output, and returns 1 if there are any problems, otherwise 0.
 */
using System.CommandLine;

namespace Tools;

/// <summary>Runs the content check.</summary>
public sealed class CheckCommand() : DevCommand("check", "Check that all content loads and that every reference in it leads somewhere.")
{
    protected override int Run(ParseResult arguments)
    {
        var problems = ContentCheck.Problems(Repository.ContentRoot);
        foreach (var problem in problems)
            Console.Error.WriteLine(problem);
        Console.WriteLine($"{Repository.AssetPaths().Count()} files checked, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }
}
