/*
 * Photographs effects as they age and saves them as numbered PNG pages, one row for an effect and
 * one column for a moment. Draw builds the effects, filters them by name and opens one window the
 * size of a cell, which all rows share. DrawRow gives its effect a fresh host and a small set,
 * runs time forward and copies the window into the row's cells.
 */
using Content;
using Desktop;
using SkiaSharp;

namespace Tools;

/// <summary>Each effect of the kit beside a figure, at six moments of its life, drawn by the game's own renderer.</summary>
public sealed class EffectsSheet : Sheet
{
    const int CellWidth = 320;
    const int CellHeight = 220;
    const int RowsPerSheet = 6;
    const float FrameSeconds = 1f / 60f;
    const float BulletSpeed = 25f;

    /// <summary>
    /// Seconds, in ascending order: a row only runs forward, so a moment earlier than the one
    /// before it would repeat that picture. Their count also sets the sheet's width, 6 × 320 =
    /// 1920.
    /// </summary>
    static readonly float[] Moments = [0.03f, 0.1f, 0.2f, 0.4f, 0.7f, 1.2f];

    public override void Draw(string folder, string filter)
    {
        Node[] all =
        [
            Aimed(Effects.MuzzleFlash()), Aimed(Effects.Tracer()), Aimed(Effects.Sparks()), Aimed(Effects.FlameJet()),
            Effects.Explosion(), Effects.Blood().At(0f, 1f, 0f), Aimed(Effects.Spray(Color.Hex(0x8CD83C))), Effects.Flame(),
            Effects.Dust(), Effects.Smoke(), Effects.Sparkle().At(0f, 1f, 0f), Effects.SparkleBurst().At(0f, 1f, 0f),
        ];
        var effects = all.Where(effect => $"Effects/{effect.Name}".Contains(filter)).ToList();
        if (effects.Count == 0)
            return;

        Viewing.InWindow(CellWidth, CellHeight, window =>
        {
            // The filter is applied before paging, so page numbers depend on it. All 12 effects
            // give two pages of six rows; a last page with fewer rows is shorter.
            foreach (var (page, rows) in effects.Chunk(RowsPerSheet).Index())
            {
                using var sheet = new SKBitmap(CellWidth * Moments.Length, CellHeight * rows.Length);
                using var canvas = new SKCanvas(sheet);
                foreach (var (row, effect) in rows.Index())
                    DrawRow(window, effect, canvas, row);
                using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
                File.WriteAllBytes(Path.Combine(folder, $"effects-{page + 1}.png"), png.AsSpan());
            }
            return 0;
        });
    }

    static Node Aimed(Node effect) => effect.At(-2f, 1.2f, 0f).Turned(yaw: 90f);

    static void DrawRow(GameWindow window, Node effect, SKCanvas canvas, int row)
    {
        // A host for each row starts the effect afresh, with nothing left over from the row above.
        using var host = new Host(new HostOptions { ContentRoot = Repository.ContentRoot });
        Screen.Size = window.Size;
        var set = new Node("Set").Add(
            Atmospheres.LateAfternoon(),
            new Node("Camera").Looking(new Vector3(0f, 4.5f, -7f), new Vector3(0f, 1.3f, 0f)).WithMainCamera(fieldOfView: 36f),
            new Node("Figure").At(-3f, 0f, 0f).Turned(yaw: 90f).WithModel(CommonFigures.HumanPath)
                .Playing(CommonFigures.HumanPath, "Aim"),
            effect).ToTemplate().Root.Instantiate();
        set.Add(new ModelRenderer { Model = Shapes.Box(40f, 0.02f, 40f, Color.Hex(0x6E9A48)).ToModel(), CastsShadow = false });

        foreach (var (column, moment) in Moments.Index())
        {
            while (Time.Now < moment)
            {
                // The tracer is carried along here, since no gun fires it in this set: 25 / 60,
                // about 0.42 units a frame along its own forward. Rows with no object of that name
                // skip this.
                if (set.Find(nameof(Effects.Tracer)) is { } bullet)
                    bullet.Position += bullet.Forward * BulletSpeed * FrameSeconds;
                Viewing.Run(host, FrameSeconds);
            }
            window.Draw(host);
            using var picture = window.Capture();
            using var image = SKImage.FromBitmap(picture);
            // The picture keeps its own size, so the window must match the cell. Column 2 of row 1
            // lands at (640, 220).
            canvas.DrawImage(image, column * CellWidth, row * CellHeight, SKSamplingOptions.Default);
        }
    }
}
