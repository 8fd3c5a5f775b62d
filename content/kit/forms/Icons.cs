/*
 * Gives compile-time names to the icon images, so that callers pass a constant instead of spelling
 * out a path. The strings go as the path to pieces such as `Ui.Icon`, `Ui.IconButton` and
 * `Ui.Counter`, which set it as the sprite of an image; nothing is loaded or checked here.
 */
namespace Content;

/// <summary>The asset paths of the interface's icons, each baked from the vector file of its name.</summary>
public static class Icons
{
    /// <summary>
    /// Ends in a slash because the names below are appended directly. It builds on `Skin.Folder`,
    /// so moving that folder moves these paths too.
    /// </summary>
    public const string Folder = Skin.Folder + "Icons/";

    /// <summary>
    /// Resolves to "Assets/BundleRes/Interface/Icons/Ammo.png". A misspelt file name would still
    /// compile, since it is only a string.
    /// </summary>
    public const string Ammo = Folder + "Ammo.png";
    public const string Anvil = Folder + "Anvil.png";
    public const string ArrowDown = Folder + "ArrowDown.png";
    public const string ArrowLeft = Folder + "ArrowLeft.png";
    public const string ArrowRight = Folder + "ArrowRight.png";
    public const string ArrowUp = Folder + "ArrowUp.png";
    public const string Bag = Folder + "Bag.png";
    public const string Bolt = Folder + "Bolt.png";
    public const string Check = Folder + "Check.png";
    public const string Chest = Folder + "Chest.png";
    public const string Clock = Folder + "Clock.png";
    /// <summary>
    /// `Ui.CloseButton` draws it over 0.64 of a 56-unit button, about 36 units across.
    /// </summary>
    public const string Close = Folder + "Close.png";
    public const string Coin = Folder + "Coin.png";
    public const string Flag = Folder + "Flag.png";
    public const string Gear = Folder + "Gear.png";
    public const string Grenade = Folder + "Grenade.png";
    public const string Hand = Folder + "Hand.png";
    public const string Heart = Folder + "Heart.png";
    public const string Home = Folder + "Home.png";
    public const string Jump = Folder + "Jump.png";
    public const string Knife = Folder + "Knife.png";
    public const string Lock = Folder + "Lock.png";
    public const string Minus = Folder + "Minus.png";
    public const string Music = Folder + "Music.png";
    public const string Oil = Folder + "Oil.png";
    /// <summary>
    /// `Ui.MenuButton` draws it over 0.7 of a 64-unit button, about 45 units across.
    /// </summary>
    public const string Pause = Folder + "Pause.png";
    public const string Person = Folder + "Person.png";
    public const string Pickaxe = Folder + "Pickaxe.png";
    public const string Pistol = Folder + "Pistol.png";
    public const string Play = Folder + "Play.png";
    public const string Plus = Folder + "Plus.png";
    public const string Refresh = Folder + "Refresh.png";
    public const string Rifle = Folder + "Rifle.png";
    public const string Scroll = Folder + "Scroll.png";
    public const string Shield = Folder + "Shield.png";
    public const string Shop = Folder + "Shop.png";
    public const string Skull = Folder + "Skull.png";
    public const string Sound = Folder + "Sound.png";
    public const string Sprint = Folder + "Sprint.png";
    public const string Swap = Folder + "Swap.png";
    public const string Sword = Folder + "Sword.png";
    public const string Talk = Folder + "Talk.png";
    public const string Target = Folder + "Target.png";
    public const string Video = Folder + "Video.png";
    public const string Warning = Folder + "Warning.png";
    /// <summary>
    /// Not the same image as `Skin.Wheel`, which has the same file name but lies one folder up.
    /// </summary>
    public const string Wheel = Folder + "Wheel.png";
}
