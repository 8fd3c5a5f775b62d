namespace Platform;

/// <summary>The name printed on a key. It is neither kind of label, so that nothing takes it for a dictionary key.</summary>
public sealed class KeyLabel : TextGraphic
{
    static readonly string[] Captions = [.. Enum.GetValues<Key>().Select(Abbreviate)];

    public Key Key { get; set; }

    private protected override string Shown => CaptionOf(Key);

    public static string CaptionOf(Key key) => Captions[(int)key];

    static string Abbreviate(Key key) => key switch
    {
        Key.None => "",
        Key.Escape => "Esc",
        >= Key.Digit0 and <= Key.Digit9 => $"{key - Key.Digit0}",
        >= Key.LeftArrow and <= Key.DownArrow => $"{key}".Replace("Arrow", ""),
        _ => $"{key}".Replace("Left", "").Replace("Right", ""),
    };
}
