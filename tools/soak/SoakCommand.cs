using System.CommandLine;
using cfg;

namespace Tools;

/// <summary>One way of wearing the game out.</summary>
public abstract class Ordeal
{
    public abstract string Name { get; }

    /// <summary>Gives a line for each part that it has been through; a <paramref name="share"/> of 1 is the full length.</summary>
    /// <exception cref="SoakException">The game did not stand it.</exception>
    public abstract IEnumerable<string> Run(double share, int seed);

    /// <summary>Runs the modes side by side, each on a thread of its own.</summary>
    protected static IEnumerable<string> ForEachMode(Func<EGameplay, string> run) => Desktop.Modes.Create()
        .Select(mode => Task.Factory.StartNew(() => run(mode.Id), TaskCreationOptions.LongRunning))
        .ToList()
        .Select(task => task.GetAwaiter().GetResult());

    protected static void Demand(bool holds, string failure)
    {
        if (!holds)
            throw new SoakException(failure);
    }

    protected static void DemandNoErrors(GameRun run) => Demand(run.Errors.Count == 0, string.Join('\n', run.Errors.Distinct().Take(3)));
}

/// <summary>The game failed an ordeal.</summary>
public sealed class SoakException(string message) : Exception(message);

/// <summary>Puts the game through its ordeals.</summary>
public sealed class SoakCommand : DevCommand
{
    readonly Argument<string?> name = new("NAME") { Description = "The ordeal to run; all by default.", Arity = ArgumentArity.ZeroOrOne };
    readonly Option<double> share = new("--share") { Description = "How much of the full length to run.", DefaultValueFactory = _ => 1 };
    readonly Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };

    public SoakCommand() : base("soak", "Wear the game out: random input, endless visits, sudden deaths and an old clock.")
    {
        Add(name);
        Add(share);
        Add(seed);
    }

    protected override int Run(ParseResult arguments)
    {
        var ordeals = Repository.AllOf<Ordeal>().Where(each => each.Name == (arguments.GetValue(name) ?? each.Name)).ToList();
        var failures = ordeals.Count(ordeal => !Survives(ordeal, arguments.GetValue(share), arguments.GetValue(seed)));
        Console.WriteLine($"ordeals={ordeals.Count} failed={failures}");
        return failures == 0 && ordeals.Count > 0 ? 0 : 1;
    }

    static bool Survives(Ordeal ordeal, double share, int seed)
    {
        try
        {
            foreach (var line in ordeal.Run(share, seed))
                Console.WriteLine($"name={ordeal.Name} {line}");
            return true;
        }
        catch (Exception error) when (error is SoakException or TimeoutException)
        {
            Console.WriteLine($"name={ordeal.Name} failed: {error.Message}");
            return false;
        }
    }
}
