namespace Platform;

/// <summary>Reads one format of dictionary file.</summary>
public interface ILocalizationHelper
{
    /// <summary>Adds the file's entries, and tells whether all of them could be added.</summary>
    bool ParseData(LocalizationService localizationManager, string dictionaryString);
}

/// <summary>The texts that the player sees, by key.</summary>
public sealed class LocalizationService
{
    readonly Dictionary<string, string> texts = [];
    readonly HashSet<string> reportedKeys = [];

    public LocalizationService() => Language = SystemLanguage;

    public Language SystemLanguage { get; } = Locales.LanguageOf(Host.Current.Options.Locale);

    /// <summary>The language that is taken from a file that holds several.</summary>
    public Language Language { get; set; }

    public ILocalizationHelper? Helper { get; set; }

    /// <summary>Whether a dictionary file has been read to its end.</summary>
    public bool IsLoaded { get; private set; }

    public IReadOnlyCollection<string> Keys => texts.Keys;

    /// <summary>Loads a dictionary file; the outcome arrives as the dictionary-loaded or the dictionary-load-failed event.</summary>
    public void ReadData(string path) => Assets.LoadAsync<TextAsset>(path, Parse, error => Fail(path, error.Reason));

    /// <summary>False for a key that is empty or already there.</summary>
    public bool AddRawString(string? key, string? text) => !string.IsNullOrEmpty(key) && texts.TryAdd(key, text ?? "");

    /// <summary>The text for a key; a key that is missing is logged once and stands in for its text.</summary>
    public string GetString(string key)
    {
        if (texts.TryGetValue(key, out var text))
            return text;
        if (reportedKeys.Add(key))
            Log.Error($"The dictionary has no text for \"{key}\".");
        return key;
    }

    public string GetString(string key, params ReadOnlySpan<object?> arguments)
    {
        try
        {
            return string.Format(GetString(key), arguments);
        }
        catch (FormatException error)
        {
            Log.Error($"The text for \"{key}\" does not fit its arguments: {error.Message}");
            return GetString(key);
        }
    }

    void Parse(TextAsset file)
    {
        IsLoaded = Helper?.ParseData(this, file.Text) ?? false;
        if (IsLoaded)
            new FrameworkEventArgs(FrameworkEvent.LoadDictionarySuccess, file.Path).Fire(this);
        else
            Fail(file.Path, "the file is malformed or holds a key twice");
    }

    void Fail(string path, string reason) =>
        new FrameworkEventArgs(FrameworkEvent.LoadDictionaryFailure, path) { ErrorMessage = reason }.Fire(this);
}
