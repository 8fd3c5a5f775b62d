/*
 * Paints each particle and decal picture in code and writes it as a PNG under the path that the
 * effects refer to. Bake hands Paint a drawing action; Paint sets up a transparent canvas in units
 * of -1 to 1, runs the action and encodes the result. The actions build on two primitives: Radial
 * for soft round gradients and Fill for flat polygons, whose corners often come from Spikes.
 * Within a picture, later calls paint over earlier ones.
 */
using SkiaSharp;

namespace Content;

/// <summary>
/// The pictures of particles and decals: white or grey, so that each effect tints them, and faceted like the world.
/// </summary>
public sealed class EffectTextures : ContentSource
{
    public const string Glow = Folder + "Glow.png";
    public const string Puff = Folder + "Puff.png";
    public const string Drop = Folder + "Drop.png";
    public const string Streak = Folder + "Streak.png";
    public const string Flash = Folder + "Flash.png";
    public const string Tongue = Folder + "Tongue.png";
    public const string Star = Folder + "Star.png";
    public const string Ring = Folder + "Ring.png";
    public const string Splat = Folder + "Splat.png";
    public const string BulletHole = Folder + "BulletHole.png";

    const string Folder = BakeOutput.Root + "Effects/Textures/";
    /// <summary>
    /// In pixels. Paint maps one unit to 128 / 2 - 1 = 63 of them, which leaves a clear pixel at
    /// each side for smoothed edges.
    /// </summary>
    const int Side = 128;

    public override void Bake(BakeOutput output)
    {
        output.Write(Glow, Paint(canvas => Radial(canvas, (0f, 1f), (0.18f, 0.7f), (0.42f, 0.25f), (0.7f, 0.06f), (1f, 0f))));
        // Alpha stays 0 up to half the radius, climbs slowly to 0.3 at 0.82, then jumps to a full
        // band from 0.86 to 0.95, which gives a crisp ring with a faint inner haze.
        output.Write(Ring, Paint(canvas => Radial(canvas, (0.5f, 0f), (0.82f, 0.3f), (0.86f, 1f), (0.95f, 1f), (1f, 0f))));
        output.Write(Streak, Paint(PaintStreak));
        output.Write(Puff, Paint(PaintPuff));
        output.Write(Splat, Paint(PaintSplat));
        output.Write(BulletHole, Paint(PaintBulletHole));
        output.Write(Drop, Paint(canvas => Fill(canvas, Spikes(0.95f, 0.85f, 0.95f, 0.8f, 0.9f, 0.85f))));
        output.Write(Tongue, Paint(canvas =>
        {
            Fill(canvas, [new(0.1f, -0.98f), new(0.42f, -0.25f), new(0.66f, 0.35f), new(0.3f, 0.92f),
                new(-0.32f, 0.92f), new(-0.66f, 0.38f), new(-0.45f, -0.35f), new(-0.2f, -0.1f)], shade: 0.85f);
            Fill(canvas, [new(0.05f, -0.2f), new(0.34f, 0.45f), new(0f, 0.85f), new(-0.34f, 0.45f)]);
        }));
        output.Write(Star, Paint(canvas =>
        {
            Radial(canvas, (0f, 0.7f), (0.6f, 0f));
            Fill(canvas, Spikes(0.98f, 0.2f, 0.98f, 0.2f, 0.98f, 0.2f, 0.98f, 0.2f));
        }));
        // Long and short radii alternate, so 14 values make seven points; their uneven lengths
        // keep the flash from looking like a regular star.
        output.Write(Flash, Paint(canvas =>
        {
            Radial(canvas, (0f, 0.9f), (0.9f, 0f));
            Fill(canvas, Spikes(0.98f, 0.3f, 0.7f, 0.32f, 0.92f, 0.28f, 0.6f, 0.3f, 0.96f, 0.33f, 0.72f, 0.27f, 0.8f, 0.3f));
        }));
    }

    static void PaintStreak(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Clamping keeps the streak fully white above y -0.4, and from there it fades to nothing
        // at the tail, y 1. The bright head is therefore at the top.
        paint.Shader = SKShader.CreateLinearGradient(
            new(0f, -0.4f), new(0f, 1f), [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        FillWith(canvas, paint, [new(0f, -1f), new(0.85f, -0.7f), new(0f, 1f), new(-0.85f, -0.7f)]);
    }

    static void PaintPuff(SKCanvas canvas)
    {
        var rim = Spikes(0.92f, 0.84f, 0.96f, 0.8f, 0.94f, 0.86f, 0.97f, 0.82f, 0.9f);
        var peak = new SKPoint(-0.15f, -0.2f);
        // The whole outline goes down first, so that the smoothed seams between the triangles show
        // grey instead of transparent hairlines.
        Fill(canvas, rim, shade: 0.86f);
        for (var i = 0; i < rim.Length; i++)
        {
            var (from, to) = (rim[i], rim[(i + 1) % rim.Length]);
            // The sum is negative at the upper left and positive at the lower right, so the facets
            // run from about 0.99 down to 0.77, as if lit from the upper left.
            Fill(canvas, [peak, from, to], shade: 0.88f - 0.05f * (from.X + to.X + from.Y + to.Y));
        }
    }

    static void PaintSplat(SKCanvas canvas)
    {
        Fill(canvas, Spikes(0.62f, 0.5f, 0.76f, 0.7f, 0.44f, 0.56f, 0.6f, 0.42f, 0.72f, 0.66f, 0.48f, 0.58f, 0.4f, 0.7f, 0.46f));
        (float, float, float)[] droplets =
            [(0.78f, -0.45f, 0.12f), (-0.7f, 0.6f, 0.15f), (-0.5f, -0.75f, 0.09f), (0.45f, 0.8f, 0.08f)];
        foreach (var (x, y, size) in droplets)
            Fill(canvas, [.. Spikes(size, size, size, size, size, size).Select(corner => corner + new SKPoint(x, y))]);
    }

    static void PaintBulletHole(SKCanvas canvas)
    {
        Fill(canvas, Spikes(0.95f, 0.4f, 0.7f, 0.45f, 0.9f, 0.38f, 0.65f, 0.42f, 0.85f, 0.4f, 0.6f, 0.44f), shade: 0.22f,
            alpha: 0.7f);
        // Painted from the widest shape to the narrowest: translucent cracks, a paler rim, then
        // the nearly black hole. Any other order would bury the smaller shapes.
        Fill(canvas, Spikes(0.48f, 0.4f, 0.5f, 0.42f, 0.46f, 0.4f, 0.5f), shade: 0.6f);
        Fill(canvas, Spikes(0.32f, 0.28f, 0.33f, 0.3f, 0.3f, 0.27f, 0.33f), shade: 0.04f);
    }

    /// <summary>The canvas runs from -1 to 1 both ways, with y down.</summary>
    static byte[] Paint(Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // The origin moves to the middle before the scale is set; the other way round, the shift
        // would be scaled as well and push the drawing off the canvas.
        canvas.Translate(Side / 2f, Side / 2f);
        canvas.Scale(Side / 2f - 1f);
        paint(canvas);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Corners at even angles from the top, each at its own distance from the centre.</summary>
    static SKPoint[] Spikes(params float[] radii) =>
        [.. radii.Select((radius, i) => Polar(radius, MathF.Tau * i / radii.Length))];

    /// <summary>
    /// Angle 0 gives (0, -radius), the top, and angles grow clockwise because y points down: a
    /// quarter turn gives (radius, 0).
    /// </summary>
    static SKPoint Polar(float radius, float angle) => new(radius * MathF.Sin(angle), -radius * MathF.Cos(angle));

    static void Fill(SKCanvas canvas, SKPoint[] corners, float shade = 1f, float alpha = 1f)
    {
        var grey = Math.Min(shade, 1f);
        using var paint = new SKPaint { IsAntialias = true, ColorF = new SKColorF(grey, grey, grey, alpha) };
        FillWith(canvas, paint, corners);
    }

    static void FillWith(SKCanvas canvas, SKPaint paint, SKPoint[] corners)
    {
        using var outline =
            SKPath.ParseSvgPathData($"M{string.Join(" L", corners.Select(corner => $"{corner.X:F3} {corner.Y:F3}"))} Z");
        canvas.DrawPath(outline, paint);
    }

    static void Radial(SKCanvas canvas, params (float Radius, float Alpha)[] stops)
    {
        using var paint = new SKPaint();
        // Alpha must stay within 0 to 1 for the byte cast, which drops the fraction: 0.7 becomes
        // 178.
        SKColor[] colors = [.. stops.Select(stop => SKColors.White.WithAlpha((byte)(stop.Alpha * byte.MaxValue)))];
        paint.Shader =
            SKShader.CreateRadialGradient(SKPoint.Empty, 1f, colors, [.. stops.Select(stop => stop.Radius)], SKShaderTileMode.Clamp);
        // This paints the entire square, and clamping carries the last stop into the corners, so
        // end the stops at alpha 0 to avoid a visible square.
        canvas.DrawPaint(paint);
    }
}
