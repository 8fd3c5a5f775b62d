/*
 * Builds six pop-ups and a passing tip, and writes them to the asset folders that their users load
 * from. Bake picks the folder by the group a form is listed in. Most builders lean on the shared
 * dialogs of ShellWidgets, then reach into the finished tree by path, so renaming a node there
 * breaks the lookups here.
 */
using cfg;
using Shell;
using static Content.ShellWidgets;

namespace Content;

/// <summary>The pop-ups that start-up and more than one mode open.</summary>
public sealed class SharedForms : ContentSource
{
    public override void Bake(BakeOutput output)
    {
        foreach (var form in new[] { MessageBox(), Login(), ComplianceTip() })
            output.Write(AssetPath.GetUIAsset(form.Name), form);
        // Moving a form between these lists changes the path it is written to, so whatever opens
        // it must ask for the new one.
        foreach (var form in new[] { GameOver(), Pause(), Volumes() })
            output.Write(AssetPath.GetEscapeUIAsset(form.Name), form);
        output.Write(AssetPath.GetUIAsset(EGameplay.Castle, "UITip"), Tip());
    }

    static Node MessageBox()
    {
        var form = Ui.Form("UIMessageBox");
        var confirm = Ui.Button("Confirm", "Common.Ok", Tone.Green, Icons.Check).OnClick(form.Call("OnClickConfirm"));
        // The cross, like a click beside the box, says no to a box that may be declined; the form hides it from the others.
        form.Add(Message("Common.Notice", "", confirm, out var content, onClose: form.Call("OnClickMask"), onMask: form.Call("OnClickMask")));
        // The content node comes out of Message, while the cross is found by path, which works
        // only once the dialog is in the form.
        return form.With<UIMessageBox>(new { isLocalization = true, content, closeBtn = form.Find("Dialog/Window/Close") });
    }

    static Node Login()
    {
        var form = Ui.Form("UILogin").With<UILogin>();
        var logIn = Ui.Button("Login", "UILogin.Button", Tone.Green, Icons.Person).OnClick(form.Call("OnClickLogin"));
        form.Add(Message("UILogin.Title", "UILogin.Content", logIn, out _, width: 520));

        // Low on the screen and without a veil, so that the title stays in view.
        form.Find("Dialog/Mask").Tinted(Color.Clear);
        // Both lookups rely on Message having put a Mask and a Window under Dialog, so they follow
        // the Add.
        form.Find("Dialog/Window").Place(Anchor.Centre, y: -130);
        return form;
    }

    static Node ComplianceTip() => Ui.Form("UIComplianceTipBox").With<UIComplianceTipBox>()
        .Add(Message("Common.Notice", "UICompliance.Content", Ui.Button("Quit", "Common.Quit", Tone.Red).With<QuitButton>(), out _));

    static Node Tip()
    {
        var pill = Ui.Pill("Tip", style: TextStyle.Heading).Place(Anchor.Top, y: 110).With<PopIn>();
        return Ui.Form("UITip").Add(pill).With<UITip>(new { isLocalization = true, label = pill.Find("Label") });
    }

    static Node GameOver()
    {
        var form = Ui.Form("UIGameOver");
        // The dialog hands back its body, and the stars and the button go in there rather than
        // straight into the form.
        form.Add(Ui.Dialog("Dialog", "UIGameOver.Title", 560, 380, out var body, tone: Tone.Red));
        body.Add(
            Ui.Image("Glow", Skin.Glow, UiColors.Gold.WithAlpha(0.25f)).Place(Anchor.Top, 0, -10, 480, 220),
            Ui.Stars("Stars", 128).Place(Anchor.Top, y: 36).With<UIGameplayStarPanel>().As(out var starPanel),
            Ui.Button("Back", "UIGameOver.Back", Tone.Green, Icons.Home).Place(Anchor.Bottom, 0, 8, 310, 70)
                .OnClick(form.Call("OnClickBackMenu")).HotKey(Key.Enter, shown: false));
        return form.With<UIGameOver>(new { isLocalization = true, starPanel });
    }

    static Node Pause()
    {
        var form = Ui.Form("UISetting").With<EscapeLab.UISetting>(new { isLocalization = true });
        return form.Add(PauseDialog(form, "OnClickSoundSettings", "OnClickToMenu"));
    }

    static Node Volumes()
    {
        var form = Ui.Form("UISoundSettings").With<EscapeLab.UISoundSettings>(new { isLocalization = true });
        // The component is named twice: first so that it is on the form while AddVolumeDialog
        // builds the sliders' dialog, then to take the field values which that call returns.
        return form.With<EscapeLab.UISoundSettings>(AddVolumeDialog(form, "Close"));
    }
}
