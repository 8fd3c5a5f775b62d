using cfg;

namespace Shell;

/// <summary>A mode's card in the menu, with the best stars earned in it.</summary>
public sealed class UIMenuItem : Component
{
    public Image Img = null!;
    public EGameplay Mode;

    [Serialized] UIGameplayStarPanel starPanel = null!;

    protected override void OnEnable() => starPanel.ShowStar(ProcessSlider.StoredStars(Mode));
}
