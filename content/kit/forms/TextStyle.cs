namespace Content;

/// <summary>How a text looks; vary one with <c>with</c>. Every style shrinks, down to <see cref="LeastSize"/>, rather than spill.</summary>
public sealed record TextStyle(float Size, Color Color, bool IsOutlined = true, bool Wraps = false, string? Font = null)
{
    /// <summary>No style names it: a form takes it when it is localised, and so still opens when the file is missing.</summary>
    public const string MainFont = BakeOutput.Root + "Font/main.asset";
    public const string NumberFont = BakeOutput.Root + "Font/num.asset";

    public static TextStyle Banner => new(60, UiColors.Gold);
    public static TextStyle Title => new(32, Color.White);
    public static TextStyle Heading => new(24, Color.White);
    public static TextStyle Caption => new(18, Color.White);
    public static TextStyle Number => new(25, Color.White, Font: NumberFont);

    /// <summary>Running text on a blue panel.</summary>
    public static TextStyle Body => new(22, Color.White, IsOutlined: false, Wraps: true);

    public static TextStyle Note => new(17, UiColors.Muted, IsOutlined: false, Wraps: true);

    /// <summary>Running text on parchment.</summary>
    public static TextStyle Paper => new(22, UiColors.Brown, IsOutlined: false, Wraps: true);

    public float LeastSize => MathF.Min(Size, MathF.Max(11, Size * 0.55f));

    public TextStyle Sized(float size) => this with { Size = size };
}
