using SkiaSharp;

namespace Platform;

/// <summary>A character's shape in a face; its advance and the room before it are in ems.</summary>
readonly record struct Glyph(FontFace Face, ushort Id, float Advance, float Inset);

/// <summary>One installed typeface, measured without hinting so that text takes the same room at every size.</summary>
sealed class FontFace(SKTypeface typeface, float thicken)
{
    const float Em = 256;

    readonly SKFont font = new(typeface, Em) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    public float Thicken => thicken;

    public static FontFace? Installed(FontFamily family)
    {
        // Asking for a family by name may answer with a stand-in; the family's own list of styles cannot.
        using var styles = SKFontManager.Default.GetFontStyles(family.Name);
        if (styles is not { Count: > 0 })
            return null;

        // Only a real bold: a family without one would be emboldened with sharp corners.
        var typeface = SKFontManager.Default.MatchFamily(family.Name, styles.Any(IsBold) ? SKFontStyle.Bold : SKFontStyle.Normal);
        return typeface is null ? null : new FontFace(typeface, family.Thicken);
    }

    public bool Has(int codePoint) => font.GetGlyph(codePoint) != 0;

    public Glyph GlyphOf(int codePoint)
    {
        var id = font.GetGlyph(codePoint);
        return new Glyph(this, id, font.MeasureText([id]) / Em + thicken, thicken / 2);
    }

    /// <summary>The glyph's outline at a size in pixels, y down from its baseline.</summary>
    public SKPath Outline(ushort id, float size)
    {
        var path = font.GetGlyphPath(id) ?? new SKPath();
        path.Transform(SKMatrix.CreateScale(size / Em, size / Em));
        return path;
    }

    static bool IsBold(SKFontStyle style) => style.Weight >= (int)SKFontStyleWeight.SemiBold;
}
