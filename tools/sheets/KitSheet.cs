/*
 * Builds three sample forms in code and saves a picture of each, so that the kit's pieces can be
 * judged without the game. Draw turns a sample into a template, instantiates it in a host of its
 * own, runs five frames and saves what the interface shows. Display, Shop and Dialogs compose the
 * forms, while the small helpers at the end put a piece into a state such as selected or
 * recharging. Those helpers look parts up by name, so they depend on the names the kit gives its
 * parts.
 */
using Content;

namespace Tools;

/// <summary>Every piece of the form kit in use: a display, a shop and two small dialogs that are no part of the game.</summary>
public sealed class KitSheet : Sheet
{
    public override void Draw(string folder, string filter)
    {
        // All three samples are built before the filter is applied, so a mistake in one stops the
        // others too.
        foreach (var sample in new[] { Display(), Shop(), Dialogs() }.Where(sample => $"Kit/{sample.Name}".Contains(filter)))
        {
            // Disposed at the end of each round, so that one sample does not show up in the
            // picture of the next.
            using var host = new Host(new HostOptions { ContentRoot = Repository.ContentRoot });
            sample.ToTemplate().Root.Instantiate();
            for (var frame = 0; frame < 5; frame++)
                host.Frame(0.1f);
            UiRaster.Save(Path.Combine(folder, $"kit-{sample.Name}.png"));
        }
    }

    /// <summary>
    /// Pieces are shown in differing states on purpose: one card selected, one recharging, one that
    /// cannot be pressed, and labels mixing Latin and Chinese letters. The helpers return the piece
    /// they were given, which lets them wrap a piece right where it is added.
    /// </summary>
    internal static Node Display() => Ui.Form("Display").Add(
        Ui.Vignette("Vignette", UiColors.Ink.WithAlpha(0.4f)),
        Ui.Column("Gauges", 0, Half(Ui.Gauge("Health", Icons.Heart, UiColors.Red)), Ui.Gauge("Stamina", Icons.Bolt, UiColors.Gold))
            .Place(Anchor.TopLeft, 16, 12, 260, 88),
        Ui.Row("Counters", 14, Saying(Ui.Counter("Coins", Icons.Coin), "1,250"), Saying(Ui.Counter("Oil", Icons.Oil), "75"),
            Saying(Ui.Counter("Kills", Icons.Skull), "38")).Place(Anchor.Top, 0, 14, 520, 52),
        Ui.MenuButton(),
        Ui.IconButton("Bag", Icons.Bag, Tone.Blue).HotKey(Key.B).Place(Anchor.TopRight, 104, 14),
        Ui.RoundButton("Wheel", Icons.Wheel, Tone.Purple).Place(Anchor.TopRight, 14, 104),
        Ui.Crosshair(),
        Ui.Text("Wave", "Wave 3 第三波", TextStyle.Banner).Place(Anchor.Top, 0, 140, 600, 80),
        Ui.Bar("Floating", UiColors.Green, 0.6f, 64, 11).Place(Anchor.Centre, -200, 30),
        Ui.Button("Hire", "Hire", Tone.Gold, Icons.Person).HotKey(Key.E).Place(Anchor.Centre, 230, 0, 180, 60),
        Ui.Stick("Stick").Place(Anchor.BottomLeft, 36, 32),
        Ui.PadButton("Fire", Icons.Pistol, size: 116).Place(Anchor.BottomRight, 36, 32),
        Ui.PadButton("Jump", Icons.Jump).ShowKey(Key.Space).Place(Anchor.BottomRight, 172, 28),
        Ui.PadButton("Sprint", Icons.Sprint).HotKey(Key.LeftShift).Place(Anchor.BottomRight, 40, 168),
        Ui.Hint("WASD walks · the mouse looks · a click attacks", aboveBottom: 170),
        Ui.Row("Cards", 10,
            Selected(Ui.Card("Chosen", Tone.Blue, Icons.Rifle, "100")),
            Recharging(Ui.Card("Waiting", Tone.Green, Icons.Pickaxe, "50")),
            Ui.Card("Dear", Tone.Red, Icons.Grenade, "<color=#ff0000>250</color>").With<Button>(new { Interactable = false }),
            Ui.Card("Rare", Tone.Purple, Icons.Sword, "Knight"),
            Ui.Slot("Slot", Icons.Knife).HotKey(Key.Digit1)).Place(Anchor.Bottom, 0, 16, 560, 136));

    static Node Shop()
    {
        var form = Ui.Form("Shop");
        // The form has to exist first, because the close callback names it. Closing calls the
        // canvas's own Arrange, so the sample needs no game code behind it.
        var dialog = Ui.Dialog("Dialog", "Armoury", 980, 580, out var body, onClose: form.Call(nameof(Canvas.Arrange)));
        string[] goods = [Icons.Sword, Icons.Knife, Icons.Pistol, Icons.Rifle, Icons.Grenade, Icons.Ammo, Icons.Shield, Icons.Chest];
        // Widths are worked out by hand and must be kept in step: two buttons of 226 and a gap of
        // 12 fill the row's 464 exactly, and three tabs of 136 with two gaps of 4 take 416 of 440.
        body.Add(
            Ui.Row("Tabs", 4, Selected(Ui.Tab("Weapons", "Weapons", 136)), Ui.Tab("Stones", "Stones", 136), Ui.Tab("Food", "食物", 136))
                .Place(Anchor.TopLeft, 0, 8, 440, 46),
            Ui.GridList("Bag", out var grid).Place(Anchor.BottomLeft, 0, 0, 440, 448),
            Ui.List("Offers", out var list).Place(Anchor.TopRight, 0, 8, 464, 408),
            Ui.Row("Buttons", 12,
                Ui.Button("Video", "Free coins", Tone.Purple, Icons.Video).Sized(226, 64),
                Ui.Button("Select", "Select").Sized(226, 64))
                .Place(Anchor.BottomRight, 0, 0, 464, 64));
        // Slots 0 to 7 get the eight goods and the remaining eleven get null for an icon, so
        // filled and empty slots appear together.
        grid.AsGrid(92, 92, fits: true, padding: 12)
            .Add(Enumerable.Range(0, 19).Select(i => Ui.Slot($"Slot{i}", i < goods.Length ? goods[i] : null)));
        // Slot5 exists only once the grid has been filled above. It holds the sixth of the goods,
        // Ammo, and its Count part is given the text rather than the default Label. The returned
        // piece is not needed, as the slot is already in the grid.
        Saying(Selected(grid.Find("Slot5")), "24", "Count");
        // The rows share the name Offer and differ by icon, whose file name also serves as the
        // heading. The Clock row alone gets a button that cannot be pressed, to show that state
        // beside the usual one.
        list.Add(new[] { Icons.Anvil, Icons.Scroll, Icons.Shop, Icons.Clock, Icons.Lock }.Select(icon => Ui.ListRow("Offer", 84).Add(
            Ui.Icon("Icon", icon, 60).Place(Anchor.Left, 12, 2),
            Ui.Text("Name", Path.GetFileNameWithoutExtension(icon), TextStyle.Heading, Anchor.Left)
                .Place(Anchor.TopLeft, 84, 12, 200, 30),
            Ui.Text("Note", "Sharpens any blade", TextStyle.Note, Anchor.Left).Place(Anchor.BottomLeft, 84, 16, 200, 24),
            Ui.Button("Buy", "120", Tone.Gold, Icons.Coin).Place(Anchor.Right, 12, 1, 132, 56)
                .With<Button>(new { Interactable = icon != Icons.Clock }))));
        return form.Add(dialog);
    }

    static Node Dialogs()
    {
        var sound = Ui.Dialog("Sound", "声音设置", 520, 380, out var soundBody, tone: Tone.Blue);
        // Both dialogs share one form, so their windows are moved to opposite sides: this one
        // starts 70 from the left and the other ends 90 from the right.
        sound.Find("Window").Place(Anchor.TopLeft, 70, 70);
        soundBody.AsColumn(14).Add(
            Ui.Row("Music", 10, Ui.Icon("Icon", Icons.Music), Ui.Slider("Slider").With<Slider>(new { Value = 0.35f })).Sized(400, 48),
            Ui.Row("Sound", 10, Ui.Icon("Icon", Icons.Sound), Ui.Slider("Slider")).Sized(400, 48),
            Ui.Divider().Sized(440, 4),
            Ui.Text("Body", "Volumes apply at once. 音量会立即生效，关闭此窗口时保存。").Sized(420, 60),
            Ui.Row("Buttons", 12,
                Ui.Button("Quit", "Menu", Tone.Red, Icons.Home).Sized(200, 64),
                Ui.Button("Go", "继续", Tone.Green, Icons.Play).Sized(200, 64))
                .Sized(420, 64));

        var over = Ui.Dialog("Over", "Game over", 480, 380, out var overBody, tone: Tone.Red);
        // Leaves only the mask of the Sound dialog in the picture; this one belongs to a dialog
        // added after Sound.
        over.Find("Mask").Hidden();
        over.Find("Window").Place(Anchor.TopRight, 90, 70);
        overBody.Add(
            Ui.Image("Rays", Skin.Rays, UiColors.Gold.WithAlpha(0.5f)).Place(Anchor.Top, 0, -50, 280, 280),
            Ui.Stars("Stars", 116, lit: 2).Place(Anchor.Top, 0, 30),
            Ui.Text("Score", "You held out for <color=#ffd23e>12</color> rounds.").Dock(Anchor.Bottom, 40, offset: 90),
            Ui.Button("Back", "Back to the menu", Tone.Blue).Place(Anchor.Bottom, 0, 8, 280, 64));

        // Long enough to need several lines: the panel of 900 x 170 leaves the text 900 - 164 - 40
        // = 696 across and 170 - 24 - 24 = 122 down.
        const string Speech =
            "They come up the old road at dusk, stranger. Bring me five whetstones and I will see what can be done about that blade.";
        return Ui.Form("Dialogs").Add(sound, over, Ui.Panel("Talk", Skin.Paper).Place(Anchor.Bottom, 0, 40, 900, 170).Add(
            Ui.Icon("Portrait", Icons.Person, 116).Place(Anchor.Left, 28),
            Ui.Text("Speech", Speech, TextStyle.Paper, Anchor.Left).Fill(left: 164, right: 40, bottom: 24, top: 24)));
    }

    /// <summary>
    /// Changes the named part in place and returns the whole piece, not the part, so that calls can
    /// be nested. The property is given through an anonymous object, which the compiler does not
    /// check against RichLabel: renaming Text there means changing it here as well.
    /// </summary>
    static Node Saying(Node piece, string text, string part = "Label")
    {
        piece.Find(part).With<RichLabel>(new { Text = text });
        return piece;
    }

    /// <summary>
    /// Hidden(false) reveals the mark, which the piece already contains; nothing is added. It suits
    /// only pieces with a part named Selected, here cards, tabs and slots.
    /// </summary>
    static Node Selected(Node piece)
    {
        piece.Find("Selected").Hidden(false);
        return piece;
    }

    /// <summary>
    /// Reveals the card's cooldown cover and fills it to 0.65, a still picture of a recharge under
    /// way, with no timer running.
    /// </summary>
    static Node Recharging(Node card)
    {
        card.Find("Cooldown").Hidden(false).With<Image>(new { FillAmount = 0.65f });
        return card;
    }

    /// <summary>
    /// The value set is 0.6, not one half, on the slider inside the gauge's Bar part.
    /// </summary>
    static Node Half(Node gauge)
    {
        gauge.Find("Bar").With<Slider>(new { Value = 0.6f });
        return gauge;
    }
}
