using System.Text;
using System.Text.Json;

namespace Tools;

/// <summary>Finds the characters in dictionaries, tables, forms and scenes that no font of this machine can draw.</summary>
public static class GlyphCheck
{
    /// <summary>One line for each text with such characters, naming its file and field.</summary>
    public static IEnumerable<string> Problems(string contentRoot)
    {
        var font = new Font();
        foreach (var path in Repository.AssetPaths(contentRoot: contentRoot))
        {
            using var document = ReadIfJson(Path.Combine(contentRoot, path));
            foreach (var (field, text) in document is null ? [] : TextsOf(document.RootElement, ""))
            {
                var missing =
                    text.EnumerateRunes().Distinct().Where(rune => !Rune.IsControl(rune) && !font.CanDraw(rune.Value)).ToList();
                if (missing.Count > 0)
                    yield return $"{path}: {field}: no font has {string.Join(", ", missing.Select(rune => $"U+{rune.Value:X4}"))}";
            }
        }
    }

    // A damaged file is for the other checks to report.
    static JsonDocument? ReadIfJson(string file)
    {
        if (Path.GetExtension(file) is ".png" or ".wav" or ".glb")
            return null;
        using var stream = File.OpenRead(file);
        try
        {
            return JsonDocument.Parse(stream, new JsonDocumentOptions { MaxDepth = 256 });
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static IEnumerable<(string Field, string Text)> TextsOf(JsonElement data, string field) => data.ValueKind switch
    {
        JsonValueKind.String => [(field.TrimStart('.'), data.GetString()!)],
        JsonValueKind.Array => data.EnumerateArray().SelectMany((item, i) => TextsOf(item, $"{field}[{NameOf(item) ?? $"{i}"}]")),
        JsonValueKind.Object => data.EnumerateObject().SelectMany(member => TextsOf(member.Value, $"{field}.{member.Name}")),
        _ => [],
    };

    /// <summary>What a dictionary entry or an object of a form is called, which says more than its index.</summary>
    static string? NameOf(JsonElement item) =>
        item.ValueKind == JsonValueKind.Object && (item.TryGetProperty("Key", out var name) || item.TryGetProperty("name", out name))
            ? name.ToString()
            : null;
}
