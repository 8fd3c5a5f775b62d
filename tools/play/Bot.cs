using cfg;

namespace Tools;

/// <summary>How hard a bot tries.</summary>
public enum Skill { Idle, Good }

/// <summary>A player of one mode. It may look at anything, but acts only through the run's hands.</summary>
public abstract class Bot(EGameplay mode)
{
    public EGameplay Mode => mode;

    public GameRun Run { get; internal set; } = null!;

    public Skill Skill { get; internal set; }

    /// <summary>Whether there is nothing left to play for; by default, once the game-over form is up.</summary>
    public virtual bool IsDone => GameRun.Form<Shell.UIGameOver>() is not null;

    /// <summary>What it has seen and done, as <c>key=value</c> pairs for the line before the result.</summary>
    public virtual string Summary => "";

    protected Hands Hands => Run.Hands;

    /// <summary>A fresh player for one visit to a mode.</summary>
    public static Bot For(EGameplay mode, GameRun run, Skill skill)
    {
        var bot = Repository.AllOf<Bot>().First(each => each.Mode == mode);
        (bot.Run, bot.Skill) = (run, skill);
        return bot;
    }

    /// <summary>Looks, and makes at most a few gestures; a frame passes after each turn.</summary>
    public abstract void TakeTurn();
}
