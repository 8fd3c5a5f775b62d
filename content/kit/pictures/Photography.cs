/*
 * Renders a diorama into pixel arrays and composes them with SkiaSharp. Write calls ToPng, which
 * encodes what Render returns. Render fills three arrays from one Exposure, then draws them on one
 * surface from back to front: floor shadow, outline, subject, glow.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Content;

/// <summary>Renders pictures of models without a display.</summary>
public static class Photography
{
    /// <summary>Bakes a picture; the path ends in <c>.png</c>.</summary>
    public static void Write(this BakeOutput output, string path, Diorama diorama, Shot shot) =>
        output.Write(path, diorama.ToPng(shot));

    public static byte[] ToPng(this Diorama diorama, Shot shot)
    {
        // Render hands over an image that its caller has to dispose, as here.
        using var picture = diorama.Render(shot);
        using var file = picture.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }

    /// <summary>The picture, for drawing into something larger.</summary>
    public static SKImage Render(this Diorama diorama, Shot shot)
    {
        var exposure = new Exposure(diorama, shot);
        var count = shot.Width * shot.Height;
        var (colors, glows, shadows) = (new uint[count], new uint[count], new uint[count]);
        // Each row writes to its own stretch of the arrays, so the rows need no lock.
        Parallel.For(0, shot.Height, row =>
        {
            for (int column = 0, pixel = row * shot.Width; column < shot.Width; column++, pixel++)
            {
                var (color, glow, shadow) = exposure.Pixel(column, row);
                colors[pixel] = Color.FromVector(color).Pack();
                // A premultiplied channel may not exceed its alpha, so alpha is the largest one: a
                // glow of (0.5, 0.2, 0) gets 0.5.
                glows[pixel] = new Color(glow.X, glow.Y, glow.Z, MathF.Max(glow.X, MathF.Max(glow.Y, glow.Z))).Pack();
                shadows[pixel] = Color.FromVector(Palette.Ink.ToVector() * shadow).Pack();
            }
        });

        var format = new SKImageInfo(shot.Width, shot.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(format);
        // Copies stand evenly on a circle, so 12 are 30 degrees apart. Zero copies draw nothing,
        // which is how a shot without an outline skips it.
        void Lay(uint[] pixels, SKPaint paint, int copiesInARing = 1, float radius = 0)
        {
            using var layer = SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(pixels.AsSpan()));
            foreach (var (sin, cos) in Enumerable.Range(0, copiesInARing).Select(i => MathF.SinCos(MathF.Tau * i / copiesInARing)))
                surface.Canvas.DrawImage(layer, sin * radius, cos * radius, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }

        using var plain = new SKPaint();
        // SrcIn keeps the layer's alpha and replaces its colour, which turns the subject into a
        // silhouette.
        using var ink = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0x1E, 0x1B, 0x29), SKBlendMode.SrcIn) };
        using var halo =
            new SKPaint
            {
                ImageFilter = SKImageFilter.CreateBlur(shot.Height / 70f, shot.Height / 70f),
                BlendMode = SKBlendMode.Screen
            };
        Lay(shadows, plain);
        Lay(colors, ink, copiesInARing: shot.Outline > 0 ? 12 : 0, shot.Outline);
        Lay(colors, plain);
        Lay(glows, halo);
        return surface.Snapshot();
    }
}
