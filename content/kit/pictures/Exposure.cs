/*
 * Works out the colour, glow and floor shadow of one pixel at a time from what the constructor
 * prepares: a lens, a raster of the nearest triangles through it, and the sun's shadow map. Pixel
 * averages a square of samples, sending each to Surface if a triangle was seen there, else to the
 * sky, else to the floor. Light is summed in linear values, which Display turns into picture
 * values. Pixel only reads the prepared fields, so Photography can call it for many rows at once.
 */
namespace Content;

/// <summary>Lights every sample of one shot of a diorama.</summary>
sealed class Exposure
{
    /// <summary>
    /// In metres of depth. Surfaces beyond it do not widen the shadow map of a shot with an Eye,
    /// and points off that map count as sunlit.
    /// </summary>
    const float FarthestShadow = 70;
    const float FloorShadowOpacity = 0.3f;

    readonly Shot shot;
    readonly Weather weather;
    readonly List<Bulb> lamps;
    readonly Lens lens;
    readonly Raster raster;
    readonly Sunlight sunlight;

    public Exposure(Diorama diorama, Shot shot)
    {
        (this.shot, weather, lamps) = (shot, shot.Weather, diorama.Lamps);
        // The order matters: the raster needs the lens, and NearSurfaces reads both while the
        // sunlight is being made.
        lens = Lens.For(shot, diorama);
        raster = new Raster(lens, diorama.Triangles);
        var sun = Turn.Of(weather.SunPitch, weather.SunYaw + (weather.FollowsCamera ? lens.Rotation.Yaw + 180 : 0));
        // A fitted shot spreads the map over the whole diorama, while one with an Eye spends it on
        // what is seen nearby. The full list of triangles is drawn either way, so things outside
        // the picture can still cast shadows into it.
        sunlight = new Sunlight(sun, diorama.Triangles, shot.Eye is null
            ? diorama.Corners
            : NearSurfaces(), Math.Max(lens.Width, lens.Height) * 6 / 5);
    }

    /// <summary>One pixel, premultiplied: the subject with its sky, the glowing part of that, and the floor's shadow.</summary>
    public (Vector4 Color, Vector3 Glow, float Shadow) Pixel(int column, int row)
    {
        var (color, glow, shadow) = (Vector4.Zero, Vector3.Zero, 0f);
        var side = shot.Smoothing;
        for (var i = 0; i < side * side; i++)
        {
            var (x, y) = (column * side + i % side, row * side + i / side);
            var (ray, sample) = (lens.Through(x, y), y * lens.Width + x);
            if (raster.Seen[sample] is { } triangle)
            {
                // The ray is one metre deep and nearness is 1 / depth, so the division gives the
                // way from the eye to the surface: at nearness 0.25 the ray is made four times as
                // long.
                var lit = Display(Surface(triangle, ray / raster.Nearness[sample], x, y));
                color += new Vector4(lit, 1);
                glow += lit * triangle.Glow * triangle.Glow;
            }
            else if (weather.Sky is { } sky)
                color += new Vector4(Display(SkyAlong(ray.Normalized(), sky)), 1);
            else if (shot.FloorShadow)
                shadow += FloorShadow(ray, x, y);
        }
        // Misses add nothing but still count in the divisor, which premultiplies the colour: with
        // four hits among 3 x 3 samples, alpha is 4/9.
        return (color / (side * side), glow / (side * side), shadow / (side * side));
    }

    Vector3 Surface(Triangle triangle, Vector3 fromEye, int x, int y)
    {
        var (point, normal) = (lens.Position + fromEye, triangle.Normal);
        var light = Vector3.Lerp(Weather.Linear(weather.Bounce), Weather.Linear(weather.Fill), normal.Y * 0.5f + 0.5f);
        // This dims only the light from above and below, so it must come before the sun and the
        // lamps are added.
        light *= 1 - Crowding(fromEye, normal, x, y);
        var facing = Vector3.Dot(normal, sunlight.Towards);
        if (facing > 0)
            light += Weather.Linear(weather.Sun) * weather.SunStrength * facing * sunlight.Reaching(point, normal);
        else
            light *= 1 + 0.2f * facing;
        foreach (var lamp in lamps)
        {
            // Squared below, this leaves a quarter of the light at half the range and none at the
            // end of it.
            var reach = MathF.Max(0, 1 - Vector3.Distance(lamp.Position, point) / lamp.Range);
            light += lamp.Light * reach * reach * MathF.Max(0, Vector3.Dot(normal, (lamp.Position - point).Normalized()) * 0.8f + 0.2f);
        }
        var edge = 1 - MathF.Abs(Vector3.Dot(normal, fromEye.Normalized()));
        light += new Vector3(0.7f, 0.85f, 1.1f) * weather.Rim * edge * edge;

        var color = triangle.PaintAt(point) * Vector3.Lerp(light, new Vector3(1.25f), triangle.Glow);
        // With fog from 18 to 110, a surface 64 away gets 0.5, which the smooth curve below leaves
        // at 0.5; a fully glowing one takes half of that.
        var fog = Math.Clamp((fromEye.Length() - weather.FogStart) / (weather.FogEnd - weather.FogStart), 0, 1);
        return Vector3.Lerp(color, Weather.Linear(weather.Horizon), fog * fog * (3 - 2 * fog) * (1 - 0.5f * triangle.Glow));
    }

    /// <summary>How much of the sky's light nearby surfaces keep away, which darkens creases and the ground at things' feet.</summary>
    float Crowding(Vector3 fromEye, Vector3 normal, int x, int y)
    {
        const int Taps = 8;
        const float GoldenAngle = 2.4f;
        var reach = shot.Eye is null ? fromEye.Length() * 0.025f : 0.7f;
        // The reach in metres becomes a radius in samples, capped so that close surfaces do not
        // scatter their taps across the picture.
        var radius = MathF.Min(reach * lens.Zoom / fromEye.Length(), lens.Height * 0.07f);
        var (twist, crowding) = ((x * 0.7549f + y * 0.5698f) % 1, 0f);
        for (var tap = 0; tap < Taps; tap++)
        {
            var (sin, cos) = MathF.SinCos(tap * GoldenAngle + twist * MathF.Tau);
            var distance = radius * (tap + 0.5f + twist) / Taps;
            var (column, row) =
                (Math.Clamp(x + (int)(sin * distance), 0, lens.Width - 1), Math.Clamp(y + (int)(cos * distance), 0, lens.Height - 1));
            if (raster.Seen[row * lens.Width + column] is null)
                continue;
            var offset = lens.Through(column, row) / raster.Nearness[row * lens.Width + column] - fromEye;
            // Neighbours less than 0.15 above the surface's plane are ignored, so flat ground does
            // not darken itself. The rest count fully within reach and fade to nothing at twice
            // that.
            crowding += MathF.Max(0, Vector3.Dot(normal, offset.Normalized()) - 0.15f) * Math.Clamp(2 - offset.Length() / reach, 0, 1);
        }
        return MathF.Min(0.55f, 1.5f * crowding / Taps);
    }

    // Going by way of a pale tint of the sky keeps a warm horizon and a blue zenith from meeting in grey.
    Vector3 SkyAlong(Vector3 direction, Color overhead)
    {
        var height = Math.Clamp(direction.Y * 3.2f, 0, 1);
        var between = weather.Horizon.Mixed(overhead, 0.65f).Shade(1.14f);
        return Weather.Linear(weather.Horizon.Mixed(between, MathF.Min(1, height * 2.2f)).Mixed(overhead, height * height));
    }

    // It fades towards the picture's edges, which would otherwise cut it off.
    float FloorShadow(Vector3 ray, int x, int y)
    {
        if (ray.Y >= 0 || lens.Position.Y <= 0)
            return 0;
        // The fade spans a fifth of the width at the sides, but a third of that at top and bottom.
        var inside = MathF.Min(MathF.Min(x, lens.Width - x), MathF.Min(y, lens.Height - y) * 3) / (lens.Width * 0.2f);
        return FloorShadowOpacity * MathF.Min(1,
            inside) * (1 - sunlight.Reaching(lens.Position - ray * lens.Position.Y / ray.Y, Vector3.Up));
    }

    IEnumerable<Vector3> NearSurfaces()
    {
        const int Stride = 37;
        for (var sample = 0; sample < raster.Seen.Length; sample += Stride)
        {
            // Empty samples hold float.MinValue, so this test drops them along with the far ones.
            if (raster.Nearness[sample] > 1 / FarthestShadow)
                yield return lens.Position + lens.Through(sample % lens.Width, sample / lens.Width) / raster.Nearness[sample];
        }
    }

    // Bright light rolls off instead of clipping, which keeps pale faces apart.
    static Vector3 Display(Vector3 linear)
    {
        var knee = new Vector3(0.7f);
        var over = Vector3.Max(linear - knee, Vector3.Zero);
        // The root undoes the square in Weather.Linear. A linear 1 becomes about 0.87 and then
        // 0.94; white is reached near 1.77.
        return Vector3.SquareRoot(Vector3.Clamp(Vector3.Min(linear, knee) + over / (Vector3.One + over * 2.4f),
            Vector3.Zero, Vector3.One));
    }
}
