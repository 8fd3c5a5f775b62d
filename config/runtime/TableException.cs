namespace cfg;

/// <summary>A table file breaks its format; the message names the file, the row and the field.</summary>
public sealed class TableException(string file, string place, string reason) : Exception($"{file}{place}: {reason}")
{
    public string File => file;
}
