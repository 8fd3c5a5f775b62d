using System.Text.Json;

namespace Shell;

/// <summary>Reads a dictionary that is a JSON array of keys and texts.</summary>
public sealed class JsonLocalizationHelper : ILocalizationHelper
{
    public bool ParseData(LocalizationService localizationManager, string dictionaryString)
    {
        try
        {
            return JsonSerializer.Deserialize<JsonData?[]>(dictionaryString) is { } entries
                && entries.All(entry => localizationManager.AddRawString(entry?.Key, entry?.Text));
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>One entry of the file.</summary>
    public sealed record JsonData(string? Key, string? Text);
}
