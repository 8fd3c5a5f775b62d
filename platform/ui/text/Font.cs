using SkiaSharp;

namespace Platform;

/// <summary>A font family of the system, and by how much of an em its strokes are thickened on each side.</summary>
public sealed record FontFamily(string Name, float Thicken = 0);

/// <summary>System font families in order of preference; each character comes from the first installed one that has it.</summary>
public sealed class Font : JsonAsset
{
    const float DigitWidth = 0.6f;

    readonly Dictionary<int, Glyph> glyphs = [];
    readonly Dictionary<string, FontFace?> faces = [];

    /// <summary>Bold rounded families of Linux, macOS and Windows, then plainer ones, then those for Chinese.</summary>
    public static IReadOnlyList<FontFamily> StandardFamilies { get; } =
    [
        new("Quicksand", 0.02f), new("Arial Rounded MT Bold"), new("Segoe UI"), new("DejaVu Sans"), new("Liberation Sans"),
        new("Noto Sans CJK SC"), new("PingFang SC"), new("Microsoft YaHei"), new("WenQuanYi Micro Hei", 0.016f),
    ];

    public string Name { get; set; } = "";

    public FontFamily[] Families { get; set; } = [.. StandardFamilies];

    /// <summary>Gives every digit the same width, so that a running counter stands still.</summary>
    public bool EvenDigits { get; set; }

    /// <summary>Whether any font of this machine can draw the character.</summary>
    public bool CanDraw(int codePoint) => GlyphOf(codePoint).Id != 0;

    internal Glyph GlyphOf(int codePoint)
    {
        if (!glyphs.TryGetValue(codePoint, out var glyph))
            glyphs[codePoint] = glyph = Find(codePoint);
        return glyph;
    }

    Glyph Find(int codePoint)
    {
        var face = Families.Select(FaceOf).FirstOrDefault(candidate => candidate?.Has(codePoint) == true)
            ?? new FontFace(SKFontManager.Default.MatchCharacter(codePoint) ?? SKTypeface.Default, 0);
        var glyph = face.GlyphOf(codePoint);
        if (EvenDigits && codePoint is >= '0' and <= '9')
        {
            var width = MathF.Max(DigitWidth, face.GlyphOf('0').Advance);
            return glyph with { Advance = width, Inset = glyph.Inset + (width - glyph.Advance) / 2 };
        }
        return glyph;
    }

    FontFace? FaceOf(FontFamily family)
    {
        if (!faces.TryGetValue(family.Name, out var face))
            faces[family.Name] = face = FontFace.Installed(family);
        return face;
    }
}
