using System.Text.Json;

namespace cfg;

/// <summary>A place in a table file, from which fields are read strictly: each must be there, and of its own kind.</summary>
public sealed class TableNode(JsonElement json, string file, string place = "")
{
    readonly JsonElement json = json;

    /// <summary>A file's rows: the elements of an array or the values of an object; any other root has none.</summary>
    internal IEnumerable<TableNode> Rows()
    {
        var rows = json.ValueKind switch
        {
            JsonValueKind.Array => json.EnumerateArray(),
            JsonValueKind.Object => json.EnumerateObject().Select(member => member.Value),
            _ => [],
        };
        return rows.Select((row, index) => Inner(row, $", row {index + 1}").Expect(JsonValueKind.Object));
    }

    internal TableException Problem(string reason) => new(file, place, reason);

    internal int Int(string field) => Field(field).AsInt();

    internal float Float(string field) => Field(field).AsFloat();

    internal string String(string field) => Field(field).Expect(JsonValueKind.String).json.GetString()!;

    internal bool Bool(string field) => Field(field) is var node && node.json.ValueKind is JsonValueKind.True or JsonValueKind.False
        ? node.json.GetBoolean()
        : throw node.Mismatch("true or false");

    internal T Record<T>(string field, Func<TableNode, T> read) => read(Field(field).Expect(JsonValueKind.Object));

    internal IReadOnlyList<int> Ints(string field) => Field(field).Elements().ConvertAll(element => element.AsInt());

    internal IReadOnlyList<float> Floats(string field) => Field(field).Elements().ConvertAll(element => element.AsFloat());

    internal IReadOnlyList<T> Records<T>(string field, Func<TableNode, T> read) =>
        Field(field).Elements().ConvertAll(element => read(element.Expect(JsonValueKind.Object)));

    /// <summary>An array of arrays, each a key and its value.</summary>
    internal IReadOnlyDictionary<int, int> IntMap(string field)
    {
        var map = new Dictionary<int, int>();
        foreach (var entry in Field(field).Elements())
        {
            if (entry.Elements() is not [var key, var value, ..])
                throw entry.Mismatch("a key and a value");
            if (!map.TryAdd(key.AsInt(), value.AsInt()))
                throw entry.Problem($"the key {key.json} is there twice");
        }
        return map;
    }

    TableNode Inner(JsonElement value, string step) => new(value, file, place + step);

    TableNode Field(string name) => Inner(json.TryGetProperty(name, out var value) ? value : default, $", field {name}");

    /// <summary>Drops the fraction, as the tables always have; a number that no 32-bit integer holds is refused.</summary>
    int AsInt() => Number() is var number && number > int.MinValue - 1.0 && number < int.MaxValue + 1.0
        ? (int)number
        : throw Mismatch("a number that fits in 32 bits");

    float AsFloat() => (float)Number() is var number && float.IsFinite(number) ? number : throw Mismatch("a number that fits in 32 bits");

    double Number() => Expect(JsonValueKind.Number).json.TryGetDouble(out var number) ? number : throw Mismatch("a number that fits in 32 bits");

    List<TableNode> Elements() => [.. Expect(JsonValueKind.Array).json.EnumerateArray().Select((element, index) => Inner(element, $"[{index}]"))];

    TableNode Expect(JsonValueKind kind) => json.ValueKind == kind ? this : throw Mismatch($"a JSON {kind.ToString().ToLowerInvariant()}");

    TableException Mismatch(string expected) =>
        Problem(json.ValueKind == JsonValueKind.Undefined ? "it is missing" : $"expected {expected}, found {json.GetRawText()}");
}
