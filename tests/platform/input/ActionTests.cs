/*
 * Checks the path from raw input events to named actions: parsing the JSON text, binding controls,
 * processing values and raising Started, Performed and Canceled. The constructor parses one shared
 * Text, subscribes Hear to each action and only then enables the set, so no event is missed. Tests
 * feed input through the inherited Hands, Push and Frame, and AssertHeard compares the recorded
 * lines in order. Later tests cover who receives input when the pointer is free, a menu is open or
 * the play is held.
 */
namespace Platform.Tests.Interface;

public sealed class ActionTests : Stage
{
    /// <summary>
    /// The tests lean on details here: up is bound twice and in two spellings, left is not bound at
    /// all, only Move asks for an initial state check, and the unknown Headset device must not stop
    /// the parse.
    /// </summary>
    const string Text = """
        { "name": "Town",
          "schemes": [{ "name": "Keys", "group": "Keys", "required": ["<Keyboard>"] }, { "name": "Pad", "group": "Pad" }],
          "maps": [{ "name": "Play", "actions": [
            { "name": "Move", "type": "Value", "initialStateCheck": true, "id": "5f0c6f0e-3c1d-4b7a-9a55-0d1f6a1e7c01", "bindings": [
              { "path": "<Gamepad>/leftStick", "groups": ";Pad", "processors": "StickDeadzone" },
              { "name": "WASD", "path": "2DVector(mode=1)", "parts": [
                { "name": "Up", "path": "<Keyboard>/w", "groups": "Keys" },
                { "name": "up", "path": "<Keyboard>/upArrow", "groups": "Keys" },
                { "name": "down", "path": "<Keyboard>/s", "groups": "Keys" },
                { "name": "right", "path": "<Keyboard>/d", "groups": "Keys" }] }] },
            { "name": "Look", "type": "Value", "bindings": [
              { "path": "<Pointer>/delta", "processors": "InvertVector2(invertX=false),ScaleVector2(x=0.05,y=0.5)" }] },
            { "name": "Jump", "type": "Button", "bindings": [
              { "path": "<Keyboard>/space" }, { "path": "<Gamepad>/buttonSouth", "groups": "Pad" }, { "path": "<Headset>/nod" }] },
            { "name": "Sprint", "type": "PassThrough", "bindings": [{ "path": "<Keyboard>/1" }] },
            { "name": "Attack", "type": "Button", "bindings": [{ "path": "<Mouse>/press" }] }] }] }
        """;

    readonly List<string> heard = [];
    readonly ActionSet set;

    public ActionTests()
    {
        set = ActionSet.Parse(Text);
        foreach (var action in set)
        {
            action.Started += Hear;
            action.Performed += Hear;
            action.Canceled += Hear;
        }
        set.Enable();
    }

    [Fact]
    public void ACompositeIsDigitalAndCountsEachDirectionOnce()
    {
        // W gives <0, 1>. The up arrow adds nothing, as up already counts. D gives <1, 1>, not
        // shortened to unit length. S cancels up against down and leaves <1, 0>, and letting go of
        // D ends the action although three keys are still held.
        foreach (var key in new[] { Key.W, Key.UpArrow, Key.D, Key.S })
            Hands.Hold(key);
        Hands.Release(Key.D);

        AssertHeard("Move Started <0, 1>", "Move Performed <0, 1>", "Move Performed <1, 1>",
            "Move Performed <1, 0>", "Move Canceled <0, 0>");
    }

    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.525f, 0.5f)]
    [InlineData(0.95f, 1)]
    public void AStickHasItsDeadZone(float tilt, float expected)
    {
        // A tilt of 0.1 lies inside the dead zone and 0.95 beyond its outer edge, so they read as
        // 0 and 1. Between the edges the value is rescaled: 0.525 becomes 0.5. The direction is
        // kept.
        Hands.Tilt(PadStick.Left, new Vector2(0, -tilt));

        AssertNear(new Vector2(0, -expected), set.FindAction("Move")!.Value);
    }

    [Fact]
    public void TheMousesMovementAddsUpOverAFrameIsProcessedAndComesToRest()
    {
        // The two moves sum to (40, 6). Scaling by 0.05 and 0.5 gives (2, 3), and only y is
        // inverted, hence <2, -3>. The next frame brings no movement, which cancels the action.
        Push(InputEvent.PointerMove(default, new Vector2(30, 2)), InputEvent.PointerMove(default, new Vector2(10, 4)));
        Frame();

        AssertHeard("Look Started <2, -3>", "Look Performed <2, -3>", "Look Canceled <0, 0>");
    }

    [Fact]
    public void AButtonIsPerformedOncePerPressAndAPassThroughAtEveryChange()
    {
        Hands.Hold(Key.Space);
        // Jump is already down through Space, so the pad button adds no second press, and its
        // release does not cancel while Space is held.
        Hands.Press(PadButton.South);
        Assert.True(set.Map("Play").Action("Jump").IsPressed);
        Hands.Release(Key.Space);
        Hands.Press(Key.Digit1);

        AssertHeard("Jump Started <1, 0>", "Jump Performed <1, 0>", "Jump Canceled <0, 0>",
            "Sprint Performed <1, 0>", "Sprint Performed <0, 0>");
    }

    [Fact]
    public void DisablingCancelsAndEnablingTakesUpAHeldControlOnlyWhereAsked()
    {
        Push(InputEvent.Of(Key.W, true), InputEvent.Of(Key.Space, true));
        heard.Clear();

        set.Disable();
        Hands.Press(Key.Digit1);
        AssertHeard("Move Canceled <0, 0>", "Jump Canceled <0, 0>");

        // W and Space are both still held. Move has initialStateCheck and starts again by itself;
        // Jump has not, so it stays silent until a new press.
        set.Enable();
        Frame();
        AssertHeard("Move Started <0, 1>", "Move Performed <0, 1>");
    }

    [Fact]
    public void ATapShorterThanAFrameIsSeenAndLosingFocusLetsGoOfEverything()
    {
        // Press and release of G arrive together, but the release is put off to the next frame so
        // that the tap can be seen. W comes after it in the queue and waits as well, which keeps
        // the order of events.
        Push(InputEvent.Of(Key.G, true), InputEvent.Of(Key.G, false), InputEvent.Of(Key.W, true));
        Assert.True(Input.WasPressed(Key.G) && Input.IsHeld(Key.G));
        Frame();
        Assert.True(Input.WasReleased(Key.G) && Input.WasPressed(Key.W));

        Push(InputEvent.Focus(false));
        Assert.Equal("Move Canceled <0, 0>", heard[^1]);
    }

    [Fact]
    public void AMaskOrADeviceListSilencesTheOtherBindings()
    {
        // First the mask shuts out W, which belongs to Keys; then, with the mask gone, the device
        // list shuts out the gamepad.
        set.Mask = new BindingMask(Group: set.Schemes[set.FindSchemeIndex("Pad")].Group);
        Hands.Press(Key.W);
        (set.Mask, set.Devices) = (null, [Device.Keyboard]);
        Hands.Press(PadButton.South);
        AssertHeard();

        // The index counts within the action: buttonSouth is the second binding of Jump. The id
        // below is found although its letters are in the other case.
        Assert.Equal((1, "Jump"), (set.FindBinding(new BindingMask(Path: "<Gamepad>/buttonSouth"), out var action), action?.Name));
        Assert.Same(set.FindAction("Play/Move"), set.FindAction("5F0C6F0E-3C1D-4B7A-9A55-0D1F6A1E7C01", required: true));
        Assert.Throws<KeyNotFoundException>(() => set.Map("Play").Action("Fly"));
    }

    /// <summary>
    /// Each case spoils one piece of the valid Text. The first string must occur in Text exactly as
    /// written, or nothing is replaced, the parse succeeds and the case fails.
    /// </summary>
    [Theory]
    [InlineData("<Keyboard>/space", "<Keyboard>/spaec", "spaec")]
    [InlineData("StickDeadzone", "Wobble", "Wobble")]
    [InlineData("2DVector", "3DVector", "3DVector")]
    [InlineData("\"down\"", "\"sideways\"", "sideways")]
    [InlineData("\"processors\"", "\"procesors\"", "procesors")]
    public void AMistakeInTheTextIsNamed(string right, string wrong, string named) =>
        Assert.Contains(named, Assert.Throws<FormatException>(() => ActionSet.Parse(Text.Replace(right, wrong))).Message);

    [Theory]
    [InlineData("alt")]
    [InlineData("menu")]
    [InlineData("focus")]
    public void AFreePointerNeitherLooksNorAttacksAndNorDoesTheClickThatOutlastsIt(string reason)
    {
        SceneObject.Create("Player").Add<PointerCapture>();
        var menu = Box(Root).Add(new Modal { Enabled = false });
        void SetFree(bool isFree)
        {
            menu.Enabled = reason == "menu" && isFree;
            // Both events are sent each time, and only the one matching the reason changes: focus
            // is lost only in the focus case, and alt is down only in the alt case.
            Push(InputEvent.Of(Key.LeftAlt, reason == "alt" && isFree), InputEvent.Focus(reason != "focus" || !isFree));
            Assert.Equal(!isFree, Screen.CapturesPointer);
        }

        SetFree(true);
        Hands.MoveBy(new Vector2(20, 0));
        Hands.Hold(MouseButton.Left);
        // The button went down while the pointer was free. Capturing the pointer again must not
        // turn that press, or its release, into an Attack.
        SetFree(false);
        Hands.Release(MouseButton.Left);
        AssertHeard();

        Hands.Hold(MouseButton.Left);
        Hands.MoveBy(new Vector2(20, 2));
        AssertHeard("Attack Started <1, 0>", "Attack Performed <1, 0>", "Look Started <1, -1>", "Look Performed <1, -1>");
    }

    [Fact]
    public void ACapturedPointerClicksNoButtonUntilAltFreesItAndGoesWithItsOwner()
    {
        var player = SceneObject.Create("Player").Add<PointerCapture>().Object;
        var button = Box(Root).Add<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        Hands.Click(button);
        Hands.Click(button);
        Assert.Equal(0, clicks);

        var queued = new Tools.Hands();
        queued.Hold(Key.LeftAlt);
        queued.Click(button);
        for (var i = 0; i < 3; i++)
            Frame();
        // Exactly one: the click made under alt counts, and the two made while the pointer was
        // captured are not made up for later.
        Assert.Equal(1, clicks);

        // Alt has to go up first, because a held alt frees the pointer too and would hide whether
        // destroying the owner does.
        Hands.Release(Key.LeftAlt);
        player.Destroy();
        Frame();
        Assert.False(Screen.CapturesPointer);
    }

    [Fact]
    public void WhileThePlayIsHeldOnlyTheInterfaceHearsAndAfterwardsNothingPressedMeanwhileCountsThoughAHeldWalkGoesOn()
    {
        var close = Box(Root).Add(new Button { HotKey = Key.Escape });
        var closed = 0;
        close.Clicked += () => closed++;
        Hands.MoveTo(new Vector2(10, 20));
        Hands.Hold(Key.W);
        heard.Clear();

        Input.PlayIsHeld = true;
        Frame();
        Hands.Hold(Key.Space);
        Hands.Hold(Key.G);
        Hands.MoveTo(new Vector2(300, 200));
        // To the play, G is not held and the pointer stays where it was before the hold, while the
        // button's hot key still works.
        Assert.Equal((false, new Vector2(10, 20)), (Input.IsHeld(Key.G), Input.PointerPosition));
        Hands.Press(Key.Escape);
        Assert.Equal(1, closed);
        AssertHeard("Move Canceled <0, 0>");

        Input.PlayIsHeld = false;
        Frame();
        Assert.Equal(new Vector2(300, 200), Input.PointerPosition);
        // W is still down and Move checks its initial state, so the walk resumes. Space is down as
        // well, but Jump does not ask for that.
        AssertHeard("Move Started <0, 1>", "Move Performed <0, 1>");
        Hands.Release(Key.G);
        // The press of G was never shown to the play, so its release is not shown either.
        Assert.False(Input.WasReleased(Key.G));
        Hands.Release(Key.Space);
        AssertHeard();

        Hands.Press(Key.Space);
        Hands.Hold(Key.G);
        Assert.True(Input.WasPressed(Key.G));
        AssertHeard("Jump Started <1, 0>", "Jump Performed <1, 0>", "Jump Canceled <0, 0>");
    }

    void Hear(ActionContext context) => heard.Add($"{context.Action.Name} {context.Phase} {context.Value}");

    /// <summary>
    /// Compares everything heard since the last call, in order, and empties the list. Called
    /// without arguments, it asserts silence.
    /// </summary>
    void AssertHeard(params string[] expected)
    {
        Assert.Equal(expected, heard);
        heard.Clear();
    }
}
