namespace Shell;

/// <summary>Makes the button on its object end the game.</summary>
public sealed class QuitButton : Component
{
    protected override void OnWake() => Get<Button>().Clicked += Host.Current.RequestQuit;
}
