/*
 * Checks when a texture may drop its decoded pixels: those that a file can give back may go, those
 * changed or painted in code must stay. Both tests use the small PNG that Stripes encodes in
 * memory.
 */
using SkiaSharp;

namespace Platform.Tests.Pictures;

public sealed class TextureTests
{
    [Fact]
    public void APictureFromAFileLetsGoOfItsPixelsAndDecodesTheSameOnesAgainWithoutKeepingThem()
    {
        var texture = Asset.FromBytes<Texture>("Assets/ui/stripes.png", Stripes());
        var decoded = texture.Pixels.ToArray();

        texture.ForgetDecodedPixels();
        byte[] read = [];
        texture.ReadPixels(0, (pixels, _) => read = pixels.ToArray());

        // Asserted before Pixels is read again, so that it speaks for ReadPixels alone.
        Assert.False(texture.HoldsPixels);
        Assert.Equal(decoded, read);
        Assert.Equal(decoded, texture.Pixels);
    }

    [Fact]
    public void PixelsPaintedInCodeAreNeverLetGo()
    {
        var fromFile = Asset.FromBytes<Texture>("Assets/ui/stripes.png", Stripes());
        fromFile.Pixels[0] = 7;
        fromFile.MarkChanged();
        // This one has no file behind it, so its pixels could not be decoded again.
        var blank = new Texture(4, 4);
        blank.Pixels[0] = 9;

        foreach (var painted in (Texture[])[fromFile, blank])
            painted.ForgetDecodedPixels();

        Assert.Equal(7, fromFile.Pixels[0]);
        Assert.Equal(9, blank.Pixels[0]);
    }

    static byte[] Stripes()
    {
        using var bitmap = new SKBitmap(8, 4, SKColorType.Rgba8888, SKAlphaType.Premul);
        for (var x = 0; x < bitmap.Width; x++)
        {
            for (var y = 0; y < bitmap.Height; y++)
                bitmap.SetPixel(x, y, x % 2 == 0 ? SKColors.Orange : SKColors.Navy);
        }
        // PNG is lossless and both colours are opaque, so decoding gives exact values.
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
