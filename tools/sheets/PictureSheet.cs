/*
 * Groups the baked PNG files that match the filter by folder and draws each group through the
 * game's own interface code. Every folder gets a fresh Host, in which LayOut sizes the screen and
 * builds a grid of captioned pictures. One frame of zero length then runs before UiRaster saves
 * the result, which has to happen while that host is still alive, since UiRaster asks Host for the
 * draw list.
 */
namespace Tools;

/// <summary>Every baked picture with its name, on one sheet for each folder.</summary>
public sealed class PictureSheet : Sheet
{
    const float SheetWidth = 1280;
    const float CaptionHeight = 22;

    public override void Draw(string folder, string filter)
    {
        var paths = Repository.AssetPaths("*.png").Where(path => path.Contains(filter));
        foreach (var pictures in paths.GroupBy(path => path[..path.LastIndexOf('/')]))
        {
            using var host = new Host(new HostOptions { ContentRoot = Repository.ContentRoot });
            LayOut([.. pictures.Select(Assets.Load<Sprite>)]);
            host.Frame(0);
            UiRaster.Save(Path.Combine(folder, $"pictures-{FormSheet.FileNameOf(pictures.Key)}.png"));
        }
    }

    static void LayOut(List<Sprite> sprites)
    {
        // Wide pictures get 2 columns with cells of 640 by 382, others 10 columns with cells of
        // 128 by 150.
        var columns = sprites.Average(sprite => sprite.Texture.Width) > 400 ? 2 : 10;
        var cell = new Vector2(SheetWidth / columns, (columns == 2 ? 360 : SheetWidth / columns) + CaptionHeight);
        // The screen grows with the rows but never below the design height. The cast keeps the
        // division from dropping a last, partly filled row.
        Screen.Size = new Vector2(SheetWidth, MathF.Max(Canvas.DesignSize.Y, MathF.Ceiling((float)sprites.Count / columns) * cell.Y));

        var sheet = SceneObject.Create("Sheet");
        sheet.Add<UiRect>();
        sheet.Add<Canvas>();
        sheet.Add(new Image { Color = Color.Hex(0x56607a) });
        sheet.Add(new GridLayout { CellSize = cell });
        foreach (var sprite in sprites)
        {
            var holder = SceneObject.Create("Cell", sheet);
            holder.Add<UiRect>();
            holder.Add(new Label { Text = Path.GetFileNameWithoutExtension(sprite.Path), FontSize = 14, Alignment = Anchor.Bottom });
            var picture = SceneObject.Create("Picture", holder);
            // Takes 30 off the cell's height and moves up by 6, which leaves the bottom for the
            // label.
            picture.Add(new UiRect { Size = cell - new Vector2(12, 8 + CaptionHeight) }).AnchoredPosition = new Vector2(0, 6);
            picture.Add(new Image { Sprite = sprite, Fit = ImageFit.Contain });
        }
    }
}
