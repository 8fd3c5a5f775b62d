namespace Platform;

/// <summary>Paints the rectangular patches of one image, cut to the part of its area that the fill amount leaves.</summary>
readonly ref struct PatchPainter(Painter painter, Texture? texture, Color color, Rect area, FillMode mode, float amount)
{
    /// <summary>A rectangle cut by two lines has at most this many corners.</summary>
    const int MostCorners = 6;

    /// <summary><paramref name="source"/> is in fractions of the texture, with y up.</summary>
    public void Paint(Rect patch, Rect source)
    {
        if (patch.IsEmpty)
            return;
        ReadOnlySpan<Vector2> corners = [patch.Min, patch.At(Vector2.UnitX), patch.Max, patch.At(Vector2.UnitY)];
        if (amount >= 1)
        {
            PaintPolygon(corners, patch, source);
        }
        else if (mode is FillMode.Rightward or FillMode.Upward)
        {
            var inward = mode == FillMode.Rightward ? -Vector2.UnitX : -Vector2.UnitY;
            PaintPolygon(Cut(corners, area.At(new Vector2(amount)), inward, stackalloc Vector2[MostCorners]), patch, source);
        }
        else
        {
            // In halves, because only a wedge of up to half a turn is convex.
            PaintWedge(corners, 0, MathF.Min(amount, 0.5f), patch, source);
            if (amount > 0.5f)
                PaintWedge(corners, 0.5f, amount, patch, source);
        }
    }

    /// <summary>The part of a convex polygon on the side of a line to which <paramref name="inward"/> points.</summary>
    static Span<Vector2> Cut(scoped ReadOnlySpan<Vector2> polygon, Vector2 onLine, Vector2 inward, Span<Vector2> result)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (fromDepth, toDepth) = (Vector2.Dot(from - onLine, inward), Vector2.Dot(to - onLine, inward));
            if (fromDepth >= 0 && count < result.Length)
                result[count++] = from;
            if (fromDepth * toDepth < 0 && count < result.Length)
                result[count++] = Vector2.Lerp(from, to, fromDepth / (fromDepth - toDepth));
        }
        return result[..count];
    }

    void PaintWedge(scoped ReadOnlySpan<Vector2> corners, float fromTurn, float toTurn, Rect patch, Rect source)
    {
        var afterStart = Cut(corners, area.Centre, Heading(fromTurn), stackalloc Vector2[MostCorners]);
        PaintPolygon(Cut(afterStart, area.Centre, -Heading(toTurn), stackalloc Vector2[MostCorners]), patch, source);
    }

    /// <summary>The way in which the sweeping hand moves once it has made that part of a turn.</summary>
    Vector2 Heading(float turn)
    {
        var (sin, cos) = float.SinCosPi(2 * turn);
        return new Vector2(mode == FillMode.Clockwise ? cos : -cos, -sin);
    }

    void PaintPolygon(scoped ReadOnlySpan<Vector2> polygon, Rect patch, Rect source)
    {
        for (var i = 1; i + 1 < polygon.Length; i += 2)
        {
            var last = polygon[Math.Min(i + 2, polygon.Length - 1)];
            painter.Add(texture, color, Vertex(polygon[0], patch, source), Vertex(polygon[i], patch, source),
                Vertex(polygon[i + 1], patch, source), Vertex(last, patch, source));
        }
    }

    UiVertex Vertex(Vector2 point, Rect patch, Rect source)
    {
        var uv = source.At((point - patch.Min) / patch.Size);
        return new UiVertex(Vector2.Transform(point, painter.ToScreen), uv with { Y = 1 - uv.Y });
    }
}
