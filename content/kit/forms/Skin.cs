namespace Content;

/// <summary>The asset paths of the interface's frames and ornaments; those marked white take their colour from a tint.</summary>
public static class Skin
{
    public const string Folder = "Assets/BundleRes/Interface/";

    /// <summary>The framed blue body of a dialog.</summary>
    public const string Panel = Folder + "Panel.png";
    /// <summary>A parchment panel, for dark text.</summary>
    public const string Paper = Folder + "Paper.png";
    /// <summary>A dark hollow in a panel, for lists and pictures.</summary>
    public const string Well = Folder + "Well.png";
    /// <summary>A raised line of a list.</summary>
    public const string Row = Folder + "Row.png";
    /// <summary>The see-through dark backing of text that lies over the play.</summary>
    public const string Plate = Folder + "Plate.png";

    public const string Shadow = Folder + "Shadow.png";
    public const string Divider = Folder + "Divider.png";
    public const string Slot = Folder + "Slot.png";
    public const string Selection = Folder + "Selection.png";
    public const string CardBack = Folder + "CardBack.png";
    public const string TabOn = Folder + "TabOn.png";
    public const string TabOff = Folder + "TabOff.png";
    public const string Pad = Folder + "Pad.png";
    public const string BarTrack = Folder + "BarTrack.png";
    public const string BarFill = Folder + "BarFill.png";
    public const string Knob = Folder + "Knob.png";
    public const string KeyCap = Folder + "KeyCap.png";
    public const string StickBase = Folder + "StickBase.png";
    public const string StickKnob = Folder + "StickKnob.png";
    public const string StarOn = Folder + "StarOn.png";
    public const string StarOff = Folder + "StarOff.png";
    public const string Crosshair = Folder + "Crosshair.png";
    public const string Wheel = Folder + "Wheel.png";
    public const string WheelPointer = Folder + "WheelPointer.png";

    // White.
    public const string Rounded = Folder + "Rounded.png";
    public const string Circle = Folder + "Circle.png";
    public const string Glow = Folder + "Glow.png";
    public const string Rays = Folder + "Rays.png";
    public const string Fade = Folder + "Fade.png";
    public const string Vignette = Folder + "Vignette.png";

    public static string Button(Tone tone) => $"{Folder}Button{tone}.png";

    public static string RoundButton(Tone tone) => $"{Folder}Round{tone}.png";

    public static string Ribbon(Tone tone) => $"{Folder}Ribbon{tone}.png";

    public static string Card(Tone tone) => $"{Folder}Card{tone}.png";
}
