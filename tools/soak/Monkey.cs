/*
 * Feeds random input to a GameRun through the host's InputQueue and the run's Hands. Act makes one
 * random move and advances one frame, and what it presses may stay down over many calls. CalmDown
 * releases it all, and FindWayToMenu starts with that before it searches for the menu. The choices
 * come from the Random passed in, which the caller may share, so any added or removed draw shifts
 * all that follow.
 */
using Shell;

namespace Tools;

/// <summary>Bangs on the keys, the mouse, the gamepad and the window of a run, at frame times from 4 to 250 ms.</summary>
internal sealed class Monkey(GameRun run, Random random)
{
    /// <summary>
    /// Leaves out the lowest value of the enum.
    /// </summary>
    static readonly Key[] Keys = Enum.GetValues<Key>()[1..];
    static readonly Key[] PlayKeys = [Key.W, Key.A, Key.S, Key.D, Key.Space, Key.B, Key.E, Key.G, Key.Digit1, Key.Escape, Key.LeftAlt];
    static readonly string[] WaysOut = ["ToMenu", "Back", "Exit"];

    /// <summary>
    /// Reaches a tenth of the screen beyond each edge, so the pointer also lands outside the
    /// window.
    /// </summary>
    Vector2 AnyPoint => Screen.Size * new Vector2(random.NextSingle() * 1.2f - 0.1f, random.NextSingle() * 1.2f - 0.1f);

    bool Flip => random.Next(2) == 0;

    static bool IsAtMenu => GameEntry.Procedure.CurrentProcedure is ProcedureMenu;

    public void Act()
    {
        // Spreads frame times evenly by ratio, not by difference: a draw of 0 gives 4 ms, 0.5
        // about 32 ms, and values near 1 almost 250 ms.
        run.FrameSeconds = 0.004f * MathF.Pow(250f / 4f, random.NextSingle());
        switch (random.Next(100))
        {
            case < 20:
                // Press or release is drawn without regard to the key's state, so a key can stay
                // held or be released twice.
                Push(InputEvent.Of(Pick(PlayKeys), Flip));
                break;
            case < 30:
                Push(InputEvent.Of(Pick(Keys), Flip));
                break;
            case < 42:
                Push(InputEvent.Of(MouseButton.Left, Flip));
                break;
            case < 58:
                Push(InputEvent.PointerMove(AnyPoint, AnyPoint - Screen.Size / 2f));
                break;
            case < 61:
                Push(InputEvent.Of(Pick(Enum.GetValues<PadButton>()), Flip));
                // Maps the point to -1.2 to 1.2 on each axis, a little past a stick's full throw.
                Push(InputEvent.Of(Pick(Enum.GetValues<PadStick>()), Flip ? Vector2.Zero : 2f * AnyPoint / Screen.Size - Vector2.One));
                break;
            case < 63:
                Push(InputEvent.Scroll(new Vector2(0f, random.Next(-5, 6))));
                break;
            case < 64:
                Push(InputEvent.Resize(new Vector2(random.Next(640, 2561), random.Next(360, 1441))));
                break;
            case < 66:
                Push(InputEvent.Focus(random.Next(4) > 0));
                break;
            // Buttons that leave pass the filter only one time in 20, or visits would end too
            // soon. If no button remains, or the roll is 72 or more, the frame passes without new
            // input.
            case < 72 when ReachableButtons().Where(button => !IsWayOut(button) || random.Next(20) == 0).ToArray() is [_, ..] buttons:
                run.Hands.Click(Pick(buttons));
                break;
        }
        run.Frame();
    }

    /// <summary>Lets go of everything, and puts the window and the frame rate back as they were.</summary>
    public void CalmDown()
    {
        run.FrameSeconds = 1f / 60f;
        Push(InputEvent.Focus(true));
        Push(InputEvent.Resize(Canvas.DesignSize));
        Push(InputEvent.Of(MouseButton.Left, false));
        Array.ForEach(Keys, key => Push(InputEvent.Of(key, false)));
        Array.ForEach(Enum.GetValues<PadButton>(), button => Push(InputEvent.Of(button, false)));
        Array.ForEach(Enum.GetValues<PadStick>(), stick => Push(InputEvent.Of(stick, Vector2.Zero)));
        // Runs on for a moment so that the game takes in the queued releases before anyone else
        // acts.
        run.Run(0.1f);
    }

    /// <summary>Looks for the menu as a lost player would: a button that leaves, else Esc, else any button. False if there is no way.</summary>
    public bool FindWayToMenu()
    {
        CalmDown();
        // Gives up after 200 tries of half a second each, about 100 s of game time.
        for (var tries = 0; tries < 200 && !IsAtMenu; tries++)
        {
            var buttons = ReachableButtons().ToArray();
            if (Array.Find(buttons, IsWayOut) is { } wayOut)
                run.Hands.Click(wayOut);
            else if (tries % 4 == 3 && buttons.Length > 0)
                run.Hands.Click(Pick(buttons));
            else
                run.Hands.Press(Key.Escape);
            run.Run(0.5f);
        }
        return IsAtMenu;
    }

    static bool IsWayOut(Button button) => WaysOut.Contains(button.Object.Name);

    static IEnumerable<Button> ReachableButtons() => Scenes.FindAll<Button>().Where(button => button.Interactable && Hands.CanReach(button.Object));

    static void Push(InputEvent input) => Host.Get<InputQueue>().Push(input);

    T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];
}
