using cfg;
using Shell;

namespace Tools;

/// <summary>How hard a bot tries.</summary>
public enum Skill { Idle, Good }

/// <summary>A player of one mode. It may look at anything, but acts only through the run's hands.</summary>
public abstract class Bot(EGameplay mode)
{
    // Enough for a notice over a volume form over the pause form, with a try to spare.
    const int MostClosingsATurn = 6;

    SceneObject? closing;
    int closingTries;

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

    /// <summary>
    /// Finds its way back to the play, closing as a lost player would whatever it does not play that stands over it, then
    /// plays; a frame passes after each turn.
    /// </summary>
    public void TakeTurn()
    {
        if (ClearTheWay())
            Play();
    }

    /// <summary>Looks, and makes at most a few gestures.</summary>
    protected abstract void Play();

    /// <summary>
    /// Whether a form is part of its play, to be answered rather than closed. The game-over form ends every game, and is left for
    /// the play to see.
    /// </summary>
    protected virtual bool Plays(FormLogic form) => form is UIGameOver;

    /// <summary>Lets go of whatever its hands hold, before they go to close something.</summary>
    protected virtual void LetGo() { }

    /// <summary>Closes what stands over the play, from the top down, until its own form is on top or nothing is; false if it could not.</summary>
    bool ClearTheWay()
    {
        for (var closings = 0; closings < MostClosingsATurn; closings++)
        {
            if (StandsOverThePlay() is not { } cover)
            {
                closing = null;
                return true;
            }
            if (closings == 0)
                LetGo();
            Close(cover);
        }
        return StandsOverThePlay() is null;
    }

    /// <summary>The topmost of what covers the play and is no part of it; none when the play is clear or the bot's own form is on top.</summary>
    SceneObject? StandsOverThePlay()
    {
        // A modal takes the pointer and keeps every key and click from what lies beneath it: the topmost one is what the player
        // sees, the form that holds it if it lies in one, else a pop-up of the display such as a quick slot's menu.
        if (Overlays.TopModal() is (var modal, var form))
            return form is null ? modal : Plays(form) ? null : form.Object;

        // A form that stops the game stands over it even where nothing covers the controls.
        if (Input.PlayIsHeld && Overlays.TopForm() is { } top)
            return Plays(top) ? null : top.Object;
        return null;
    }

    // First its close button, then Esc; what neither closes is given the one answer that it offers, as a notice's "OK".
    void Close(SceneObject cover)
    {
        closingTries = cover == closing ? closingTries + 1 : 0;
        closing = cover;
        var buttons = cover.AllInChildren<Button>()
            .Where(button => button.Interactable && button.Reacts && Hands.CanReach(button.Object))
            .ToList();
        if (closingTries == 0 && buttons.Find(button => button.Object.Name == "Close") is { } close)
            Hands.Click(close);
        else if (closingTries < 2 || buttons.Count != 1)
            Hands.Press(Key.Escape);
        else
            Hands.Click(buttons[0]);
    }
}
