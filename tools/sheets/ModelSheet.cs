/*
 * Loads the baked models whose paths match the filter and saves PNG grids of them, eight cells
 * wide. A model with clips gets a sheet of its own, with one row from Turnaround and one from
 * Strip for each clip, while models without clips share a sheet with the others of their folder.
 * These helpers only describe cells as Frame records, and Save renders each diorama with its shot
 * and lays it into the grid.
 */
using Content;
using SkiaSharp;

namespace Tools;

/// <summary>
/// Draws every moving model from all sides and through each of its clips, and the still ones of each folder together.
/// </summary>
public sealed class ModelSheet : Sheet
{
    const int Cell = 200;
    const int Columns = 8;
    const int CaptionHeight = 18;

    static readonly SKColor Paper = new(0xC9, 0xD3, 0xDA);

    public override void Draw(string folder, string filter)
    {
        // The list is walked twice below, so ToList keeps each file from being read and parsed
        // again.
        var models = Repository.AssetPaths("*.glb")
            .Where(path => path.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .Select(path => Asset.FromBytes<Model>(path, File.ReadAllBytes(Path.Combine(Repository.ContentRoot, path))))
            .ToList();
        // Drops the bake root and turns the remaining slashes into dashes, so "units/knight" after
        // the root gives "model-units-knight.png".
        string FileFor(string path) =>
            Path.Combine(folder, $"model-{path[BakeOutput.Root.Length..].TrimEnd('/').Replace('/', '-')}.png");

        // Turnaround and Strip each yield exactly Columns frames, which is what makes every clip
        // start on a new row.
        foreach (var model in models.Where(model => model.Clips.Length > 0))
            Save(FileFor(Path.ChangeExtension(model.Path, null)),
                [.. Turnaround(model), .. model.Clips.SelectMany(clip => Strip(model, clip))]);
        foreach (var stills in models.Where(model => model.Clips.Length == 0)
            .GroupBy(model => model.Path[..(model.Path.LastIndexOf('/') + 1)]))
            Save(FileFor(stills.Key), [.. stills.Select(Still)]);
    }

    static Frame Still(Model model) => new(
        $"{Path.GetFileNameWithoutExtension(model.Path)} {string.Join('/', model.Levels.Select(level => level.TriangleCount))}",
        new Diorama().Add(model),
        Studio with { Pitch = 24 });

    static IEnumerable<Frame> Turnaround(Model model) => Enumerable.Range(0, Columns).Select(column =>
    {
        // The last columns step down through the coarser levels and those before them stay at
        // level 0. With 3 levels, columns 0 to 5 show level 0, column 6 level 1 and column 7 level
        // 2.
        var level = Math.Max(0, column - Columns + model.Levels.Length);
        // The level 0 columns share a full turn: with 3 levels there are 6 of them, 60 degrees
        // apart. Coarser levels keep the yaw of column 0, so they compare directly with it.
        var yaw = level > 0 ? 28 : 28 + column * 360f / (Columns - model.Levels.Length + 1);
        var caption = column == 0 || level > 0 ? $"{model.Levels[level].TriangleCount} triangles" : "";
        return new Frame(caption, new Diorama().Add(model, clip: model.Clips[0].Name, level: level), Studio with { Yaw = yaw });
    });

    /// <summary>Evenly spaced frames from one camera; the one nearest to an event shows that very moment.</summary>
    static IEnumerable<Frame> Strip(Model model, Clip clip)
    {
        // A loop ends where it starts, so its frames lie 1/8 apart and leave the end out; another
        // clip uses 1/7 to show both ends.
        var step = 1f / (clip.Loops ? Columns : Columns - 1);
        var frames = Enumerable.Range(0, Columns).Select(column =>
        {
            // In a looping clip of 1 s, a cue at 0.4 s gives 0.4 / 0.125 = 3.2 and goes to column
            // 3. If several fall into one column, the first sets the moment and the caption names
            // them all.
            var cues = Array.FindAll(clip.Events, cue => (int)MathF.Round(cue.Time / clip.Duration / step) == column);
            var moment = cues.Length > 0 ? cues[0].Time / clip.Duration : column * step;
            var title = column == 0 ? $"{clip.Name} {clip.Duration:0.##} s{(clip.Loops ? " loop" : "")} " : "";
            return (Caption: title + string.Join(' ', cues.Select(cue => $"[{cue.Id}{cue.Method}]")),
                Subject: new Diorama().Add(model, clip: clip.Name, moment: moment));
        }).ToList();
        // One focus around the subjects of the whole strip keeps the camera still, so movement
        // between cells is the model's own.
        var all = frames.Aggregate(Bounds.Empty, (bounds, frame) => bounds.Including(frame.Subject.Bounds));
        return frames.Select(frame =>
            new Frame(frame.Caption, frame.Subject, Studio with { Yaw = 55, Pitch = 10, Focus = all, Margin = 0 }));
    }

    static Shot Studio => new(Cell, Cell) { FloorShadow = true, Smoothing = 2 };

    static void Save(string file, List<Frame> frames)
    {
        const int RowHeight = Cell + CaptionHeight;
        // Chunk counts a partly filled row too: 17 frames take 3 rows, 3 * 218 = 654 pixels high.
        using var surface = SKSurface.Create(new SKImageInfo(Columns * Cell, frames.Chunk(Columns).Count() * RowHeight));
        using var font = new SKFont(SKTypeface.Default, 13);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        surface.Canvas.Clear(Paper);
        foreach (var (index, frame) in frames.Index())
        {
            var (x, y) = (index % Columns * Cell, index / Columns * RowHeight);
            using var picture = frame.Subject.Render(frame.Shot);
            surface.Canvas.DrawImage(picture, x, y + CaptionHeight, SKSamplingOptions.Default);
            surface.Canvas.DrawText(frame.Caption, x + 4, y + CaptionHeight - 3, SKTextAlign.Left, font, ink);
        }
        using var sheet = surface.Snapshot();
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    sealed record Frame(string Caption, Diorama Subject, Shot Shot);
}
