using SkiaSharp;

namespace Tools;

/// <summary>A picture of a window as the display shows it; its points are the game's, from the lower left corner.</summary>
/// <param name="pixels">0xRRGGBB, in rows from the top.</param>
public sealed class Screenshot(int width, int height, uint[] pixels)
{
    /// <summary>Colours whose channels are all closer than this count as the same.</summary>
    const float Tolerance = 0.06f;

    public int Width => width;

    public int Height => height;

    public Color this[int x, int y] => Color.Hex(pixels[(height - 1 - y) * width + x]);

    public static bool AreAlike(Color a, Color b) =>
        Vector4.LessThanAll(Vector4.Abs(a.ToVector() - b.ToVector()), new Vector4(Tolerance));

    /// <summary>The share of the picture, from 0 to 1, that differs from another.</summary>
    public double ChangeFrom(Screenshot other) =>
        (other.Width, other.Height) != (width, height) ? 1.0 : Share((x, y) => !AreAlike(this[x, y], other[x, y]));

    /// <summary>The share of the picture, from 0 to 1, that has about this colour.</summary>
    public double ShareOf(Color color) => Share((x, y) => AreAlike(this[x, y], color));

    public void Save(string file)
    {
        using var bitmap =
            new SKBitmap(width, height) { Pixels = [.. pixels.Select(pixel => new SKColor(pixel).WithAlpha(byte.MaxValue))] };
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.AsSpan());
    }

    double Share(Func<int, int, bool> counts) =>
        Enumerable.Range(0, pixels.Length).Count(i => counts(i % width, i / width)) / (double)pixels.Length;
}
