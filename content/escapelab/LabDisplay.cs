using EscapeLab;
using Shell;
using static Content.ShellWidgets;

namespace Content;

/// <summary>The laboratory's display: kills and stars at the top, ammunition and buttons at the bottom right, the crosshair in the middle.</summary>
public static class LabDisplay
{
    public static Node Display(Node input)
    {
        var display = Ui.Form("UIEscapeLab", sortingOrder: 10).With<LocalizedTexts>();
        // G picks up through the weapon manager, on its release; the button only shows the key, so that a press picks up once.
        var pickup = Ui.Button("PickUp", "EscapeLab.PickUp", Tone.Gold, Icons.Hand).Sized(220, 60).ShowKey(Key.G)
            .OnClick(display.Call(nameof(UIEscapeLab.OnClickPickUp))).Place(Anchor.Bottom, 0, 150);
        var ammo = Ui.Counter("Ammo", Icons.Ammo, width: 170).Place(Anchor.BottomRight, 250, 40);
        var kills = Ui.Counter("Kills", Icons.Skull, width: 150).Place(Anchor.TopLeft, 24, 20);
        var stars = StarBar().Place(Anchor.TopLeft, 200, 34);
        var flash = DamageFlash();
        display.Add(
            flash,
            Ui.Vignette("Gloom", Color.Hex(0x000000, 0.55f)),
            Ui.Crosshair(),
            kills, stars, ammo,
            Ui.RoundButton("Switch", Icons.Swap, Tone.Blue, 92).HotKey(Key.Digit1)
                .OnClick(display.Call(nameof(UIEscapeLab.OnClickSwitchWeapon))).Place(Anchor.BottomRight, 130, 30),
            Ui.PadButton("Sprint", Icons.Sprint, size: 84).HotKey(Key.LeftShift)
                .With<OnScreenButton>(new { OnHeld = display.Call(nameof(UIEscapeLab.OnSprintHeld)) }).Place(Anchor.BottomRight, 30, 130),
            pickup.Hidden(),
            Ui.MenuButton().OnClick(display.Call(nameof(UIEscapeLab.OnClickMenu))),
            // Above the ammo counter, which a narrow window brings under the hint, and below the pick-up button.
            Ui.Hint("EscapeLab.Hint", aboveBottom: 100));
        return display.With<UIEscapeLab>(new
        {
            pickupBtn = pickup,
            damageFlash = flash,
            weaponCountLabel = ammo.Find("Label"),
            weaponCountIcon = ammo.Find("Image"),
            killCountLabel = kills.Find("Label"),
            gameProcess = stars,
            input,
        });
    }
}
