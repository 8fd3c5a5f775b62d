/*
 * Checks buttons, sliders, on-screen controls and the order in which interface objects receive
 * pointer and key input. The tests build objects on the canvases of `Stage`, act through `Hands`,
 * and compare the `heard` list, which button listeners and `Receiver` fill in the order of their
 * calls. On-screen controls are judged by the value of a player action bound to the same control
 * path. The last test measures the memory a busy interface takes.
 */
using Tools;

namespace Platform.Tests.Interface;

public sealed class ControlTests : Stage
{
    readonly List<string> heard = [];

    [Fact]
    public void AButtonIsClickedOnlyByAPressThatBeginsAndEndsOnItWhileItIsInteractable()
    {
        var button = NewButton("click", Root);
        var (on, off) = (Hands.PlaceOf(button.Object), new Vector2(10, 10));

        Hands.Drag(on, off);
        Hands.Drag(off, on);
        button.Interactable = false;
        Hands.Click(button);
        button.Interactable = true;
        // The pointer still rests on the button from the click before, so this press begins on it;
        // losing the focus must cancel it rather than count as a release.
        Hands.Hold(MouseButton.Left);
        Push(InputEvent.Focus(false));
        Push(InputEvent.Focus(true));
        Assert.Empty(heard);

        // An ordinary click must work again, which shows that the cancelled press left nothing
        // behind.
        Hands.Click(button);
        Assert.Equal(["click"], heard);
    }

    [Fact]
    public void QuickClicksWithinOneSlowFrameEachLandWhereTheyWereMade()
    {
        var (left, right) = (NewButton("left", Root, -200), NewButton("right", Root, 200));
        var queued = new Hands();

        // The three clicks are queued before a frame runs, at two places, so each has to keep the
        // position where it was made.
        queued.Click(left);
        queued.Click(right);
        queued.Click(right);
        for (var i = 0; i < 6; i++)
            Frame();

        Assert.Equal(["left", "right", "right"], heard);
    }

    [Fact]
    public void TheBoundCallOutlivesClearedListenersAndAFailingListenerStopsNoOther()
    {
        var button = NewButton("cleared", Root);
        button.Object.Add<Receiver>().Heard = heard;
        button.OnClick = new Callback { Target = button.Object, Method = nameof(Receiver.Hear) };
        // This removes the listener that `NewButton` added, so "cleared" is not heard, but leaves
        // `OnClick` in place.
        button.ClearListeners();
        button.Clicked += () => throw new InvalidOperationException();
        button.Clicked += () => heard.Add("last");

        Hands.Click(button);

        // A click carries no value, so nothing follows "bound ". The listener that throws sits
        // between the two that are heard.
        Assert.Equal(["bound ", "last"], heard);
        Assert.Equal(1, Host.Errors.Count);
        Host.Errors.Clear();
    }

    [Fact]
    public void RaysMeetWhatTakesThePointerFromTheTopDownAndAnOverlayCanPassEventsOn()
    {
        var overlay = Box(NewCanvas(5)).Add<PassingOverlay>().Object;
        var (lower, upper) = (NewButton("lower", Root), NewButton("upper", Root));
        // This canvas is on top, but its image does not block the pointer, so it is absent from
        // the hits.
        Box(NewCanvas(9)).Add<Image>();
        var turned = Box(Root, 0, 150, width: 400, height: 20).Add(new Image { BlocksPointer = true }).Object;
        // Unturned, the bar covers heights 140 to 160 from the middle and misses the ray. Turned
        // by 90 degrees it reaches from -50 to 350 and is hit, so the test must use the rotated
        // shape.
        turned.LocalRotation = Quaternion.FromEuler(0, 0, 90);
        var hits = new List<SceneObject>();

        UiRay.CastAll(Screen.Size / 2, hits);
        Hands.MoveTo(overlay);
        Hands.Hold(MouseButton.Left);

        Assert.Equal([overlay, turned, upper.Object, lower.Object], hits);
        // `lower` lies beneath `upper` and is held only because the overlay passes the press to
        // all the hits but itself.
        Assert.True(lower.IsHeld);
    }

    [Fact]
    public void EscapePressesOneButtonAtATimeFromTheTopAndNothingBeneathADialog()
    {
        NewButton("menu", Root, key: Key.Escape);
        NewButton("bag", Root, 200, Key.B);
        var (pause, sound, gameOver) = (Box(Root), NewCanvas(2001), NewCanvas(2002));
        foreach (var (dialog, name) in new[] { (pause, "pause"), (sound, "sound") })
        {
            dialog.Add<Modal>();
            // This listener comes after the one that records the name, so a dialog is first heard
            // and then closed, which opens the way to what lies beneath.
            NewButton(name, dialog, -400, Key.Escape).Clicked += () => dialog.Active = false;
        }
        gameOver.Add<Modal>();

        // `gameOver` is the topmost dialog and has no button of its own, so the key reaches
        // nothing.
        Hands.Press(Key.Escape);
        gameOver.Destroy();
        // Escape closes "sound"; B is then still stopped by "pause"; Escape closes that; B reaches
        // "bag" and Escape "menu".
        foreach (var key in new[] { Key.Escape, Key.B, Key.Escape, Key.B, Key.Escape })
            Hands.Press(key);
        // An image that blocks the pointer covers the bag button, and that alone keeps its key
        // from working.
        NewCanvas(1).Add(new Image { BlocksPointer = true });
        Hands.Press(Key.B);

        Assert.Equal(["sound", "pause", "bag", "menu"], heard);
    }

    [Fact]
    public void AButtonLooksDifferentAtRestHoveredPressedAndDisabled()
    {
        var button = NewButton("", Root);
        button.Object.Add<Image>();
        var looks = new HashSet<Color> { Paint().Single().Color };

        Hands.MoveTo(button.Object);
        looks.Add(Paint().Single().Color);
        Hands.Hold(MouseButton.Left);
        looks.Add(Paint().Single().Color);
        // The mouse button is still down, so the disabled look has to win over the pressed one.
        button.Interactable = false;
        looks.Add(Paint().Single().Color);

        // A set drops equal colours, so a count of 4 means that no two states look alike.
        Assert.Equal(4, looks.Count);
    }

    [Fact]
    public void ASliderFollowsThePointerWithinItsEndsAndABarIgnoresIt()
    {
        var slider = Box(Root, width: 200).Add<Slider>();
        // With no size of its own, the fill is exactly as large as the area between its anchors,
        // through which the slider shows its value.
        slider.Fill = Box(slider.Object, width: 0, height: 0).Get<UiRect>();
        (slider.Fill.AnchorMin, slider.Fill.AnchorMax) = (Vector2.Zero, Vector2.One);
        slider.Object.Add<Receiver>().Heard = heard;
        slider.OnChanged = new Callback { Target = slider.Object, Method = nameof(Receiver.Hear) };

        // The slider spans x 540 to 740, so 590 gives 50 / 200 = 0.25, and 2000 is held to 1.
        Hands.Drag(new Vector2(590, 360), new Vector2(2000, 0));
        // A value set in code is reported like one set by the pointer.
        slider.Value = 0.5f;
        slider.Interactable = false;
        // This would give 0.1 if the slider still listened.
        Hands.Click(new Vector2(560, 360));

        Assert.Equal(["bound 0.25", "bound 1", "bound 0.5"], heard);
        // Half of the 200-pixel width, from the left end.
        Assert.Equal(new Rect(540, 310, 100, 100), slider.Fill.ScreenArea);
    }

    [Fact]
    public void AStickDrivesItsControlByPointerKeysOrGamepadAndRestsWhenCoveredOrHidden()
    {
        var move = Enabled("Value", "<Joystick>/stick");
        var stick = Box(Root).Add(new OnScreenStick { FollowsDevices = true });

        // 25 pixels from the middle of a stick that reaches 50 gives 0.5.
        Hands.MoveTo(new Vector2(665, 360));
        Hands.Hold(MouseButton.Left);
        AssertNear(new Vector2(0.5f, 0), move.Value);
        // 340 pixels is far beyond the reach, so the value is cut to length 1.
        Hands.MoveTo(new Vector2(640, 700));
        AssertNear(Vector2.UnitY, move.Value);
        Hands.Release(MouseButton.Left);
        Assert.Equal(Vector2.Zero, move.Value);

        Hands.Tilt(PadStick.Left, new Vector2(0, -0.6f));
        AssertNear(new Vector2(0, -0.6f), move.Value);
        Hands.Walk(new Vector2(-1, 1));
        // Two keys at once give a diagonal of length 1, not 1.41.
        AssertNear(new Vector2(-0.707f, 0.707f), move.Value);

        var dialog = NewCanvas(1).Add<Modal>();
        Frame();
        // The keys are still held, so it is the dialog over the stick that brings the value to
        // zero; once it is gone the value returns without a new press.
        Assert.Equal(Vector2.Zero, move.Value);
        dialog.Object.Destroy();
        Frame();
        Assert.NotEqual(Vector2.Zero, move.Value);
        stick.Object.Active = false;
        Frame();
        Assert.Equal(Vector2.Zero, move.Value);
    }

    [Fact]
    public void AnOnScreenButtonHoldsItsControlUntilItIsLetGoOrHidden()
    {
        var sprint = Enabled("Button", "<Gamepad>/leftTrigger");
        var button = NewButton("", Root, key: Key.LeftShift).Object;
        button.Add(new OnScreenButton { Control = "<Gamepad>/leftTrigger" });

        // The hot key presses the button, and the control on the same object follows it just as it
        // follows the pointer.
        Hands.Hold(Key.LeftShift);
        Assert.True(sprint.IsPressed);
        Hands.Release(Key.LeftShift);
        Assert.False(sprint.IsPressed);

        Hands.MoveTo(button);
        Hands.Hold(MouseButton.Left);
        Assert.True(sprint.IsPressed);
        // The mouse button is not released, so hiding alone must let go of the control.
        button.Active = false;
        Frame();
        Assert.False(sprint.IsPressed);
    }

    [Fact]
    public void AWarmInterfaceInUseAllocatesNothing()
    {
        Enabled("Value", "<Joystick>/stick").Performed += _ => { };
        Box(Root, -300).Add(new OnScreenStick { FollowsDevices = true });
        var row = Box(Root, width: 300).Add<StackLayout>().Object;
        var button = Box(row).Add(new Button { HotKey = Key.B });
        var sweep =
            button.Object.Add(new Image { Sprite = new Sprite(new Texture(8, 8), Edges.All(2)), FillMode = FillMode.Clockwise });
        var label = Box(row).Add(new RichLabel { Outline = 0.1f, LeastFontSize = 10 });
        var (hands, list) = (new Hands(), Host.Get<UiDrawList>());

        long Play()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 200; i++)
            {
                (label.Text, sweep.FillAmount) = (i % 2 == 0 ? "Coins <color=#ff0000>12</color>" : "A longer line of text", i / 200f);
                hands.Walk(i % 2 == 0 ? Vector2.One : Vector2.Zero);
                hands.MoveTo(new Vector2(500 + i, 360));
                // The key changes every 4 frames and the mouse button every 3, so presses,
                // releases and overlaps of the two occur.
                hands.Hold(Key.B, i % 8 < 4);
                hands.Hold(MouseButton.Left, i % 6 < 3);
                Frame();
                list.Build();
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first round lets buffers grow and first-time code run; only the second is judged.
        Play();
        Assert.Equal(0, Play());
    }

    static PlayerAction Enabled(string type, string path)
    {
        var set = ActionSet.Parse($$"""
            { "name": "Set", "maps": [{ "name": "Map", "actions": [
              { "name": "Act", "type": "{{type}}", "bindings": [{ "path": "{{path}}" }] }] }] }
            """);
        // The test sets its action going here, before input is sent, so that the action follows
        // its binding.
        set.Enable();
        return set.Single();
    }

    Button NewButton(string name, SceneObject parent, float x = 0, Key key = Key.None)
    {
        var button = Box(parent, x).Add(new Button { HotKey = key });
        button.Clicked += () => heard.Add(name);
        return button;
    }

    sealed class Receiver : Component
    {
        public List<string> Heard = [];

        /// <summary>
        /// `Callback` finds this method by its name; a null value leaves only "bound ".
        /// </summary>
        public void Hear(object? value) => Heard.Add($"bound {value}");
    }

    sealed class PassingOverlay : Component, IPointerDown
    {
        public void OnPointerDown(PointerEvent pointer)
        {
            var hits = new List<SceneObject>();
            UiRay.CastAll(pointer.Position, hits);
            // Leaving out its own object matters: sending the press there would call this method
            // again.
            foreach (var hit in hits.Where(hit => hit != Object))
                pointer.SendDown(hit);
        }
    }
}
