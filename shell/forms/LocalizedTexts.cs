namespace Shell;

/// <summary>Localises a heads-up display, which is part of a scene and so has no form to do it. It goes first on the display's root.</summary>
public sealed class LocalizedTexts : Component
{
    protected override void OnWake() => UIHelper.Localize(Object);
}
