namespace Content;

public static partial class Ui
{
    /// <summary>
    /// Green to go on, blue for a choice, gold to buy, red to give up, purple for a video, slate for the rest. Parts: Label,
    /// Icon.
    /// </summary>
    public static Node Button(string name, string text, Tone tone = Tone.Green, string? icon = null)
    {
        var button = Image(name, Skin.Button(tone)).Sized(240, 64).AsButton();
        if (icon is not null)
            button.Add(Icon("Icon", icon).Between(Vector2.Zero, Vector2.UnitY, new Edges(Left: 14, Bottom: 13, Right: -56, Top: 8)));
        var (left, right) = icon is null ? (14, 14) : (58, 22);
        return button.Add(Text("Label", text, TextStyle.Heading).Fill(left: left, right: right, bottom: 10, top: 3));
    }

    /// <summary>A square button with only an icon. Parts: Icon.</summary>
    public static Node IconButton(string name, string? icon, Tone tone = Tone.Slate, float size = 64) =>
        Image(name, Skin.Button(tone)).Sized(size).AsButton().Add(Emblem(icon, 0.7f, lift: 0.04f));

    /// <summary>Parts: Icon.</summary>
    public static Node RoundButton(string name, string? icon, Tone tone = Tone.Blue, float size = 84) =>
        Image(name, Skin.RoundButton(tone)).Sized(size).AsButton().Add(Emblem(icon, 0.64f, lift: 0.025f));

    /// <summary>
    /// A see-through round button for a display, which holds <paramref name="control"/> while it is held. Parts: Icon.
    /// </summary>
    public static Node PadButton(string name, string? icon, string control = "", float size = 84) =>
        Image(name, Skin.Pad).Sized(size).AsButton().With<OnScreenButton>(new { Control = control })
            .Add(Emblem(icon, 0.62f, lift: 0));

    /// <summary>The red cross of a window, which Esc presses.</summary>
    public static Node CloseButton(string name = "Close") =>
        RoundButton(name, Icons.Close, Tone.Red, 56).HotKey(Key.Escape, shown: false);

    /// <summary>The pause button in a display's upper right corner, which Esc presses.</summary>
    public static Node MenuButton(string name = "Menu") =>
        IconButton(name, Icons.Pause).HotKey(Key.Escape).Place(Anchor.TopRight, 20, 14);

    /// <summary>One tab, to stand on the upper edge of a list or a well. Parts: the hidden Selected, Label.</summary>
    public static Node Tab(string name, string text, float width = 150) => Image(name, Skin.TabOff).Sized(width, 46).AsButton().Add(
        Image("Selected", Skin.TabOn).Fill(top: -5).Hidden(),
        Text("Label", text, TextStyle.Caption.Sized(21)).Fill(left: 12, right: 12, bottom: 3, top: 3));

    /// <summary>A <see cref="Platform.Slider"/> that only shows a value. Parts: Inside/Fill.</summary>
    public static Node Bar(string name, Color color, float value = 1, float width = 240, float height = 26)
    {
        var rim = height < 16 ? 2 : 3;
        return Image(name, Skin.BarTrack).Sized(width, height)
            .Add(Box("Inside").Fill(rim).Add(Image("Fill", Skin.BarFill, color).Fill().As(out var fill)))
            .With<Slider>(new { Fill = fill, Value = value, Interactable = false });
    }

    /// <summary>
    /// A <see cref="Platform.Slider"/> that the pointer sets; <paramref name="onChanged"/> is a node's <c>Call</c>.
    /// </summary>
    public static Node Slider(string name, object? onChanged = null, float width = 320) => Box(name, width, 44)
        .Add(
            Image("Track", Skin.BarTrack).Fill(left: 6, right: 6, bottom: 10, top: 10),
            Box("Inside").Fill(left: 20, right: 20, bottom: 13, top: 13).Add(
                Image("Fill", Skin.BarFill, UiColors.Green).Fill(left: -11).As(out var fill),
                Image("Knob", Skin.Knob).Sized(42).As(out var knob)))
        .With<Slider>(new { Fill = fill, Knob = knob, Value = 1f, OnChanged = onChanged });

    /// <summary>An on-screen stick; with <paramref name="followsDevices"/>, WASD, the arrow keys and a gamepad move it too.</summary>
    public static Node Stick(string name, string control = "<Joystick>/stick", bool followsDevices = false, float size = 168) =>
        Image(name, Skin.StickBase).Sized(size)
            .Add(Image("Knob", Skin.StickKnob).Sized(size * 0.44f).As(out var knob))
            .With<OnScreenStick>(new { Control = control, Knob = knob, Reach = size * 0.3f, FollowsDevices = followsDevices });

    /// <summary>Makes any node a button.</summary>
    public static Node AsButton(this Node node) => node.With<Button>();

    /// <summary>Makes the node a button that makes <paramref name="call"/>, such as <c>form.Call("OnClickClose")</c>.</summary>
    public static Node OnClick(this Node node, object call) => node.With<Button>(new { OnClick = call });

    /// <summary>Lets a key press the button, and shows the key in its corner.</summary>
    public static Node HotKey(this Node button, Key key, bool shown = true) =>
        (shown ? button.ShowKey(key) : button).With<Button>(new { HotKey = key });

    /// <summary>Only shows a key in the corner: for a button whose key already acts through an action map.</summary>
    /// <remarks>Half the cap hangs below the button, so that it stays clear of the icon that a text button has at its left.</remarks>
    public static Node ShowKey(this Node button, Key key) => button.Add(KeyCap(key).Place(Anchor.BottomLeft, -7, -KeyCapHeight / 2));

    static Node Emblem(string? icon, float share, float lift) =>
        Icon("Icon", icon).Between(new Vector2(1 - share, 1 - share + 2 * lift) / 2, new Vector2(1 + share, 1 + share + 2 * lift) / 2);
}
