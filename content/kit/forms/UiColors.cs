namespace Content;

/// <summary>The colours of text and bars. The light ones read on blue panels and over the play, the brown on parchment.</summary>
public static class UiColors
{
    public static Color Ink => Color.Hex(0x0f1124);
    public static Color Night => Color.Hex(0x1b2342);
    public static Color Muted => Color.Hex(0xccd6f5);
    public static Color Brown => Color.Hex(0x4a2c17);
    public static Color Gold => Color.Hex(0xffd23e);
    public static Color Green => Color.Hex(0x86e352);
    public static Color Red => Color.Hex(0xff5a5a);
}
