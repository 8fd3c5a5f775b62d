using cfg;

namespace Content;

/// <summary>The pictures of the menu, which the loading screen and the reward video show too.</summary>
public static class MenuArt
{
    public const string Backdrop = BakeOutput.Root + "Menu/Backdrop.png";

    /// <summary>A mode's picture is 1280 × 720; its card shows the middle half.</summary>
    public static string PictureOf(EGameplay mode) => $"{BakeOutput.Root}Menu/{mode}.png";
}
