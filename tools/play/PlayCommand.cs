/*
 * Turns the command line into one bot game: Run builds the host options, brings a GameRun to the
 * menu, hands it to Playthrough.Play and prints the outcome. Errors go to the error stream and the
 * summary lines to standard output, and the exit code tells whether the game had errors.
 */
using System.CommandLine;
using cfg;

namespace Tools;

/// <summary>Lets a bot play one game.</summary>
public sealed class PlayCommand : DevCommand
{
    readonly Argument<EGameplay> mode = new("MODE");
    readonly Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
    /// <summary>
    /// Playthrough also stops after twice this time counted in frames, so 30 allows at most about
    /// 60 minutes' worth.
    /// </summary>
    readonly Option<float> minutes = new("--minutes") { Description = "The most game time to play.", DefaultValueFactory = _ => 30f };
    readonly Option<Skill> skill = new("--skill") { DefaultValueFactory = _ => Skill.Good };
    readonly Option<int> workers = new("--workers") { Description = "Threads for jobs; the game is the same with any number.", DefaultValueFactory = _ => 1 };
    readonly Option<string?> shots = new("--shots") { Description = "Play in the real window, and keep screenshots in this folder." };
    readonly Option<float> every = new("--every") { Description = "Seconds between screenshots.", DefaultValueFactory = _ => 20f };
    readonly Option<string> locale = new("--locale") { Description = "The system's language, such as zh_CN.", DefaultValueFactory = _ => "en" };

    public PlayCommand() : base("play", "Let a bot play one game.")
    {
        Add(mode);
        foreach (var option in new Option[] { seed, minutes, skill, workers, shots, every, locale })
            Add(option);
    }

    protected override int Run(ParseResult arguments)
    {
        // The seed also sets the starting time: seed 1 starts at 7.3 seconds.
        var options = GameRun.OptionsFor(arguments.GetValue(seed));
        using var run = GameRun.AtMenu(options with { Workers = arguments.GetValue(workers), Locale = arguments.GetRequiredValue(locale) });
        // Declared after the run, so it is disposed before the run it depends on.
        using var camera = arguments.GetValue(shots) is { } folder ? new ShotTaker(run, folder, arguments.GetValue(every)) : null;
        var game = Playthrough.Play(run, arguments.GetValue(mode), arguments.GetValue(skill), arguments.GetValue(minutes));
        camera?.Take();

        // Prints at most ten different messages, while the exit code rests on the full count.
        foreach (var error in run.Errors.Distinct().Take(10))
            Console.Error.WriteLine(error);
        foreach (var line in new[] { camera?.ToString(), game.Bot.Summary, game.ToString() }.Where(line => !string.IsNullOrEmpty(line)))
            Console.WriteLine(line);
        return game.Errors == 0 ? 0 : 1;
    }
}
