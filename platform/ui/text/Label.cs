namespace Platform;

/// <summary>Plain text in the standard font, shown letter for letter.</summary>
public sealed class Label : TextGraphic
{
    public string Text { get; set; } = "";

    private protected override string Shown => Text;
}
