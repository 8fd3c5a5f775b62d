using System.Text.Json;
using System.Text.Json.Nodes;
using Shell;

namespace Content;

/// <summary>
/// Gathers each table from the <c>tables/NAME.json</c> files all over the content, so that a mode keeps its rows beside its
/// art. The sound table comes from the sound sheets, and the one record of "default" from the fields of all its files.
/// </summary>
public sealed class TableFiles : ContentSource
{
    public override bool BakesEveryTime => true;

    public override void Bake(BakeOutput output)
    {
        foreach (var name in cfg.Tables.Names)
        {
            var rows = SourceJson.ReadAll(output, $"{name}.json").Where(file => Path.GetFileName(Path.GetDirectoryName(file.Name)) == "tables")
                .SelectMany(file => file.Json.AsArray());
            output.WriteData(AssetPath.GetConfig(name), name switch
            {
                "sound" => SoundRows(),
                "default" => new[] { rows.SelectMany(row => row!.AsObject()).ToDictionary() },
                _ => (object)rows,
            });
        }
    }

    static IEnumerable<object> SoundRows() => Baker.AllSources().OfType<SoundSheet>()
        .SelectMany(sheet => sheet.Sounds)
        .OrderBy(sound => sound.Id)
        .Select(sound => new { ID = sound.Id, sound.Resource });
}

/// <summary>Reads the hand-written JSON files of the content, which may hold comments.</summary>
internal static class SourceJson
{
    static readonly JsonDocumentOptions Syntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    public static IEnumerable<(string Name, JsonNode Json)> ReadAll(BakeOutput output, string fileName) =>
        Directory.GetFiles(output.SourceRoot, fileName, SearchOption.AllDirectories).Order(StringComparer.Ordinal).Select(file => (file, Read(file)));

    static JsonNode Read(string file)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(file), documentOptions: Syntax)!;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{file}: {error.Message}");
        }
    }
}
