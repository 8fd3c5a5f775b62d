namespace Content;

/// <summary>The four steps of one tone, from its highlight to its shadow, as vector-art colours.</summary>
sealed record Shades(string Shine, string Light, string Base, string Dark)
{
    /// <summary>The outline round everything, dark enough that even pure red text reads against it.</summary>
    public const string Ink = "#0f1124";

    public static Shades Of(Tone tone) => tone switch
    {
        Tone.Green => new("#b6f07a", "#63c23c", "#35962f", "#1d6329"),
        Tone.Blue => new("#9bdcff", "#3fa2f2", "#2570d4", "#1a4696"),
        Tone.Gold => new("#ffe993", "#ffb52e", "#ee8418", "#a84c12"),
        Tone.Red => new("#ffa893", "#f45b49", "#d0333a", "#8a1d31"),
        Tone.Purple => new("#d6b6ff", "#9f68f5", "#7543d6", "#4a2896"),
        _ => new("#a4b5de", "#6578ab", "#4a5a8a", "#2e3a61"),
    };
}
