using System.Runtime.InteropServices;
using SkiaSharp;

namespace Platform;

/// <summary>Glyphs drawn in white at the very size they have on screen, the first time that each is needed.</summary>
sealed class GlyphAtlas
{
    /// <summary>Each glyph is drawn at this many offsets within a pixel, so that spacing stays even without blurring.</summary>
    public const int Phases = 3;

    public const int LargestSize = 256;

    const int PageSize = 1024;
    const int Margin = 1;

    readonly Dictionary<Request, Entry> entries = [];
    readonly List<Texture> pages = [];
    int mostPages = 3;
    bool wasJustCleared;
    int page;
    int shelfX;
    int shelfY;
    int shelfHeight;

    /// <summary>Starts afresh when resizing or zooming has filled the pages with sizes that nobody needs any more.</summary>
    public void BeginFrame()
    {
        // Full again after a single frame: what is on screen really needs that much.
        if (wasJustCleared && page >= mostPages)
            mostPages = 2 * page;
        wasJustCleared = page >= mostPages;
        if (!wasJustCleared)
            return;
        entries.Clear();
        foreach (var each in pages)
            Array.Clear(each.Pixels);
        (page, shelfX, shelfY, shelfHeight) = (0, 0, 0, 0);
    }

    public Entry Find(Request request)
    {
        if (!entries.TryGetValue(request, out var entry))
            entries[request] = entry = Draw(request);
        return entry;
    }

    Entry Draw(Request request)
    {
        using var outline = request.Face.Outline(request.Glyph, request.Size);
        if (outline.IsEmpty)
            return default;

        var growth = request.Face.Thicken * request.Size + request.Outline;
        var shift = (float)request.Phase / Phases;
        var bounds = SKRect.Inflate(outline.TightBounds, growth + Margin, growth + Margin);
        bounds.Offset(shift, 0);
        var box = SKRectI.Ceiling(bounds, outwards: true);
        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 2 * growth, StrokeJoin = SKStrokeJoin.Round };
        canvas.Clear();
        canvas.Translate(shift - box.Left, -box.Top);
        canvas.DrawPath(outline, paint);
        paint.IsStroke = true;
        if (growth > 0)
            canvas.DrawPath(outline, paint);

        var (x, y) = Reserve(box.Width, box.Height);
        CopyToPage(bitmap, x, y);
        var source = new Rect(new Vector2(x, y) / PageSize, new Vector2(x + box.Width, y + box.Height) / PageSize);
        return new Entry(pages[page], new Rect(box.Left, -box.Bottom, box.Width, box.Height), source);
    }

    (int X, int Y) Reserve(int width, int height)
    {
        if (shelfX + width > PageSize)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (shelfY + height > PageSize)
            (page, shelfX, shelfY, shelfHeight) = (page + 1, 0, 0, 0);
        if (page == pages.Count)
            pages.Add(new Texture(PageSize, PageSize));
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return (shelfX - width, shelfY);
    }

    void CopyToPage(SKBitmap coverage, int left, int top)
    {
        const uint EveryChannel = 0x01010101;
        var from = coverage.GetPixelSpan();
        var to = MemoryMarshal.Cast<byte, uint>(pages[page].Pixels.AsSpan());
        var (width, height, stride) = (coverage.Width, coverage.Height, coverage.RowBytes);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                to[(top + y) * PageSize + left + x] = from[y * stride + x] * EveryChannel;
        }
        pages[page].MarkChanged();
    }

    /// <summary>Size and outline are in pixels.</summary>
    public readonly record struct Request(FontFace Face, ushort Glyph, float Size, float Outline, int Phase);

    /// <summary>
    /// <paramref name="Box"/> is in pixels from the pen with y up; <paramref name="Source"/> counts from the page's top.
    /// </summary>
    public readonly record struct Entry(Texture? Page, Rect Box, Rect Source);
}
