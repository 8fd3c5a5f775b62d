using Shell;
using Utility.UI;

namespace Content;

/// <summary>The shell's panels and widgets, wired up and ready to be put into a mode's display or form.</summary>
public static class ShellWidgets
{
    /// <summary>A <see cref="ProcessSlider"/> with its three stars.</summary>
    public static Node StarBar(string name = "GameProcess", float width = 280)
    {
        float[] places = [0.3f, 0.6f, 1f];
        var stars = Ui.Group("Stars", places.Select((place, index) =>
            Ui.Star($"Star{index + 1}").Between(new(place, 0.55f), new(place, 0.55f)).Sized(44).With<StarPanelItem>()));
        return Ui.Bar(name, UiColors.Gold, value: 0, width, height: 22).Add(stars).With<ProcessSlider>(new { starList = stars });
    }

    /// <summary>The hidden <see cref="PlayerDamageFlash"/>; put it first, so that it lies under the display.</summary>
    public static Node DamageFlash() => Ui.Group("DamageFlash").With<Image>(new { Color = Color.Hex(0xc81414, 0f) }).With<PlayerDamageFlash>().Hidden();

    /// <summary>Gives a button a <see cref="CooldownComponent"/> and its overlay.</summary>
    public static Node WithCooldown(this Node button, string shape = Skin.Rounded) =>
        button.Add(Ui.Cooldown("CooldownOverlay", shape).Hidden().As(out var img)).With<CooldownComponent>(new { targetBtn = button, img });

    /// <summary>A <see cref="TabComp"/> with a tab for each panel, which must carry a <see cref="TabPanelBase"/>.</summary>
    public static Node TabBar(string name, float tabWidth, params (string Name, string Text, Node Panel)[] tabs) =>
        Ui.Box(name, tabs.Length * (tabWidth + 6), 46).AsRow(6, Anchor.BottomLeft).With<TabComp>().Add(tabs.Select(each =>
            Ui.Tab(each.Name, each.Text, tabWidth).As(out var tab).With<TabButton>(new { LinkPanel = each.Panel, selectFlag = tab.Find("Selected") })));

    /// <summary>The hidden <see cref="UIConfirmBox"/>.</summary>
    public static Node ConfirmBox(string name = "ConfirmBox")
    {
        var box = Ui.Group(name).Hidden();
        box.Add(Message("Common.Notice", "", Ui.Button("Confirm", "Common.Ok", Tone.Green, Icons.Check).OnClick(box.Call("OnClickConfirm")),
            out var content, onClose: box.Call("OnClickClose")));
        return box.With<UIConfirmBox>(new { content });
    }

    /// <summary>The hidden <see cref="UIPausePanel"/> with its volume panel.</summary>
    public static Node PausePanel(string name = "PausePanel")
    {
        var panel = Ui.Group(name).Hidden();
        var settingPanel = Ui.Group("SettingPanel").Hidden();
        settingPanel.With<UISetting>(AddVolumeDialog(settingPanel, "OnClickClose"));
        return panel.Add(PauseDialog(panel, "OnClickSettting", "OnClickRestart"), settingPanel).With<UIPausePanel>(new { settingPanel });
    }

    /// <summary>A dialog of one text and one button, which Enter presses.</summary>
    public static Node Message(string title, string text, Node button, out Node content, object? onClose = null, object? onMask = null, float width = 600)
    {
        var dialog = Ui.Dialog("Dialog", title, width, 0.4f * width + 100, out var body, onClose, onMask);
        body.Add(content = Ui.Text("Content", text).Fill(left: 12, right: 12, bottom: 80), button.HotKey(Key.Enter, shown: false).Place(Anchor.Bottom));
        return dialog;
    }

    internal static Node PauseDialog(Node owner, string onSound, string onMenu)
    {
        var dialog = Ui.Dialog("Dialog", "UIPause.Title", 440, 350, out var body, onClose: owner.Call("OnClickContinue"));
        body.AsColumn(14).Add(
            Ui.Button("Continue", "UIPause.Continue", Tone.Green, Icons.Play).Sized(310, 68).OnClick(owner.Call("OnClickContinue")),
            Ui.Button("Sound", "UIPause.Sound", Tone.Blue, Icons.Sound).Sized(310, 68).OnClick(owner.Call(onSound)),
            Ui.Button("ToMenu", "UIPause.Menu", Tone.Red, Icons.Home).Sized(310, 68).OnClick(owner.Call(onMenu)));
        return dialog;
    }

    /// <summary>Gives the fields that the owner's component needs.</summary>
    internal static object AddVolumeDialog(Node owner, string onClose)
    {
        owner.Add(Ui.Dialog("Dialog", "UISound.Title", 620, 380, out var body, onClose: owner.Call(onClose)));
        body.AsColumn(22).Add(
            Line("Music", Icons.Music, "OnBGMVolumeChanged", out var bgmVolume),
            Line("Effects", Icons.Sound, "OnSoundVolumeChanged", out var soundVolume),
            Ui.Button("Done", "Common.Ok", Tone.Green, Icons.Check).OnClick(owner.Call(onClose)));
        return new { bgmVolume, soundVolume };

        Node Line(string name, string icon, string onChanged, out Node slider) => Ui.Image(name, Skin.Row).Sized(550, 76).AsRow(10).Add(
            Ui.Icon("Icon", icon, 52),
            Ui.Text("Label", $"UISound.{name}", TextStyle.Heading, Anchor.Left).Sized(110, 40),
            slider = Ui.Slider("Slider", owner.Call(onChanged), 340));
    }
}
