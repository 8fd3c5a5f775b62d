namespace Content;

/// <summary>Lights every sample of one shot of a diorama.</summary>
sealed class Exposure
{
    const float FarthestShadow = 70;
    const float FloorShadowOpacity = 0.3f;

    readonly Shot shot;
    readonly Weather weather;
    readonly List<Lamp> lamps;
    readonly Lens lens;
    readonly Raster raster;
    readonly Sunlight sunlight;

    public Exposure(Diorama diorama, Shot shot)
    {
        (this.shot, weather, lamps) = (shot, shot.Weather, diorama.Lamps);
        lens = Lens.For(shot, diorama);
        raster = new Raster(lens, diorama.Triangles);
        var sun = Turn.Of(weather.SunPitch, weather.SunYaw + (weather.FollowsCamera ? lens.Rotation.Yaw + 180 : 0));
        sunlight = new Sunlight(sun, diorama.Triangles, shot.Eye is null ? diorama.Corners : NearSurfaces(), Math.Max(lens.Width, lens.Height) * 6 / 5);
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
                var lit = Display(Surface(triangle, ray / raster.Nearness[sample]));
                color += new Vector4(lit, 1);
                glow += lit * triangle.Glow * triangle.Glow;
            }
            else if (weather.Sky is { } sky)
                color += new Vector4(Display(SkyAlong(ray.Normalized(), sky)), 1);
            else if (shot.FloorShadow)
                shadow += FloorShadow(ray, x, y);
        }
        return (color / (side * side), glow / (side * side), shadow / (side * side));
    }

    Vector3 Surface(Triangle triangle, Vector3 fromEye)
    {
        var (point, normal) = (lens.Position + fromEye, triangle.Normal);
        var light = Vector3.Lerp(Weather.Linear(weather.Bounce), Weather.Linear(weather.Fill), normal.Y * 0.5f + 0.5f);
        var facing = Vector3.Dot(normal, sunlight.Towards);
        if (facing > 0)
            light += Weather.Linear(weather.Sun) * weather.SunStrength * facing * sunlight.Reaching(point, normal);
        else
            light *= 1 + 0.2f * facing;
        foreach (var lamp in lamps)
        {
            var reach = MathF.Max(0, 1 - Vector3.Distance(lamp.Position, point) / lamp.Range);
            light += lamp.Light * reach * reach * MathF.Max(0, Vector3.Dot(normal, (lamp.Position - point).Normalized()) * 0.8f + 0.2f);
        }
        var edge = 1 - MathF.Abs(Vector3.Dot(normal, fromEye.Normalized()));
        light += new Vector3(0.7f, 0.85f, 1.1f) * weather.Rim * edge * edge;

        var color = triangle.PaintAt(point) * Vector3.Lerp(light, new Vector3(1.25f), triangle.Glow);
        var fog = Math.Clamp((fromEye.Length() - weather.FogStart) / (weather.FogEnd - weather.FogStart), 0, 1);
        return Vector3.Lerp(color, Weather.Linear(weather.Horizon), fog * fog * (3 - 2 * fog) * (1 - 0.5f * triangle.Glow));
    }

    Vector3 SkyAlong(Vector3 direction, Color overhead) =>
        Weather.Linear(weather.Horizon.Mixed(overhead, MathF.Pow(Math.Clamp(direction.Y * 2.6f, 0, 1), 0.8f)));

    // It fades towards the picture's edges, which would otherwise cut it off.
    float FloorShadow(Vector3 ray, int x, int y)
    {
        if (ray.Y >= 0 || lens.Position.Y <= 0)
            return 0;
        var inside = MathF.Min(MathF.Min(x, lens.Width - x), MathF.Min(y, lens.Height - y) * 3) / (lens.Width * 0.2f);
        return FloorShadowOpacity * MathF.Min(1, inside) * (1 - sunlight.Reaching(lens.Position - ray * lens.Position.Y / ray.Y, Vector3.Up));
    }

    IEnumerable<Vector3> NearSurfaces()
    {
        const int Stride = 37;
        for (var sample = 0; sample < raster.Seen.Length; sample += Stride)
        {
            if (raster.Nearness[sample] > 1 / FarthestShadow)
                yield return lens.Position + lens.Through(sample % lens.Width, sample / lens.Width) / raster.Nearness[sample];
        }
    }

    // Bright light rolls off instead of clipping, which keeps pale faces apart.
    static Vector3 Display(Vector3 linear)
    {
        var knee = new Vector3(0.7f);
        var over = Vector3.Max(linear - knee, Vector3.Zero);
        return Vector3.SquareRoot(Vector3.Clamp(Vector3.Min(linear, knee) + over / (Vector3.One + over * 2.4f), Vector3.Zero, Vector3.One));
    }
}
