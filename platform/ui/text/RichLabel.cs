namespace Platform;

/// <summary>Text with a font of its own, in which <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;/color&gt;</c> colour a stretch.</summary>
public sealed class RichLabel : TextGraphic
{
    public string Text { get; set; } = "";

    /// <summary>Without one it is drawn in the standard font.</summary>
    public Font? Font { get; set; }

    private protected override string Shown => Text;

    private protected override Font? OwnFont => Font;

    private protected override bool ReadsTags => true;
}
