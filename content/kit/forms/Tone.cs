namespace Content;

/// <summary>The colours in which buttons, ribbons and card frames come.</summary>
public enum Tone
{
    Green,
    Blue,
    Gold,
    Red,
    Purple,
    Slate,
}
