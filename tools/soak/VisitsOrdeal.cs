/*
 * Compares what is alive at the menu before and after many visits in a single run. A first round
 * through every mode loads whatever stays loaded, so the baseline holds it already. The random
 * visits follow, and then the counts must match exactly while memory may grow by a tenth. Each
 * Visit ends back at the menu, which keeps the two censuses comparable.
 */
using cfg;
using Shell;

namespace Tools;

/// <summary>Two hundred visits to the modes in random order, some cut short while they load, which must leave nothing behind.</summary>
public sealed class VisitsOrdeal : Ordeal
{
    const int FullVisits = 200;
    const double MostGrowth = 0.1;

    public override string Name => "visits";

    public override IEnumerable<string> Run(double share, int seed)
    {
        using var run = GameRun.AtMenu(GameRun.OptionsFor(seed));
        var random = new Random(seed);
        var modes = Game.Modes.Select(mode => mode.Id).ToArray();
        foreach (var mode in modes)
            Visit(run, mode, seconds: 12f);
        // The census comes first in the tuple because it lets time pass; memory is measured after
        // that wait, with garbage collected.
        var (first, firstBytes) = (TakeCensus(run), GC.GetTotalMemory(forceFullCollection: true));

        // Rounds up, so any share above 0 makes at least one visit: 0.001 gives 1.
        var visits = (int)Math.Ceiling(share * FullVisits);
        for (var visit = 0; visit < visits; visit++)
            Visit(run, modes[random.Next(modes.Length)], random.NextSingle() * (random.Next(3) == 0 ? 0.4f : 12f));
        var (last, lastBytes) = (TakeCensus(run), GC.GetTotalMemory(forceFullCollection: true));

        DemandNoErrors(run);
        Demand(last == first, $"after the first round {first}, and at the end {last}");
        // Some slack is needed since heap size varies between runs of the same code: 100 MB may
        // become 110 MB.
        Demand(lastBytes <= firstBytes * (1 + MostGrowth), $"memory grew from {firstBytes} to {lastBytes} bytes");
        return [$"visits={visits} first_mb={firstBytes / 1e6:0.0} last_mb={lastBytes / 1e6:0.0} {last}"];
    }

    static void Visit(GameRun run, EGameplay mode, float seconds)
    {
        run.Choose(mode);
        run.Run(seconds);
        run.BackToMenu();
    }

    static Census TakeCensus(GameRun run)
    {
        // Long enough for the pools to let go of their spares.
        run.Run(125f);
        return new Census(
            Scenes.AllObjects(includeInactive: true).Count(),
            Host.Get<World>().Count,
            Physics.World.BodyCount,
            GameEntry.Event.SubscriptionCount,
            Assets.Loaded.Count(asset => asset is Texture or Sprite),
            GameEntry.Sound.Groups.Sum(group => group.Playing.Count));
    }

    /// <summary>
    /// Record equality compares all the counts at once, so a count added here becomes part of the
    /// check by itself.
    /// </summary>
    sealed record Census(int Objects, int Entities, int Bodies, int Subscriptions, int Textures, int Sounds)
    {
        public override string ToString() =>
            $"objects={Objects} entities={Entities} bodies={Bodies} subscriptions={Subscriptions} textures={Textures} sounds={Sounds}";
    }
}
