/*
 * Builds a closed solid by placing one cross-section on every ring of a stack and joining
 * neighbouring rings with facets. Round and Squared make the section, with corners in the same
 * turning order, which Skin relies on to tell outside from inside. Skin first has Thinned drop the
 * rings that matter least at the grade, then yields the first cap, the sides and the last cap.
 */
namespace Content;

/// <summary>Skins a stack of rings, with fewer sides and fewer rings at the coarser grades.</summary>
static class Lofting
{
    // A ring this close to the line between its neighbours, as a share of the widest ring, is skipped at each grade.
    static readonly float[] Tolerance = [0, 0, 0.22f, 0.4f];

    public static Vector2[] Round(int sides, Detail detail)
    {
        // With 8 sides, Close gives 12, Play 8, Simple 6 and Far 4. The coarse grades never go
        // below 4 unless the shape had fewer to begin with.
        var count = detail switch
        {
            Detail.Close when sides >= 6 => sides + sides / 4 * 2,
            Detail.Simple => Math.Min(sides, Math.Max(4, sides * 3 / 4)),
            Detail.Far => Math.Min(sides, Math.Max(4, sides / 2)),
            _ => sides,
        };

        // Half-way between the polygon inside the circle and the one round it, so that every grade looks equally thick.
        var radius = 2 / (1 + MathF.Cos(MathF.PI / count));
        // The half step puts a flat side, not a corner, towards positive Y. With 4 sides the
        // corners lie at 1.17 from the centre and the flats at 0.83.
        return [.. Enumerable.Range(0, count)
            .Select(i => MathF.SinCos(MathF.Tau * (i + 0.5f) / count))
            .Select(angle => new Vector2(angle.Sin, angle.Cos) * radius)];
    }

    public static Vector2[] Squared(float chamfer, Detail detail)
    {
        // The coarse grades drop the cut corners and narrow X slightly in return: a chamfer of 0.3
        // gives a half-width of 0.97.
        if (chamfer <= 0 || detail >= Detail.Simple)
        {
            var half = 1 - chamfer * 0.1f;
            return [new(half, 1), new(half, -1), new(-half, -1), new(-half, 1)];
        }
        var flat = 1 - chamfer;
        return [new(flat, 1), new(1, flat), new(1, -flat), new(flat, -1), new(-flat, -1), new(-1, -flat), new(-1, flat), new(-flat, 1)];
    }

    public static IEnumerable<Facet> Skin(Vector2[] section, Ring[] rings, Color color, Detail detail)
    {
        var kept = Thinned(rings, detail);
        var levels = kept.ConvertAll(ring => Array.ConvertAll(section, ring.Corner));
        // A stack may be listed from the top down; its facets would then face inwards, so Outward
        // flips them.
        var rising = kept[^1].Y >= kept[0].Y;
        Facet Outward(Vector3[] points) => rising ? new Facet(points, color) : new Facet(points, color).Flipped();

        // Outward reads this variable at the moment it is called, so each assignment colours the
        // facets that follow. A ring without a colour carries on with the last one.
        color = kept[0].Color ?? color;
        if (HasArea(kept[0]))
            yield return Outward(levels[0]).Flipped();
        for (var level = 0; level + 1 < levels.Count; level++)
        {
            color = kept[level].Color ?? color;
            var (low, high) = (levels[level], levels[level + 1]);
            for (var i = 0; i < section.Length; i++)
            {
                var next = (i + 1) % section.Length;
                // Where a ring shrinks to a point two corners coincide and the quad becomes a
                // triangle; with fewer than three left there is nothing to draw.
                Vector3[] corners = [.. new[] { low[i], low[next], high[next], high[i] }.Distinct()];
                if (corners.Length >= 3)
                    yield return Outward(corners);
            }
        }
        color = kept[^1].Color ?? color;
        if (HasArea(kept[^1]))
            yield return Outward(levels[^1]);
    }

    static bool HasArea(Ring ring) => ring.Width * ring.Depth > 0;

    static List<Ring> Thinned(Ring[] rings, Detail detail)
    {
        var kept = rings.ToList();
        // At Close and Play this is 0, which turns off both SquareOff and the loop below. At
        // Simple, a widest ring of 1 gives 0.11.
        var tolerance = Tolerance[(int)detail] * rings.Max(ring => MathF.Max(ring.Width, ring.Depth)) / 2;
        SquareOff(kept, 0, 1, tolerance * 2.6f);
        SquareOff(kept, kept.Count - 1, kept.Count - 2, tolerance * 2.6f);
        while (tolerance > 0 && kept.Count > 2)
        {
            // The flattest ring goes first, and the rest are measured again because their
            // neighbours have changed. The huge bulge protects coloured rings, except at Far.
            var (index, bulge) = Enumerable.Range(1, kept.Count - 2)
                .Select(i =>
                    (Index: i, Bulge: kept[i].Color is null || detail == Detail.Far ? Bulge(kept[i - 1], kept[i], kept[i + 1]) : 1e6f))
                .MinBy(candidate => candidate.Bulge);
            if (bulge > tolerance)
                break;
            var (before, ring, after) = (kept[index - 1], kept[index], kept[index + 1]);
            // A ring colours the band after it, so the merged band takes the colour of the longer
            // part: with rings at 0, 1 and 3, the middle one wins.
            if (ring.Color is not null && MathF.Abs(after.Y - ring.Y) > MathF.Abs(ring.Y - before.Y))
                kept[index - 1] = before with { Color = ring.Color };
            kept.RemoveAt(index);
        }
        return kept;
    }

    // A short rounded end gives way to the wider ring beside it; skipping that ring would shrink the whole solid.
    static void SquareOff(List<Ring> rings, int end, int beside, float longest)
    {
        var isRounded = rings.Count > 2 && rings[end].Width > 0 && rings[end].Width < rings[beside].Width;
        if (!isRounded || MathF.Abs(rings[end].Y - rings[beside].Y) >= MathF.Min(longest, rings[beside].Width * 0.4f))
            return;
        // The wider ring moves three quarters of the way to the end it replaces: from 0.9 towards
        // 1 it lands at 0.975.
        rings[beside] = rings[beside] with
        {
            Y = float.Lerp(rings[beside].Y, rings[end].Y, 0.75f),
            Color = rings[beside].Color ?? rings[end].Color,
        };
        rings.RemoveAt(end);
    }

    static float Bulge(Ring before, Ring ring, Ring after)
    {
        // Distance from the straight line between the neighbours, with sizes counting for 0.35 of
        // their value. A ring midway between two equal ones and 0.2 wider, but otherwise alike,
        // bulges by 0.07.
        static Vector4 Place(Ring ring) => new(ring.Y, ring.Width * 0.35f, ring.Depth * 0.35f, ring.Z);
        var (chord, offset) = (Place(after) - Place(before), Place(ring) - Place(before));
        var along = Math.Clamp(Vector4.Dot(offset, chord) / MathF.Max(chord.LengthSquared(), 1e-9f), 0, 1);
        return (offset - chord * along).Length();
    }
}
