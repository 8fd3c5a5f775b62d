using cfg;

namespace Tools;

/// <summary>The road through the menu in the real window, at its first size.</summary>
public static class WindowedMenu
{
    /// <summary>The settings of a player who has logged in before.</summary>
    public const string ReturningPlayer = """{ "LocalAccount": "returning" }""";

    /// <summary>What the log says once a form that takes clicks has opened over play with the pointer captured.</summary>
    public const string PointerFreed = "Freed the pointer";

    /// <summary>Where the shared pause form's button back to the menu lies at 1280 × 720.</summary>
    public static readonly (int X, int Y) PauseToMenu = (640, 258);

    const int RibbonY = 205;
    static readonly EGameplay[] Cards = [EGameplay.Defense, EGameplay.Ravenfold, EGameplay.Castle, EGameplay.EscapeLab];

    /// <summary>The menu is known by its first three ribbons: gold, purple and blue.</summary>
    public static bool ShowsMenu(this Screenshot shot) =>
        shot[CardX(0) - 95, RibbonY] is { R: > 0.75f, G: > 0.4f, B: < 0.35f }
        && shot[CardX(1) - 95, RibbonY] is { R: > 0.4f, G: < 0.5f, B: > 0.7f }
        && shot[CardX(2) - 95, RibbonY] is { R: < 0.4f, B: > 0.7f };

    public static Screenshot WaitForMenu(this WindowedGame game) => game.WaitForPicture(ShowsMenu);

    /// <summary>Whether the ribbon of a message box lies over the middle of the window.</summary>
    public static bool ShowsMessage(this Screenshot shot) =>
        shot[560, 524] is { R: > 0.85f, G: > 0.45f, B: < 0.35f } && shot[720, 516] is { R: > 0.85f, G: > 0.45f, B: < 0.35f };

    /// <summary>Clicks a mode's card and waits until its loading screen has come and gone.</summary>
    public static void Enter(this WindowedGame game, EGameplay mode)
    {
        game.WaitForMenu();
        game.Click(CardX(Array.IndexOf(Cards, mode)), 380);
        game.WaitForLog($"Entered {mode}");
    }

    /// <summary>Enters a mode and waits until its loading screen has gone; gives the first still picture of the mode.</summary>
    public static Screenshot EnterAndSettle(this WindowedGame game, EGameplay mode)
    {
        game.Enter(mode);
        return game.WaitForPicture(shot => !shot.ShowsMenu() && game.IsSettled(shot));
    }

    /// <summary>
    /// Walks forward with W, turns with the mouse and strikes with its button, each seen to change the picture; gives the picture
    /// after the blow.
    /// </summary>
    public static Screenshot WalkLookAndStrike(this WindowedGame game, Screenshot start)
    {
        game.Hold("w");
        Thread.Sleep(1500);
        game.Release("w");
        var walked = game.WaitForPicture(shot => shot.ChangeFrom(start) > 0.05);

        game.MoveBy(400, 0);
        var looked = game.WaitForPicture(shot => shot.ChangeFrom(walked) > 0.1);

        game.Click();
        return game.WaitForPicture(shot => shot.ChangeFrom(looked) > 0.01);
    }

    /// <summary>Whether a picture a moment later is nearly alike, as when a loading screen has gone or a form has opened or closed.</summary>
    public static bool IsSettled(this WindowedGame game, Screenshot shot)
    {
        Thread.Sleep(300);
        return game.Capture().ChangeFrom(shot) < 0.2;
    }

    /// <summary>
    /// Presses a key and waits until the game's log holds each text once more than before: the state that the game reports,
    /// such as "Opened UIBag", which pictures on a busy machine can only guess at.
    /// </summary>
    public static void PressAndAwait(this WindowedGame game, string key, params string[] logged) => game.Await(logged, () => game.Press(key));

    /// <summary>Clicks a point and waits until the game's log holds each text once more than before.</summary>
    public static void ClickAndAwait(this WindowedGame game, (int X, int Y) point, params string[] logged) =>
        game.Await(logged, () => game.Click(point.X, point.Y));

    /// <summary>Waits until the game's log file holds a text.</summary>
    public static void WaitForLog(this WindowedGame game, string text) => game.Program.WaitUntil(() => game.ReadLog().Contains(text), text);

    public static string ReadLog(this WindowedGame game) =>
        string.Concat(Directory.GetFiles(game.DataFolder, "*.log", SearchOption.AllDirectories).Select(File.ReadAllText));

    static void Await(this WindowedGame game, string[] logged, Action action)
    {
        int[] Counts() => [.. logged.Select(text => game.ReadLog().Split(text).Length - 1)];
        var before = Counts();
        action();
        game.Program.WaitUntil(() => Counts().Zip(before).All(counts => counts.First > counts.Second), string.Join(", ", logged));
    }

    static int CardX(int index) => 178 + 308 * index;
}
