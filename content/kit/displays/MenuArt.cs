using cfg;

namespace Content;

/// <summary>The pictures of the menu, which the loading screen and the reward video show too.</summary>
public static class MenuArt
{
    public const string Backdrop = BakeOutput.Root + "Menu/Backdrop.png";

    /// <summary>
    /// A mode's picture is 960 × 1120: its card shows it whole, and the loading screen and the reward video crop it to the
    /// window, so it is drawn large enough to stay sharp there.
    /// </summary>
    public static string PictureOf(EGameplay mode) => $"{BakeOutput.Root}Menu/{mode}.png";
}
