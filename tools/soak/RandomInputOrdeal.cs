/*
 * Plays each mode in visits until its share of an hour of game time is used up. Within a visit the
 * monkey acts first, then all object places are checked, the input is released and the bot takes
 * its turns, over and over. After each visit the monkey must find the menu again and the run must
 * have logged no errors. The clock, the world and the scenes are read through static members,
 * which is why each mode works inside the GameRun opened on its own thread.
 */
using cfg;
using Shell;

namespace Tools;

/// <summary>An hour of each mode in which a monkey takes turns with the mode's bot, who gets it into the deeper forms.</summary>
public sealed class RandomInputOrdeal : Ordeal
{
    const double FullSeconds = 3600;
    const double LongestVisitSeconds = 600;

    public override string Name => "input";

    public override IEnumerable<string> Run(double share, int seed) => ForEachMode(mode => Run(mode, share * FullSeconds, seed));

    static string Run(EGameplay mode, double seconds, int seed)
    {
        using var run = GameRun.AtMenu(GameRun.OptionsFor(seed));
        // One generator serves both the monkey and the lengths of the turns, so a seed fixes the
        // whole order of draws.
        var random = new Random(seed);
        var monkey = new Monkey(run, random);
        var forms = new SortedSet<string>();
        // Gathers form names on every frame, so even a form open for a single one is reported.
        run.FrameEnded += () => forms.UnionWith(GameEntry.UI.OpenForms.Select(form => form.GetType().Name));

        var visits = 0;
        for (var end = Time.Now + seconds; Time.Now < end; visits++)
        {
            run.Enter(mode);
            // A visit ends after 600 s or with the mode's time, whichever is first, so a full hour
            // takes at least 6 visits.
            Visit(run, monkey, Bot.For(mode, run, Skill.Good), random, Math.Min(end, Time.Now + LongestVisitSeconds));
            Demand(monkey.FindWayToMenu(), $"{mode}: no way back to the menu from {string.Join(", ", GameEntry.UI.OpenForms.Select(form => form.Object))}");
            DemandNoErrors(run);
            // The menu procedure can be current before its form is open, and the next visit starts
            // from that form.
            run.WaitFor<UIMenu>();
        }
        return $"mode={mode} seconds={seconds:0} frames={run.Host.Clock.Frames} visits={visits} forms={string.Join(',', forms)}";
    }

    static void Visit(GameRun run, Monkey monkey, Bot bot, Random random, double end)
    {
        // Game time stands still in dialogs, so the visit is also bounded in real time.
        var realEnd = Time.RealNow + 3 * (end - Time.Now);
        // Also false once the game has left the mode, as when the monkey hits a button that leads
        // out.
        bool GoesOn() => GameEntry.Procedure.CurrentProcedure is ModeProcedure && Time.Now < end && Time.RealNow < realEnd;

        while (GoesOn())
        {
            for (var acts = random.Next(300); acts > 0 && GoesOn(); acts--)
                monkey.Act();
            DemandFinitePlaces(bot.Mode);
            // Keys still held by the monkey would otherwise steer against the bot.
            monkey.CalmDown();
            for (var turns = random.Next(1200); turns > 0 && GoesOn() && !bot.IsDone; turns--)
            {
                bot.TakeTurn();
                run.Frame();
            }
        }
    }

    static void DemandFinitePlaces(EGameplay mode)
    {
        var world = Host.Get<World>();
        foreach (var entity in world.Entities.With<LocalTransform>())
            Demand(IsFinite(world.Get<LocalTransform>(entity).Pose), $"{mode}: {entity} is at {world.Get<LocalTransform>(entity).Position}");
        foreach (var each in Scenes.AllObjects())
            Demand(IsFinite(each.WorldPose), $"{mode}: {each} is at {each.Position}");
    }

    /// <summary>
    /// A single NaN or infinity makes the whole sum non-finite, so one test covers every component.
    /// Squares cannot cancel out, but a coordinate beyond about 1.8e19 overflows and fails too.
    /// </summary>
    static bool IsFinite(Pose pose) => float.IsFinite(pose.Position.LengthSquared() + pose.Rotation.LengthSquared() + pose.Scale);
}
