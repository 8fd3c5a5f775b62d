/*
 * Collects the benchmarks by reflection, runs the one named on the command line, or all without a
 * name, and prints each measurement as a line. An unknown name lists the valid ones and gives exit
 * code 2.
 */
using System.CommandLine;

namespace Tools;

/// <summary>Runs one benchmark or all of them.</summary>
public sealed class BenchCommand : DevCommand
{
    readonly Argument<string?> name = new("NAME") { Description = "The benchmark to run; all by default.", Arity = ArgumentArity.ZeroOrOne };

    public BenchCommand() : base("bench", "Measure the game's speed, one line a measurement.") => Add(name);

    protected override int Run(ParseResult arguments)
    {
        var all = Repository.AllOf<Benchmark>().ToList();
        var wanted = arguments.GetValue(name);
        var chosen = all.FindAll(benchmark => wanted is null || benchmark.Name == wanted);
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"There is no benchmark \"{wanted}\". There are: {string.Join(", ", all.Select(each => each.Name))}.");
            return 2;
        }

        // SelectMany is lazy, so a benchmark that yields its measurements has each printed as soon
        // as it is taken.
        foreach (var measurement in chosen.SelectMany(benchmark => benchmark.Run()))
            Console.WriteLine(measurement);
        return 0;
    }
}
