/*
 * Merges the texts.json files into one dictionary and writes it out once per language, stopping
 * the bake at a malformed or repeated key.
 */
using System.Text.Json.Nodes;
using Shell;

namespace Content;

/// <summary>Gathers the dictionaries from the <c>texts.json</c> files, which give each key its English and its Chinese text.</summary>
public sealed class Dictionaries : ContentSource
{
    /// <summary>
    /// The order is that of the texts in each JSON array: index 0 is English, index 1 Chinese.
    /// </summary>
    static readonly Language[] Languages = [Language.English, Language.ChineseSimplified];

    public override bool BakesEveryTime => true;

    public override void Bake(BakeOutput output)
    {
        // Keeps insertion order, so the output follows the sorted file paths and stays the same
        // between bakes.
        var texts = new OrderedDictionary<string, JsonArray>();
        foreach (var (file, json) in SourceJson.ReadAll(output, "texts.json"))
        {
            foreach (var (key, value) in json.AsObject())
            {
                // A null, a plain string or an array of one text fails here too.
                if (value is not JsonArray both || both.Count != Languages.Length)
                    throw new InvalidDataException($"{file}: \"{key}\" needs an English and a Chinese text.");
                if (!texts.TryAdd(key, both))
                    throw new InvalidDataException($"{file}: another file has \"{key}\" too.");
            }
        }

        foreach (var (index, language) in Languages.Index())
            output.WriteData(AssetPath.GetLocalization(language.ToString()), texts.Select(text => new { text.Key, Text = text.Value[index] }));
    }
}
