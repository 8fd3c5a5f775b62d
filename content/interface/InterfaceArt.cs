/*
 * Writes the interface's pictures, icons and fonts, taking the drawings from the art classes and
 * the icons from SVG files on disk.
 */
namespace Content;

/// <summary>Bakes the family of panels, controls, ornaments and icons, and the two fonts.</summary>
public sealed class InterfaceArt : ContentSource
{
    public override void Bake(BakeOutput output)
    {
        foreach (var drawing in PanelArt.All().Concat(ControlArt.All()).Concat(OrnamentArt.All()))
            output.Write(drawing.Path, VectorArt.Picture(drawing.Svg, drawing.Border));
        // An SVG put in this folder becomes an icon named after its file; subfolders are not
        // searched.
        foreach (var file in Directory.GetFiles(Path.Combine(output.SourceRoot, "interface", "icons"), "*.svg"))
            output.Write($"{Icons.Folder}{Path.GetFileNameWithoutExtension(file)}.png", VectorArt.Icon(File.ReadAllText(file)));

        output.WriteData(TextStyle.MainFont, new { Name = "main", Families = Font.StandardFamilies });
        // Same families as the main font, with only EvenDigits added.
        output.WriteData(TextStyle.NumberFont, new { Name = "num", Families = Font.StandardFamilies, EvenDigits = true });
    }
}
