/*
 * Builds the menu and the reward video as trees of nodes, and writes each to the asset path made
 * from the form's own name. Bake calls Menu and RewardVideo, which both turn the Modes list into
 * children, one card or one slide to a mode. Nodes caught with As, or found by path, are then
 * handed to the form's component as named fields.
 */
using cfg;
using Shell;

namespace Content;

/// <summary>The menu, and the reward video that shows the same four modes off.</summary>
public sealed class MenuForms : ContentSource
{
    /// <summary>
    /// The order here is that of the cards and, index for index, of slides and slideModes. A
    /// further mode also needs the texts Mode.X and Mode.X.Blurb and a picture from
    /// MenuArt.PictureOf.
    /// </summary>
    static readonly (EGameplay Mode, Tone Tone)[] Modes =
        [(EGameplay.Defense, Tone.Gold), (EGameplay.Ravenfold, Tone.Purple), (EGameplay.Castle, Tone.Blue), (EGameplay.EscapeLab, Tone.Red)];

    public override void Bake(BakeOutput output)
    {
        foreach (var form in new[] { Menu(), RewardVideo() })
            output.Write(AssetPath.GetUIAsset(form.Name), form);
    }

    static Node Menu()
    {
        var form = Ui.Form("UIMenu");
        form.Add(
            Ui.Backdrop("Backdrop", MenuArt.Backdrop),
            Ui.PlainText("Title", "UIMenu.Title", TextStyle.Banner.Sized(84)).Place(Anchor.Centre, 0, 280, 760, 112),
            Ui.Text("Prompt", "UIMenu.Prompt", TextStyle.Heading).Place(Anchor.Centre, 0, 212, 700, 34),
            Ui.Row("Cards", 20, Modes.Select(card => Card(card.Mode, card.Tone))).Place(Anchor.Centre, 0, -72, 1220, 480).As(out var content),
            Ui.Button("Bag", "UIMenu.Bag", Tone.Slate, Icons.Bag).Place(Anchor.TopRight, 28, 24, 160, 64).OnClick(form.Call("OnClickBagBtn")).As(out var bagBtn));
        return form.With<UIMenu>(new { isLocalization = true, content, bagBtn });
    }

    /// <summary>
    /// Four cards of 288 with three gaps of 20 come to 1212, just inside the 1220 that Menu gives
    /// the row; a fifth would need 1520.
    /// </summary>
    static Node Card(EGameplay mode, Tone tone) => Ui.Image(mode.ToString(), Skin.Panel).Sized(288, 476).AsButton()
        .Add(
            Ui.Box("Frame").Fill(left: 13, right: 13, top: 13, bottom: 150).Add(Ui.Backdrop("Picture", MenuArt.PictureOf(mode)).As(out var picture)),
            Ui.Ribbon("Name", $"Mode.{mode}", tone, 300).Place(Anchor.Bottom, y: 112),
            Ui.Text("Blurb", $"Mode.{mode}.Blurb", TextStyle.Note.Sized(18)).Place(Anchor.Bottom, 0, 72, 244, 48),
            Ui.Stars("Stars", 50).Place(Anchor.Bottom, y: 20).With<UIGameplayStarPanel>().As(out var starPanel))
        .With<Button>(new { GreysOut = false })
        .With<UIMenuItem>(new { Mode = mode, Img = picture, starPanel });

    static Node RewardVideo()
    {
        var form = Ui.Form("UIRewardVideo").With<Modal>();
        // Kept as a list because the nodes are used twice, as children of the form and as the
        // slides field. A lazy query would build a second set that is not in the form.
        var slides = Modes.Select(each => Slide(each.Mode)).ToList();
        form.Add(Ui.Image("Black", null, Color.Black).With<Image>(new { BlocksPointer = true }).Fill()).Add(slides).Add(
            Ui.Counter("Countdown", Icons.Clock, width: 110).Place(Anchor.TopLeft, 24, 24),
            Ui.Pill("Reward", "UIRewardVideo.Reward").Hang(Anchor.TopLeft, 146, 31),
            Ui.Button("Skip", "UIRewardVideo.Skip", Tone.Slate, Icons.ArrowRight).Place(Anchor.TopRight, 24, 20, 180, 60)
                .OnClick(form.Call("OnClickSkip")).HotKey(Key.Escape),
            Ui.Bar("Progress", UiColors.Gold, 0, height: 14).Dock(Anchor.Bottom, 14, offset: 20, margin: 24).As(out var progressSlider));
        // The label is looked up by path, so the counter must already be in the form here.
        return form.With<UIRewardVideo>(new
        {
            isLocalization = true, slides, slideModes = Modes.Select(each => each.Mode).ToArray(), progressSlider, countdownLabel = form.Find("Countdown/Label"),
        });
    }

    static Node Slide(EGameplay mode) => Ui.Group(mode.ToString(),
        Ui.Backdrop("Picture", MenuArt.PictureOf(mode)),
        Ui.Text("Name", $"Mode.{mode}", TextStyle.Banner).Place(Anchor.Bottom, 0, 130, 800, 80),
        Ui.Text("Blurb", $"Mode.{mode}.Blurb", TextStyle.Title).Place(Anchor.Bottom, 0, 84, 900, 44)).With<GroupOpacity>();
}
