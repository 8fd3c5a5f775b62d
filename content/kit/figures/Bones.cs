namespace Content;

/// <summary>The names of a figure's bones. At rest every bone faces +z and the limbs hang straight down.</summary>
public static class Bones
{
    public const string Hips = "Hips";
    public const string Chest = "Chest";
    public const string Head = "Head";
    public const string Jaw = "Jaw";
    public const string UpperArmL = "UpperArmL";
    public const string ForearmL = "ForearmL";
    public const string HandL = "HandL";
    public const string UpperArmR = "UpperArmR";
    public const string ForearmR = "ForearmR";

    /// <summary>The middle of the fist; a held thing has its grip here and points along +z.</summary>
    public const string HandR = "HandR";
    public const string ThighL = "ThighL";
    public const string ShinL = "ShinL";
    public const string FootL = "FootL";
    public const string ThighR = "ThighR";
    public const string ShinR = "ShinR";
    public const string FootR = "FootR";

    /// <summary>The muzzle or point of the held thing.</summary>
    public const string Tip = "Tip";

    /// <summary>The middle of a bow's string, which carries the arrow.</summary>
    public const string Nock = "Nock";
}
