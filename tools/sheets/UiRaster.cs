/*
 * Turns the quads of the current host's UiDrawList into Skia triangles, so that an interface can
 * be pictured without a window. Save(file) takes a Snapshot, which paints a backdrop and calls
 * Draw over it, and then encodes the image. Screen.Size sets both the picture's size and the flip
 * from the interface's upward y axis to Skia's downward one, so it must be set before any of this
 * runs.
 */
using SkiaSharp;

namespace Tools;

/// <summary>Draws the current run's interface with Skia, as the window would.</summary>
public static class UiRaster
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>Draws over whatever the canvas holds, with the screen's upper left corner at its origin.</summary>
    public static void Draw(SKCanvas canvas)
    {
        // Quads that share a texture share one shader, which lives until the end of this call.
        var shaders = new Dictionary<Texture, SKShader>();
        using var paint = new SKPaint();
        foreach (var quad in Host.Get<UiDrawList>().Build())
        {
            UiVertex[] corners = [quad.A, quad.B, quad.C, quad.D];
            // Skia wants texture coordinates in pixels, so the 0 to 1 range of Uv is scaled by the
            // texture's size; without a texture the size has no effect.
            var size = new Vector2(quad.Texture?.Width ?? 1, quad.Texture?.Height ?? 1);
            using var vertices = SKVertices.CreateCopy(
                SKVertexMode.TriangleFan,
                [.. corners.Select(corner => new SKPoint(corner.Position.X, Screen.Size.Y - corner.Position.Y))],
                [.. corners.Select(corner => new SKPoint(corner.Uv.X * size.X, corner.Uv.Y * size.Y))],
                [.. corners.Select(_ => (SKColor)new SKColorF(quad.Color.R, quad.Color.G, quad.Color.B, quad.Color.A))]);
            // Modulate multiplies the corner colours by the shader, or by the paint's colour where
            // there is none, and white then leaves them unchanged.
            paint.Color = SKColors.White;
            paint.Shader = quad.Texture is { } texture ? ShaderOf(texture, shaders) : null;

            canvas.Save();
            // Clip holds left, bottom, right and top, so the flip swaps the vertical pair: on a
            // screen 720 high, 100 to 300 from the bottom becomes 420 to 620 from the top.
            canvas.ClipRect(new SKRect(quad.Clip.X, Screen.Size.Y - quad.Clip.W, quad.Clip.Z, Screen.Size.Y - quad.Clip.Y));
            canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
            canvas.Restore();
        }
        foreach (var shader in shaders.Values)
            shader.Dispose();
    }

    /// <summary>Writes the interface to a PNG file, over a stand-in for the play: sky above and grass below.</summary>
    public static void Save(string file)
    {
        using var picture = Snapshot();
        Save(picture, file);
    }

    /// <summary>
    /// The caller owns the returned image and must dispose it.
    /// </summary>
    public static SKImage Snapshot()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Screen.Size.X, (int)Screen.Size.Y));
        // Without positions, Skia spaces the four colours evenly: at the top, one third, two
        // thirds and the bottom.
        SKColor[] landscape = [new(0xff7fb2dd), new(0xffe8d9b0), new(0xff8aa556), new(0xff55703c)];
        using var gradient = SKShader.CreateLinearGradient(default, new SKPoint(0, Screen.Size.Y), landscape, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = gradient };
        surface.Canvas.DrawPaint(paint);
        Draw(surface.Canvas);
        return surface.Snapshot();
    }

    public static void Save(SKImage picture, string file)
    {
        using var encoded = picture.Encode();
        File.WriteAllBytes(file, encoded.ToArray());
    }

    static SKShader ShaderOf(Texture texture, Dictionary<Texture, SKShader> known)
    {
        if (known.TryGetValue(texture, out var shader))
            return shader;
        var format = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The pixels are copied, and the shader keeps its own reference to the image, so disposing
        // the image here leaves the shader usable.
        using var image = SKImage.FromPixelCopy(format, texture.Pixels);
        return known[texture] = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);
    }
}
