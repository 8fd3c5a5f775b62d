namespace cfg;

/// <summary>A table file breaks its format; the message names the file, the row and the field.</summary>
public sealed class TableException(string where, string reason) : Exception($"{where}: {reason}")
{
    public string Reason => reason;
}
