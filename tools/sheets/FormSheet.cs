/*
 * Draws the forms found in prefabs and scenes to PNG files, without running the game. Draw loads
 * each asset that passes the filter, finds its outermost canvases and calls DrawViews once for the
 * form and once for each hidden dialog in it. DrawViews builds a Likeness for each entry of Views,
 * translates it, lets it run for some frames, reports overflowing text and pastes the snapshot
 * into the sheet. The host made in Draw must outlive all this, as DrawViews reaches it through
 * Host.Current.
 */
using System.Text.Json;
using SkiaSharp;

namespace Tools;

/// <summary>
/// Every form and every scene's display as it is written, and again with each of its hidden dialogs open: in English at 16:9, and
/// below that in Chinese at 4:3 and at 21:9. It also names each text that does not fit.
/// </summary>
public sealed class FormSheet : Sheet
{
    /// <summary>
    /// Place is where a view lands on the sheet, Screen the size it is laid out for. The lower two
    /// are drawn at half size, 924 x 694 into 462 x 347, with gaps of 8. The last entry must reach
    /// furthest right and down, because DrawViews takes the sheet's size from it: 1280 x 1075.
    /// </summary>
    static readonly (string Language, SKRectI Place, Vector2 Screen)[] Views =
    [
        ("english", SKRectI.Create(0, 0, 1280, 720), new(1280, 720)),
        ("chinese", SKRectI.Create(0, 728, 462, 347), new(924, 694)),
        ("chinese", SKRectI.Create(470, 728, 810, 347), new(1620, 694)),
    ];

    public override void Draw(string folder, string filter)
    {
        using var host = new Host(new HostOptions { ContentRoot = Repository.ContentRoot });
        // Chinese occurs twice in Views, and ToDictionary throws on a repeated key, hence
        // Distinct.
        var dictionaries = Views.Select(view => view.Language).Distinct().ToDictionary(language => language, ReadDictionary);
        var trees = Repository.AssetPaths("*.prefab").Concat(Repository.AssetPaths("*.scene"));
        foreach (var path in trees.Where(path => path.Contains(filter)))
        {
            var root = Assets.Load<Template>(path).Root;
            foreach (var form in root.AllInChildren<Canvas>(includeInactive: true).Select(canvas => canvas.Object).Where(IsOutermost))
            {
                // One asset can hold several outermost forms; the name keeps a form below the root
                // from overwriting the root's picture.
                var suffix = form == root ? "" : $"-{form.Name}";
                var name = Path.Combine(folder, $"form-{FileNameOf(Path.ChangeExtension(path, null))}{suffix}");
                DrawViews(form, shown: form, dictionaries, $"{name}.png");
                // Skip(1) leaves out the form itself, which the line above has drawn.
                foreach (var hidden in form.SelfAndDescendants().Skip(1).Where(IsHiddenDialog))
                    DrawViews(form, hidden, dictionaries, $"{name}-{hidden.Name}.png");
            }
        }
    }

    internal static string FileNameOf(string assetPath) => assetPath.Replace(Content.BakeOutput.Root, "").Replace('/', '-');

    /// <summary>
    /// A canvas inside another is drawn as part of the outer one. A form without a parent gives
    /// null here and so counts as outermost.
    /// </summary>
    static bool IsOutermost(SceneObject form) => form.Parent?.GetInParents<Canvas>() is null;

    static bool IsHiddenDialog(SceneObject each) => !each.Active && each.GetInChildren<Modal>() is not null;

    /// <summary>
    /// A key found in several files keeps its first text; without DistinctBy the repeat would
    /// throw.
    /// </summary>
    static Dictionary<string, string> ReadDictionary(string language) => Repository.AssetPaths($"l10n{language}*")
        .SelectMany(path => JsonSerializer.Deserialize<Entry[]>(File.ReadAllText(Path.Combine(Repository.ContentRoot, path)))!)
        .DistinctBy(entry => entry.Key)
        .ToDictionary(entry => entry.Key, entry => entry.Text);

    static void DrawViews(
        SceneObject form, SceneObject shown, Dictionary<string, Dictionary<string, string>> dictionaries, string file)
    {
        using var sheet = SKSurface.Create(new SKImageInfo(Views[^1].Place.Right, Views[^1].Place.Bottom));
        sheet.Canvas.Clear(SKColors.Black);
        foreach (var (language, place, screen) in Views)
        {
            Screen.Size = screen;
            // Translation changes a throwaway copy, so the loaded form keeps its keys for the next
            // view and language.
            var copy = new Likeness(form, shown).Root;
            Translate(copy, dictionaries[language]);
            for (var frame = 0; frame < 5; frame++)
                Host.Current.Frame(0.1f);
            foreach (var text in copy.AllInChildren<TextGraphic>().Where(text => text.Overflows))
                Console.WriteLine($"{text.Object}: the text does not fit ({language}, {screen.X} x {screen.Y})");

            using var view = UiRaster.Snapshot();
            sheet.Canvas.DrawImage(view, place, new SKSamplingOptions(SKFilterMode.Linear));
            // Removed before the next view, or it would still be there in that snapshot.
            copy.Destroy();
        }
        using var picture = sheet.Snapshot();
        UiRaster.Save(picture, file);
    }

    static void Translate(SceneObject form, Dictionary<string, string> dictionary)
    {
        // Text without an entry in the dictionary stays as it is.
        foreach (var label in form.AllInChildren<Label>())
            label.Text = dictionary.GetValueOrDefault(label.Text, label.Text);

        // A sample stands in for what the game fills in.
        foreach (var label in form.AllInChildren<RichLabel>())
            label.Text = label.Text == "" ? "128" : dictionary.GetValueOrDefault(label.Text, label.Text);
    }

    sealed record Entry(string Key, string Text);
}
