using System.Collections;
using System.Globalization;

namespace cfg;

/// <summary>A row of a table, or a record nested in one.</summary>
public abstract class RecordBase
{
    /// <summary>Where links to other tables would be resolved; today every link is a plain id, looked up when it is used.</summary>
    public void ResolveRef(Tables tables) { }

    /// <summary>Every field in order, for diagnostics: <c>{ Min:1,Max:5,}</c>.</summary>
    public override string ToString()
    {
        var fields = GetType().GetFields().OrderBy(field => field.MetadataToken);
        return $"{{ {string.Concat(fields.Select(field => $"{field.Name}:{Text(field.GetValue(this))},"))}}}";
    }

    static string? Text(object? value) => value switch
    {
        IDictionary map => $"{{{string.Concat(map.Keys.Cast<object>().Select(key => $"{key}:{map[key]},"))}}}",
        IList list => $"[{string.Join(',', list.Cast<object>().Select(Text))}]",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };
}
