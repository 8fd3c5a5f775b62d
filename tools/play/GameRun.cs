using System.Runtime.CompilerServices;
using cfg;
using Desktop;
using Shell;

namespace Tools;

/// <summary>The whole game without a window, played through the same input queue as the real one; for bots, benchmarks and tests.</summary>
public sealed class GameRun : IDisposable
{
    const float LongestLoadSeconds = 30f;

    /// <summary>Starts the game; nothing has happened yet before the first frame.</summary>
    public GameRun(HostOptions? options = null, Deployment? deployment = null, IReadOnlyList<GameMode>? modes = null)
    {
        Host = new Host(options ?? Options);
        Hands = new Hands(Frame);
        Game.Start(Host, deployment ?? new Deployment(), modes ?? Modes.Create());
    }

    /// <summary>Raised after each frame.</summary>
    public event Action? FrameEnded;

    /// <summary>The baked content, and no data folder.</summary>
    public static HostOptions Options => new() { ContentRoot = Repository.ContentRoot };

    public Host Host { get; }

    /// <summary>Each of their gestures runs the frames that it takes.</summary>
    public Hands Hands { get; }

    public float FrameSeconds { get; set; } = 1f / 60f;

    public IReadOnlyList<string> Errors => Host.Errors.Messages;

    /// <summary>The modes draw their own seeds from the clock, so each seed also starts at a time of its own.</summary>
    public static HostOptions OptionsFor(int seed) => Options with { Seed = seed, StartSeconds = 7.3 * Math.Abs(seed % 1000) };

    public static GameRun AtMenu(HostOptions? options = null, Deployment? deployment = null, IReadOnlyList<GameMode>? modes = null)
    {
        var run = new GameRun(options, deployment, modes);
        run.ReachMenu();
        return run;
    }

    /// <summary>A run in which a mode has been chosen from the menu and its loading screen has gone.</summary>
    public static GameRun In(EGameplay mode, HostOptions? options = null, Deployment? deployment = null)
    {
        var run = AtMenu(options, deployment);
        run.Enter(mode);
        return run;
    }

    /// <summary>The topmost form of a type, if one is shown.</summary>
    public static T? Form<T>() where T : FormLogic => GameEntry.UI.Find<T>() is { IsRunning: true } form ? form : null;

    public void Frame()
    {
        Host.Frame(FrameSeconds);
        FrameEnded?.Invoke();
    }

    public void Run(float seconds)
    {
        for (var frames = MathF.Round(seconds / FrameSeconds); frames > 0; frames--)
            Frame();
    }

    /// <exception cref="TimeoutException">It did not come true in time; the message names the forms open and the modal on top, and holds the run's errors.</exception>
    public void RunUntil(Func<bool> condition, float withinSeconds = LongestLoadSeconds,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var frames = withinSeconds / FrameSeconds; !condition(); frames--)
        {
            if (frames < 0)
                throw new TimeoutException($"Not within {withinSeconds} s: {description}; {Overlays.Describe()}\n{string.Join('\n', Errors.Take(5))}");
            Frame();
        }
    }

    public T WaitFor<T>() where T : FormLogic
    {
        RunUntil(() => Form<T>() is not null, description: typeof(T).Name);
        return Form<T>()!;
    }

    /// <summary>Clicks the shown button of this name on or below a component's object.</summary>
    public void Click(Component within, string buttonName)
    {
        if (!TryClick(within, buttonName))
            throw new ArgumentException($"{within.Object} shows no button \"{buttonName}\".", nameof(buttonName));
    }

    /// <summary>Clicks the shown button of this name on or below a component's object, if there is one.</summary>
    public bool TryClick(Component within, string buttonName)
    {
        var button = within.Object.AllInChildren<Button>().FirstOrDefault(each => each.Object.Name == buttonName);
        if (button is not null)
            Hands.Click(button);
        return button is not null;
    }

    /// <summary>Waits out start-up, logging in if the game asks.</summary>
    public void ReachMenu()
    {
        RunUntil(() => Form<UIMenu>() is not null || Form<UILogin>() is not null);
        if (Form<UILogin>() is { } login)
            Click(login, "Login");
        WaitFor<UIMenu>();
    }

    /// <summary>Clicks a mode's card, and runs until its loading screen is up.</summary>
    public void Choose(EGameplay mode)
    {
        Click(WaitFor<UIMenu>(), mode.ToString());
        RunUntil(() => UILoading.Instance.IsRunning);
    }

    public void Enter(EGameplay mode)
    {
        Choose(mode);
        RunUntil(() => !UILoading.Instance.IsRunning);
    }

    /// <summary>Leaves the mode as its forms' buttons do.</summary>
    public void BackToMenu()
    {
        GameEntry.Event.Fire(this, Const.Event.BackToMenu);
        WaitFor<UIMenu>();
    }

    public void Dispose() => Host.Dispose();
}
