/*
 * The interface kit is tried on a real host with the repository's baked content. Forms built in a
 * test go through Show, which writes them as a prefab to a scratch folder, reads the bytes back
 * and instantiates the result, so layout and callbacks are tested after serialization. The other
 * tests look at the baked pictures and at the check for characters that no font can draw.
 */
using Tools;

namespace Content.Tests;

public sealed class InterfaceTests : IDisposable
{
    readonly Host host = new(new HostOptions { ContentRoot = Repository.ContentRoot });
    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory();

    public void Dispose()
    {
        host.Dispose();
        scratch.Delete(recursive: true);
    }

    [Fact]
    public void EveryPictureThatTheKitNamesIsBakedWithSomethingInItAndCarriesItsBorder()
    {
        // The picture paths are constants of the two classes, so reflection finds them, and a
        // constant added later is checked without a change here. The filter drops constants that
        // are no picture; the cast needs every public field to be a string constant.
        var named = new[] { typeof(Skin), typeof(Icons) }
            .SelectMany(type => type.GetFields())
            .Select(constant => (string)constant.GetRawConstantValue()!)
            .Where(path => path.EndsWith(".png"));

        Assert.All(named, path => Assert.Contains(Assets.Load<Sprite>(path).Texture.Pixels, channel => channel > 0));
        var button = Assets.Load<Sprite>(Skin.Button(Tone.Green));
        // The border is stored in pixels of the texture; dividing by the density gives it in
        // interface units.
        Assert.Equal(new Edges(20, 23, 20, 20), button.Border.Scaled(1 / button.Density));
    }

    [Fact]
    public void OffsetsCountInwardsFromEveryEdge()
    {
        var form = Show(Ui.Form("Form").Add(
            Ui.Box("Placed").Place(Anchor.TopRight, 20, 10, 100, 50),
            Ui.Box("Hung", 100, 50).Hang(Anchor.BottomLeft, 20, 10),
            Ui.Box("Docked").Dock(Anchor.Right, 30, offset: 5, margin: 10),
            Ui.Box("Filled").Fill(left: 10, top: 40)));

        // The screen is 1280 by 720 with y counted from the bottom. Placed starts at 1280 - 20 -
        // 100 = 1160 and 720 - 10 - 50 = 660. Docked starts at 1280 - 5 - 30 = 1245 and loses its
        // margin of 10 at both ends, which leaves a height of 700.
        Assert.Equal(
            [new Rect(1160, 660, 100, 50), new Rect(20, 10, 100, 50), new Rect(1245, 10, 30, 700), new Rect(10, 0, 1270, 680)],
            form.Children.Select(child => child.Get<UiRect>().ScreenArea));
    }

    [Fact]
    public void ADialogKeepsClicksAndKeysFromTheDisplayAndAnswersItsMaskAndEscape()
    {
        var node = Ui.Form("Form").With<Listener>();
        var form = Show(node.Add(
            Ui.MenuButton().OnClick(node.Call(nameof(Listener.OnMenu))),
            Ui.Dialog("Dialog", "Title", 400, 300, out _, node.Call(nameof(Listener.OnClose)), node.Call(nameof(Listener.OnMask)))));
        var hands = new Hands(() => host.Frame(0.02f));

        // A click on the window is swallowed and heard by nobody. The click aimed at the menu
        // button lands on the mask that covers it, so "mask" is heard and "menu" is not.
        hands.Click(form.Find("Dialog/Window")!);
        hands.Click(form.Find("Menu")!);
        hands.Press(Key.Escape);

        Assert.Equal(["mask", "close"], form.Get<Listener>().Heard);
    }

    [Fact]
    public void ACharacterThatNoFontHasIsReportedWithItsFileAndField()
    {
        // The first text holds a line break and Chinese characters and must pass; only the second
        // holds a character to be reported.
        new BakeOutput("", scratch.FullName).WriteData(BakeOutput.Root + "words.json", new[]
        {
            new { Key = "Menu.Play", Text = "Play\n开始游戏" },
            new { Key = "Menu.Odd", Text = "Odd \U0010FFFD" },
        });

        Assert.Equal(["Assets/BundleRes/words.json: [Menu.Odd].Text: no font has U+10FFFD"], GlyphCheck.Problems(scratch.FullName));
    }

    SceneObject Show(Node form)
    {
        const string AssetPath = BakeOutput.Root + "Form.prefab";
        new BakeOutput("", scratch.FullName).Write(AssetPath, form);
        return Asset.FromBytes<Template>(AssetPath, File.ReadAllBytes(Path.Combine(scratch.FullName, AssetPath))).Root.Instantiate();
    }

    sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        public void OnMenu() => Heard.Add("menu");

        public void OnClose() => Heard.Add("close");

        public void OnMask() => Heard.Add("mask");
    }
}
