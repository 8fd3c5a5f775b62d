namespace Content;

/// <summary>One picture of the interface: its vector source, its size in layout units and the border that does not stretch.</summary>
sealed record Drawing(string Path, int Width, int Height, string Shapes, Edges Border = default)
{
    /// <summary>
    /// The clear margin that keeps its outline smooth wherever it is drawn; none for one that must reach its edges.
    /// </summary>
    public double Margin { get; init; } = 0.5;

    public string Svg =>
        $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="{Width}" height="{Height}" preserveAspectRatio="none"
             viewBox="{0 - Margin} {0 - Margin} {Width + 2 * Margin} {Height + 2 * Margin}"
             stroke-linecap="round" stroke-linejoin="round">{Shapes}</svg>
        """;
}
