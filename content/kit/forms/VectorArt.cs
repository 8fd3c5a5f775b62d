using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Content;

/// <summary>Turns SVG text into the PNG files that sprites are read from, at twice the size that it is drawn for.</summary>
public static class VectorArt
{
    const int Density = 2;

    /// <summary>Icons are drawn on a grid of 64 but shown at up to 96.</summary>
    const int IconDensity = 3;

    const float RimWidth = 2.6f;
    const float RimDrop = 1.8f;
    const int RimSteps = 24;

    /// <summary>A picture as drawn; its nine-slice <paramref name="border"/> is in the drawing's own units.</summary>
    public static byte[] Picture(string svg, Edges border = default) => Render(svg, border, inked: false);

    /// <summary>
    /// A picture with the dark rim that makes it one of the icon family. Leave 6 units of its 64 free on every side.
    /// </summary>
    public static byte[] Icon(string svg) => Render(svg, border: default, inked: true);

    static byte[] Render(string svg, Edges border, bool inked)
    {
        using var document = new SKSvg();
        var picture = document.FromSvg(svg) ?? throw new InvalidDataException("The vector art cannot be read.");
        var (size, density) = (picture.CullRect.Size, inked ? IconDensity : Density);
        using var surface = SKSurface.Create(new SKImageInfo((int)size.Width * density, (int)size.Height * density));
        surface.Canvas.Scale(density);
        if (inked)
            DrawRim(surface.Canvas, picture);
        surface.Canvas.DrawPicture(picture);

        using var image = surface.Snapshot();
        using var encoded = image.Encode();
        var (left, bottom, right, top) = border.Scaled(density);
        var edges = $"{left} {bottom} {right} {top}";
        return WithNotes(encoded.ToArray(), (Sprite.DensityNote, $"{density}"), (Sprite.BorderNote, edges));
    }

    // The picture's silhouette stamped round a circle, which is a little longer downwards so that the icon seems to stand out.
    static void DrawRim(SKCanvas canvas, SKPicture picture)
    {
        using var ink = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0xff0f1124), SKBlendMode.SrcIn) };
        for (var step = 0; step < RimSteps; step++)
        {
            var (sin, cos) = float.SinCosPi(2f * step / RimSteps);
            canvas.DrawPicture(picture, cos * RimWidth, sin * RimWidth + (sin > 0 ? RimDrop : 0), ink);
        }
    }

    static byte[] WithNotes(byte[] png, params (string Keyword, string Text)[] notes)
    {
        const int EndOfHeader = 33;
        return [.. png[..EndOfHeader], .. notes.SelectMany(note => TextChunk(note.Keyword, note.Text)), .. png[EndOfHeader..]];
    }

    static byte[] TextChunk(string keyword, string text)
    {
        var body = Encoding.Latin1.GetBytes($"tEXt{keyword}\0{text}");
        byte[] chunk = [0, 0, 0, 0, .. body, 0, 0, 0, 0];
        BinaryPrimitives.WriteInt32BigEndian(chunk, body.Length - 4);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(^4), Crc32.HashToUInt32(body));
        return chunk;
    }
}
