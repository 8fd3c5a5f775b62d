/*
 * Keeps the settings in memory as JSON elements by key; the constructor reads the whole file and
 * Save writes the whole dictionary back. The setters change memory alone, so whatever follows the
 * last Save is lost with the process. An unreadable file is moved aside, and if that fails too,
 * Save refuses to write for the rest of the run. Without a data folder, nothing touches the disk.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Platform;

/// <summary>The player's settings and records: one flat JSON object in the data folder. A value of the wrong type reads as the default.</summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    static readonly JsonSerializerOptions Style = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly string? file = Host.Current.Options.DataFolder is { } folder ? Path.Combine(folder, FileName) : null;
    readonly SortedDictionary<string, JsonElement> values = new(StringComparer.Ordinal);

    // Set when an unreadable file could not be moved aside: it may be all that the player has.
    bool mustNotOverwrite;

    public SettingsStore()
    {
        // A null path, meaning no data folder, counts as not existing.
        if (!File.Exists(file))
            return;
        try
        {
            using var stream = File.OpenRead(file);
            using var document = JsonDocument.Parse(stream);
            // The document is disposed with this block, so values must be copied out of it.
            // Decoding strings now makes a broken escape fail here and not in a later getter. A
            // repeated name keeps its last value.
            foreach (var entry in document.RootElement.EnumerateObject())
                values[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? Element(entry.Value.GetString()) : entry.Value.Clone();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException || AtomicFile.IsDiskError(error))
        {
            values.Clear();
            KeepAside(file, error.Message);
        }
    }

    public bool HasSetting(string key) => values.ContainsKey(key);

    /// <summary>
    /// Judged by value, not spelling: 3 and 3.0 both give 3, while 3.5 gives the default.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => Number(key) is { } number && double.IsInteger(number) ? (int)number : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => (float?)Number(key) ?? defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.GetValueOrDefault(key) is { ValueKind: JsonValueKind.String } text ? text.GetString()! : defaultValue;

    public void SetInt(string key, int value) => values[key] = Element(value);

    /// <summary>
    /// JSON has no NaN or infinity, and the serializer would throw on them.
    /// </summary>
    public void SetFloat(string key, float value) => values[key] = Element(float.IsFinite(value) ? value : 0f);

    public void SetString(string key, string value) => values[key] = Element(value);

    /// <summary>Writes all settings in one step; a failure is logged and leaves the old file.</summary>
    public void Save()
    {
        if (file is null)
            return;
        try
        {
            // Thrown to reach the catch below, so that the refusal is logged like a failed write.
            if (mustNotOverwrite)
                throw new IOException("the unreadable file is still in its place");
            AtomicFile.Write(file, JsonSerializer.SerializeToUtf8Bytes(values, Style));
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            Log.Error($"{file} could not be saved: {error.Message}");
        }
    }

    static JsonElement Element<T>(T value) => JsonSerializer.SerializeToElement(value);

    /// <summary>
    /// A missing key yields an element of kind Undefined, which fails the pattern just as a wrong
    /// type does.
    /// </summary>
    double? Number(string key) =>
        values.GetValueOrDefault(key) is { ValueKind: JsonValueKind.Number } value && value.TryGetDouble(out var number) ? number : null;

    void KeepAside(string unreadable, string reason)
    {
        // Takes the first free number, so earlier rescued files survive: with -1 present, this one
        // becomes -2.
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{unreadable}.unreadable-{number}").First(name => !Path.Exists(name));
        try
        {
            File.Move(unreadable, aside);
            Log.Error($"{unreadable} cannot be read and is kept as {Path.GetFileName(aside)}; starting with defaults. {reason}");
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            mustNotOverwrite = true;
            Log.Error($"{unreadable} can be neither read nor moved aside; starting with defaults. {reason} {error.Message}");
        }
    }
}
