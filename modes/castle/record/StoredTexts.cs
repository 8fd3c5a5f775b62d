using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Castle;

/// <summary>Reads and writes the compact JSON texts that the record and the bag keep in the settings store.</summary>
internal static class StoredTexts
{
    const float NoLength = 0.00001f;

    /// <summary>
    /// The value parsed from the stored text, or null when there is none. A text that cannot be read is kept aside under a key
    /// of its own and logged, and the default takes its place.
    /// </summary>
    public static T? Read<T>(string key, Func<JsonElement, T> parse) where T : class
    {
        if (!GameEntry.Setting.HasSetting(key))
            return null;
        var text = GameEntry.Setting.GetString(key);
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind == JsonValueKind.Object)
                return parse(document.RootElement);
        }
        catch (JsonException)
        {
        }
        GameEntry.Setting.SetString($"{key}.Unreadable", text);
        Log.Error($"The stored \"{key}\" cannot be read; it is kept as \"{key}.Unreadable\" and the default is used.");
        return null;
    }

    public static string Write(Action<Utf8JsonWriter> write)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            write(writer);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>The shortest text that reads back to the same float, with ".0" where it would look like an integer.</summary>
    public static void WriteFloat(Utf8JsonWriter writer, string name, float value)
    {
        writer.WritePropertyName(name);
        writer.WriteRawValue(FloatText(value));
    }

    public static string FloatText(float value)
    {
        var text = (float.IsFinite(value) ? value : 0f).ToString("R", CultureInfo.InvariantCulture);
        return text.Contains('.') || text.Contains('E') ? text : text + ".0";
    }

    /// <summary>
    /// A vector as the game has always stored it: x, y, z, then its unit vector (left out where it repeats the vector or one
    /// that encloses it), its length and its squared length.
    /// </summary>
    public static void WriteVector(Utf8JsonWriter writer, Vector3 vector, List<Vector3> enclosing)
    {
        writer.WriteStartObject();
        WriteFloat(writer, "x", vector.X);
        WriteFloat(writer, "y", vector.Y);
        WriteFloat(writer, "z", vector.Z);
        var length = vector.Length();
        var normalized = length > NoLength ? vector / length : Vector3.Zero;
        enclosing.Add(vector);
        if (!enclosing.Contains(normalized))
        {
            writer.WritePropertyName("normalized");
            WriteVector(writer, normalized, enclosing);
        }
        enclosing.RemoveAt(enclosing.Count - 1);
        WriteFloat(writer, "magnitude", length);
        WriteFloat(writer, "sqrMagnitude", vector.LengthSquared());
        writer.WriteEndObject();
    }

    public static int Int(JsonElement element, string name, int fallback) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : fallback;

    public static long Long(JsonElement element, string name, long fallback) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number) ? number : fallback;

    public static float Float(JsonElement element, string name, float fallback) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number)
            && float.IsFinite(number) ? number : fallback;
}
