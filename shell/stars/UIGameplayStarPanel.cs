namespace Shell;

/// <summary>A row of stars, each a child with an "On" and an "Off" picture.</summary>
public sealed class UIGameplayStarPanel : Component
{
    public void ShowStar(int count)
    {
        foreach (var (index, star) in Object.Children.Index())
        {
            star.Find("On")!.Active = index < count;
            star.Find("Off")!.Active = index >= count;
        }
    }
}
